namespace Quorrin.Tallybrook.Core;

/// <summary>
/// The advertising service this build uses, set by the executable as it starts (services/ supplies the desktop
/// one). Null where there is no advert network at all: then no advert is ever ready.
/// </summary>
public static class Advertising
{
    public static IAdvertisingService? Service { get; set; }
}
