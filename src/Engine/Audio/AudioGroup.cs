namespace Quorrin.Tallybrook.Engine.Audio;

/// <summary>The mixer group a sound plays through.</summary>
public enum AudioGroup
{
    /// <summary>Background music ("BGM", level parameter "BGM Volume").</summary>
    Music,

    /// <summary>Sound effects ("SFX", level parameter "SFX Volume").</summary>
    Effects,
}
