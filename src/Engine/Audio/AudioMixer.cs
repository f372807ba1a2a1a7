namespace Quorrin.Tallybrook.Engine.Audio;

/// <summary>The two groups every sound goes through, reachable by their level parameters' names as the settings store them.</summary>
public sealed class AudioMixer
{
    public const string MusicParameter = "BGM Volume";
    public const string EffectsParameter = "SFX Volume";

    internal AudioMixer()
    {
        Music = new MixerGroup(AudioGroup.Music, "BGM", MusicParameter);
        Effects = new MixerGroup(AudioGroup.Effects, "SFX", EffectsParameter);
    }

    public MixerGroup Music { get; }
    public MixerGroup Effects { get; }

    public MixerGroup this[AudioGroup group] => group == AudioGroup.Music ? Music : Effects;

    /// <summary>Sets a group's level by its parameter name.</summary>
    /// <exception cref="ArgumentException">For an unknown parameter or a NaN level.</exception>
    public void SetDecibels(string parameter, float decibels) => ByParameter(parameter).Decibels = decibels;

    /// <exception cref="ArgumentException">For an unknown parameter.</exception>
    public float GetDecibels(string parameter) => ByParameter(parameter).Decibels;

    private MixerGroup ByParameter(string parameter) => parameter switch
    {
        MusicParameter => Music,
        EffectsParameter => Effects,
        _ => throw new ArgumentException($"The mixer has no parameter \"{parameter}\"; it has \"{MusicParameter}\" and \"{EffectsParameter}\".", nameof(parameter)),
    };
}
