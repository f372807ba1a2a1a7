namespace Quorrin.Tallybrook.Core.Saving;

/// <summary>What reading a slot found: a record, nothing (an empty slot), or a file that cannot be read and why.</summary>
public sealed record SaveFileResult(GameData? Data, string? Problem)
{
    public static readonly SaveFileResult Empty = new(null, null);

    /// <summary>No file: the normal empty slot.</summary>
    public bool IsEmpty => Data is null && Problem is null;

    /// <summary>A file exists but is not a save we can read; it is left as it is.</summary>
    public bool IsUnreadable => Problem is not null;
}
