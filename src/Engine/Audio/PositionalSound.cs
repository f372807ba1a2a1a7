using System.Numerics;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Engine.Audio;

/// <summary>
/// A sound that loops at its object's place in the world (a car's engine): heard from the main camera, loudest
/// close by, fading to nothing at <see cref="MaxDistance"/>, and panned towards the side it is on. It plays while
/// the component is enabled.
/// </summary>
public sealed class PositionalSound : Behaviour
{
    private int voice;

    public AudioClip? Clip { get; set; }
    public AudioGroup Group { get; init; } = AudioGroup.Effects;

    /// <summary>0..1 at the source itself.</summary>
    public float Volume { get; set; } = 1f;

    /// <summary>Metres within which it plays at full volume; beyond, it falls off.</summary>
    public float MinDistance { get; init; } = 1f;

    /// <summary>Metres beyond which it is silent.</summary>
    public float MaxDistance { get; init; } = 15f;

    /// <summary>The volume it was last given, after the fall-off (for tests and the debugger).</summary>
    public float HeardVolume { get; private set; }

    public float HeardPan { get; private set; }

    public bool IsPlaying => voice != 0;

    /// <summary>
    /// The gain at <paramref name="distance"/>: 1 up to <paramref name="min"/>, then falling as a smooth curve (an
    /// inverse-distance shape pulled down to meet 0) to exactly 0 at <paramref name="max"/> and beyond.
    /// </summary>
    public static float Falloff(float distance, float min, float max)
    {
        if (!(distance > min)) return 1f;
        if (distance >= max || max <= min) return 0f;
        var inverse = min / distance;
        var atMax = min / max;
        return (inverse - atMax) / (1f - atMax);
    }

    /// <summary>−1 fully left to 1 fully right of a listener at <paramref name="listener"/> whose right is <paramref name="right"/>.</summary>
    public static float Pan(Vector3 source, Vector3 listener, Vector3 right)
    {
        var to = source - listener;
        var length = to.Length();
        return length < 1e-4f ? 0f : Math.Clamp(Vector3.Dot(to / length, right), -1f, 1f) * 0.8f;
    }

    protected override void OnEnable()
    {
        if (GameLoop.HasCurrent && GameLoop.Current.GetSystem<AudioSystem>() is { } audio) voice = audio.StartLoop(Clip, Group);
        Refresh();
    }

    protected override void LateUpdate() => Refresh();

    protected override void OnDisable()
    {
        if (voice != 0 && GameLoop.HasCurrent) GameLoop.Current.GetSystem<AudioSystem>()?.StopLoop(voice);
        voice = 0;
    }

    private void Refresh()
    {
        if (voice == 0 || !GameLoop.HasCurrent || GameLoop.Current.GetSystem<AudioSystem>() is not { } audio) return;
        var camera = GameLoop.Current.GetSystem<RenderSystem>()?.MainCamera;
        var at = Transform.Position;
        if (camera is null)
        {
            HeardVolume = 0f;
        }
        else
        {
            var ear = camera.Transform;
            HeardVolume = Volume * Falloff(Vector3.Distance(at, ear.Position), MinDistance, MaxDistance);
            HeardPan = Pan(at, ear.Position, ear.Right);
        }
        audio.SetLoop(voice, HeardVolume, HeardPan);
    }
}
