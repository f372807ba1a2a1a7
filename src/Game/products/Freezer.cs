using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Physics;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Tweening;

namespace Quorrin.Tallybrook.Products;

/// <summary>
/// A chest of shelves under two sliding glass lids. The player opens the side looked at (the far lid slides over
/// the near one); anyone opening it for someone else slides the right lid.
/// </summary>
public sealed class Freezer : ShelvingUnit
{
    public const float SlideSeconds = 0.3f;

    /// <summary>How far the player's look reaches to pick a side.</summary>
    public const float LookReach = 3.5f;

    private bool isOpen;

    /// <summary>Lids at local x = 0 when closed; the left lid opens to −openOffset, the right to +openOffset.</summary>
    public Transform? DoorLeft { get; init; }
    public Transform? DoorRight { get; init; }

    /// <summary>Local distance a lid slides, in metres.</summary>
    public float OpenOffset { get; init; } = 0.45f;

    public override bool IsOpen { get => isOpen; set => isOpen = value; }

    protected override bool HasDoors => true;

    /// <summary>Raised when a slide ends, with the new state, so the door actions can follow.</summary>
    public event Action<bool>? OnDoorsMoved;

    public override void Open(bool forced, bool playSFX)
    {
        if (playSFX && LooksAtRightHalf())
        {
            Slide(DoorLeft, -OpenOffset, true, forced);
        }
        else
        {
            Slide(DoorRight, OpenOffset, true, forced);
        }
        if (playSFX) PlayerSounds.Play(AudioID.SlidingDoor);
    }

    public override void Close(bool forced, bool playSFX)
    {
        if (DoorLeft is not null)
        {
            DoorLeft.KillTweens();
            DoorLeft.LocalMoveXTo(0f, SlideSeconds);
        }
        Slide(DoorRight, 0f, false, forced);
        if (playSFX) PlayerSounds.Play(AudioID.SlidingDoor);
    }

    private bool LooksAtRightHalf()
    {
        if (Camera.Main is not { } camera) return false;
        var ray = camera.ViewportPointToRay(new Vector2(0.5f, 0.5f));
        if (!Physics.Raycast(ray.Origin, ray.Direction, out var hit, LookReach, 1 << SceneObject.Layer)) return false;
        return Transform.InverseTransformPoint(hit.Point).X > 0f;
    }

    // Opened for someone (forced), the lids offer nothing afterwards; opened by the player, they offer the way back.
    private void Slide(Transform? lid, float x, bool open, bool forced)
    {
        if (lid is null) return;
        lid.KillTweens();
        lid.LocalMoveXTo(x, SlideSeconds).OnComplete(() =>
        {
            isOpen = open;
            if (!forced) ShowDoorAction(open);
            OnDoorsMoved?.Invoke(open);
        });
    }
}
