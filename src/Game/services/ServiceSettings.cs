using Quorrin.Tallybrook.Engine.Platform;

namespace Quorrin.Tallybrook.Services;

/// <summary>
/// The addresses the game knows (the data asset "Services"): the reachability probe that gates start-up, and the
/// store page and privacy policy the main menu opens in the browser. A desktop build ships without a probe address,
/// so it starts offline too.
/// </summary>
public sealed class ServiceSettings
{
    public const string AssetName = "Services";

    /// <summary>Asked once with a 5-second time-out before the menu loads; empty means start at once.</summary>
    public string ProbeAddress { get; init; } = "";

    /// <summary>The store page is this base followed by <see cref="ApplicationId"/>.</summary>
    public string StorePageBase { get; init; } = "";

    public string ApplicationId { get; init; } = "";

    public string PrivacyPolicyAddress { get; init; } = "";

    public string StorePageAddress => StorePageBase + ApplicationId;

    /// <summary>The asset, or the defaults (no probe, no links) with a warning when it is missing.</summary>
    public static ServiceSettings Load()
    {
        if (AssetFolders.Load<ServiceSettings>(AssetName) is { } settings) return settings;
        DevLog.Warning($"The data asset \"{AssetName}\" is missing; the game starts without a reachability probe and the menu's links open nothing.");
        return new ServiceSettings();
    }
}
