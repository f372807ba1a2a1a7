namespace Quorrin.Tallybrook.Services;

/// <summary>The advertising service this build uses.</summary>
public static class Advertising
{
    public static IAdvertisingService Service { get; set; } = new DesktopAdvertising();
}
