/*
 * Runs the rewarded advert from the button handler or the debug button polled in Update, paying
 * only in the advert's success callback.
 */
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Rendering;

namespace Quorrin.Tallybrook.Core;

public sealed partial class DataManager
{
    public const int FreeMoneyAmount = 1000;

    protected override void Update()
    {
        if (Input.WasButtonPressed(ButtonNames.DebugMoney)) OnClick_FreeMoney();
    }

    /// <summary>The free-cash button: a watched rewarded advert pays 1000; with no advert ready nothing happens.</summary>
    public void OnClick_FreeMoney()
    {
        // A null service fails this pattern too, so ads is never null below.
        if (Advertising.Service is not { IsRewardedAdReady: true } ads) return;
        ads.ShowRewardedAd(
            onSuccess: () =>
            {
                // Earn writes PlayerMoney, so the reward also adds 1000 to the day's
                // TotalRevenues.
                Earn(FreeMoneyAmount);
                PlayerMessages.Log("Got Free Cash!", new Color(0f, 1f, 0f));
                PlayerSounds.Play(AudioID.Kaching);
            },
            onFailure: () => PlayerMessages.Log("No Video!", PlayerMessages.Refusal));
    }
}
