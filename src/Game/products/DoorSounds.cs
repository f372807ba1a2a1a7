using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Products;

/// <summary>The effects of fridge doors and freezer lids, by the audio service's names.</summary>
public static class DoorSounds
{
    public const string DoorOpen = nameof(AudioID.DoorOpen);
    public const string DoorClose = nameof(AudioID.DoorClose);
    public const string SlidingDoor = nameof(AudioID.SlidingDoor);
}
