namespace Quorrin.Tallybrook.Engine.Audio;

/// <summary>One group of the mixer, with its level in decibels (0 dB by default: sounds play at their own volume).</summary>
public sealed class MixerGroup
{
    private float decibels;

    internal MixerGroup(AudioGroup group, string name, string parameter)
    {
        Group = group;
        Name = name;
        Parameter = parameter;
    }

    public AudioGroup Group { get; }
    public string Name { get; }

    /// <summary>The name the settings use for this group's level ("BGM Volume", "SFX Volume").</summary>
    public string Parameter { get; }

    /// <summary>Kept within <see cref="Audio.Decibels.Silence"/>..<see cref="Audio.Decibels.Max"/>.</summary>
    /// <exception cref="ArgumentException">For NaN.</exception>
    public float Decibels
    {
        get => decibels;
        set
        {
            if (float.IsNaN(value)) throw new ArgumentException($"The level of \"{Parameter}\" must be a number of decibels, not NaN.", nameof(value));
            var clamped = Math.Clamp(value, Audio.Decibels.Silence, Audio.Decibels.Max);
            if (clamped == decibels) return;
            decibels = clamped;
            Changed?.Invoke(this);
        }
    }

    /// <summary>The linear gain of the level: 1 at 0 dB, 0 at −80 dB.</summary>
    public float Gain => Audio.Decibels.ToGain(decibels);

    internal event Action<MixerGroup>? Changed;

    public override string ToString() => $"{Name} ({decibels:0.##} dB)";
}
