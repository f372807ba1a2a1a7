using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Tweening;

namespace Quorrin.Tallybrook.Products;

/// <summary>A shelving unit behind hinged glass doors: the left door swings to +openAngle about its hinge, the right to −openAngle.</summary>
public sealed class Fridge : ShelvingUnit
{
    public const float SwingSeconds = 0.3f;

    private bool isOpen;

    public Transform? DoorLeft { get; init; }
    public Transform? DoorRight { get; init; }

    /// <summary>Degrees an open door stands from closed.</summary>
    public float OpenAngle { get; init; } = 100f;

    public override bool IsOpen { get => isOpen; set => isOpen = value; }

    protected override bool HasDoors => true;

    /// <summary>Raised when a swing ends, with the new state, so the door actions can follow.</summary>
    public event Action<bool>? OnDoorsMoved;

    public override void Open(bool forced, bool playSFX)
    {
        if (playSFX) PlayerSounds.Play(AudioID.DoorOpen);
        Swing(DoorLeft, OpenAngle, true, forced);
        Swing(DoorRight, -OpenAngle, true, forced);
    }

    public override void Close(bool forced, bool playSFX)
    {
        if (playSFX) PlayerSounds.Play(AudioID.DoorClose);
        Swing(DoorLeft, 0f, false, forced);
        Swing(DoorRight, 0f, false, forced);
    }

    // Opened for someone (forced), the doors offer nothing afterwards; opened by the player, they offer the way back.
    private void Swing(Transform? door, float angle, bool open, bool forced)
    {
        if (door is null) return;
        door.KillTweens();
        door.LocalRotateTo(new Vector3(0, angle, 0), SwingSeconds).OnComplete(() =>
        {
            isOpen = open;
            if (!forced) ShowDoorAction(open);
            OnDoorsMoved?.Invoke(open);
        });
    }
}
