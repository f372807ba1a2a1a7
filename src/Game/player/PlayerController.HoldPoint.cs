using System.Numerics;
using Quorrin.Tallybrook.Engine.Audio;
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Player;

// What the player carries lags behind the look (sway) and rocks with the stride (bob); footsteps keep time with it.
public sealed partial class PlayerController
{
    private float bobTimer;
    private float distanceTraveled;

    /// <summary>Hold-point offset per unit of look axis, metres.</summary>
    public float SwayAmount { get; set; } = 0.05f;

    /// <summary>How fast the sway follows, per second.</summary>
    public float SwaySpeed { get; set; } = 5f;

    /// <summary>The largest sway on each axis, metres.</summary>
    public float MaxSwayAmount { get; set; } = 0.2f;

    /// <summary>Bob phase speed, radians a second.</summary>
    public float BobFrequency { get; set; } = 10f;

    public float BobHorizontalAmplitude { get; set; } = 0.04f;

    public float BobVerticalAmplitude { get; set; } = 0.04f;

    /// <summary>How fast the bob follows, per second.</summary>
    public float BobSmoothing { get; set; } = 8f;

    /// <summary>Footstep sounds, one picked at random per step; an empty list walks silently.</summary>
    public List<AudioClip> FootstepClips { get; } = new();

    /// <summary>Metres walked between two footsteps.</summary>
    public float StepDistance { get; set; } = 2f;

    private void HandleSway(float dt)
    {
        if (HoldPoint is null) return;
        var sway = new Vector3(
            Math.Clamp(-SwayAmount * Input.Axis(xLookAxis), -MaxSwayAmount, MaxSwayAmount),
            Math.Clamp(-SwayAmount * Input.Axis(yLookAxis), -MaxSwayAmount, MaxSwayAmount),
            0);
        HoldPoint.LocalPosition = Vector3.Lerp(HoldPoint.LocalPosition, holdPointOrigin + sway, Math.Clamp(dt * SwaySpeed, 0f, 1f));
    }

    private void HandleBob(float dt)
    {
        if (HoldPoint is null) return;
        var target = holdPointOrigin;
        if (movement.Length() > 0.1f)
        {
            bobTimer += dt * BobFrequency;
            target += new Vector3(BobHorizontalAmplitude * MathF.Sin(bobTimer), BobVerticalAmplitude * MathF.Cos(2 * bobTimer), 0);
        }
        HoldPoint.LocalPosition = Vector3.Lerp(HoldPoint.LocalPosition, target, Math.Clamp(dt * BobSmoothing, 0f, 1f));
    }

    private void HandleFootsteps(float dt)
    {
        var speed = movement.Length();
        if (speed < 0.1f) return;
        distanceTraveled += speed * dt;
        if (distanceTraveled < StepDistance) return;
        distanceTraveled = 0;
        if (GameRandom.Current.Pick(FootstepClips) is { } clip) PlayFootstep(clip);
    }

    private void PlayFootstep(AudioClip clip) => audio.Get()?.PlaySFX(clip);
}
