using System.Globalization;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Platform;

namespace Quorrin.Tallybrook.Services;

/// <summary>
/// The desktop build has no advert network; its stand-in keeps free cash what it is on a phone, a small daily gift
/// rather than money on demand. An advert is always "ready", but only the first request of a calendar day shows a
/// sponsor card and pays; every later one that day fails, and the player hears "No Video!". The day of the last
/// card is a device preference, so quitting and starting again does not make a new day.
/// </summary>
public sealed class DesktopAdvertising : IAdvertisingService
{
    public const string LastCardPreference = "Sponsor Card Day";

    public bool IsRewardedAdReady => true;

    /// <summary>Shows the card (the success callback when its countdown ends), or calls the failure callback at once.</summary>
    public void ShowRewardedAd(Action onSuccess, Action onFailure)
    {
        var today = DayNumber(WallClock.Now);
        if (Preferences.Shared.GetInt(LastCardPreference, 0) == today)
        {
            onFailure();
            return;
        }
        Preferences.Shared.SetInt(LastCardPreference, today);
        SponsorCard.Show(today, onSuccess);
    }

    /// <summary>The calendar day as yyyymmdd.</summary>
    public static int DayNumber(DateTime when) => int.Parse(when.ToString("yyyyMMdd", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
}
