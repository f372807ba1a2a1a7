using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Store;

// The background music plays through the opening hours; a store without the sound service (a test) stays quiet.
public sealed partial class StoreManager
{
    private static void PlayMusic() => AudioManager.Instance?.PlayBGMQueue();

    private static void StopMusic() => AudioManager.Instance?.StopBGMQueue();
}
