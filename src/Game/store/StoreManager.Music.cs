using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Store;

public sealed partial class StoreManager
{
    partial void PlayMusic() => AudioManager.Instance?.PlayBGMQueue();
}
