namespace Quorrin.Tallybrook.Products;

/// <summary>The effects of fridge doors and freezer lids, by the audio service's names.</summary>
public static class DoorSounds
{
    public const string DoorOpen = "DoorOpen";
    public const string DoorClose = "DoorClose";
    public const string SlidingDoor = "SlidingDoor";
}
