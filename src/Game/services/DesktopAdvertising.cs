using Quorrin.Tallybrook.Core;

namespace Quorrin.Tallybrook.Services;

/// <summary>The desktop build has no advert network: an advert is always ready and always counts as watched.</summary>
public sealed class DesktopAdvertising : IAdvertisingService
{
    public bool IsRewardedAdReady => true;

    public void ShowRewardedAd(Action onSuccess, Action onFailure) => onSuccess();
}
