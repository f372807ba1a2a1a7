namespace Quorrin.Tallybrook.Core;

/// <summary>The rewarded adverts of the advertising network.</summary>
public interface IAdvertisingService
{
    bool IsRewardedAdReady { get; }

    /// <summary>Shows a rewarded advert and calls exactly one of the callbacks: success once it was watched, failure otherwise.</summary>
    void ShowRewardedAd(Action onSuccess, Action onFailure);
}
