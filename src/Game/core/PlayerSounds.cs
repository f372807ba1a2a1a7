namespace Quorrin.Tallybrook.Core;

/// <summary>
/// The door to the audio service for game code below the HUD: an effect is asked for by its <see cref="AudioID"/>.
/// The audio manager subscribes to <see cref="OnPlay"/>; until one does (a test scene without sound), the effect is
/// skipped.
/// </summary>
public static class PlayerSounds
{
    public static event Action<AudioID>? OnPlay;

    public static void Play(AudioID sound) => OnPlay?.Invoke(sound);
}
