namespace Quorrin.Tallybrook.Engine.Animation;

/// <summary>
/// A motion computed in code: given the time into the clip (seconds), it writes a pose. Events fire when the
/// playing time passes their time (each cycle of a looping clip).
/// </summary>
public sealed class AnimationClip
{
    private readonly Action<float, HumanPose> sample;
    private readonly List<AnimationEvent> events = new();

    /// <param name="sample">Writes the pose at a time in [0, length] onto a pose that starts at rest.</param>
    public AnimationClip(string name, float length, bool loop, Action<float, HumanPose> sample)
    {
        if (!(length > 0)) throw new ArgumentOutOfRangeException(nameof(length), length, $"Clip '{name}' needs a positive length.");
        Name = name;
        Length = length;
        Loop = loop;
        this.sample = sample;
    }

    public string Name { get; }

    /// <summary>Seconds per cycle.</summary>
    public float Length { get; }

    public bool Loop { get; }

    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>Adds an event at <paramref name="time"/> seconds into the clip (0 to its length).</summary>
    public AnimationClip AddEvent(float time, string name)
    {
        if (time < 0 || time > Length) throw new ArgumentOutOfRangeException(nameof(time), time, $"Clip '{Name}' lasts {Length} s.");
        events.Add(new AnimationEvent(time, name));
        events.Sort((a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    internal void Sample(float time, HumanPose into)
    {
        into.Reset();
        sample(Math.Clamp(time, 0f, Length), into);
    }
}

/// <summary>A named moment of a clip, seconds from its start.</summary>
public readonly record struct AnimationEvent(float Time, string Name);

/// <summary>What an event handler learns: which event, from which state and clip, and how strongly that clip showed.</summary>
public readonly record struct AnimationEventInfo(string Name, int Layer, string State, AnimationClip Clip, float Weight);
