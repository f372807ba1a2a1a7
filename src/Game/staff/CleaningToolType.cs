namespace Quorrin.Tallybrook.Staff;

/// <summary>Which tool cleans a mess.</summary>
public enum CleaningToolType
{
    BroomIndoor = 0,
    BroomOutdoor = 1,
    Mop = 2,
}
