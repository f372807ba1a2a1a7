namespace Quorrin.Tallybrook.Core;

/// <summary>
/// The door to the audio service for code that plays a named effect ("Kaching", "LevelUp"). The audio manager
/// subscribes to <see cref="OnPlay"/>; until one does, a sound is silently skipped.
/// </summary>
public static class PlayerSounds
{
    public const string Kaching = "Kaching";
    public const string LevelUp = "LevelUp";

    public static event Action<string>? OnPlay;

    public static void Play(string sound) => OnPlay?.Invoke(sound);
}
