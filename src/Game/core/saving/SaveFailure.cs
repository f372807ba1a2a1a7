namespace Quorrin.Tallybrook.Core.Saving;

/// <summary>What the player is told when a save cannot be written; the previous file is then still whole.</summary>
public static class SaveFailure
{
    public const string Message = "The game could not be saved.";
    public const string DiskFullMessage = "The game could not be saved: the disk is full.";

    public static string MessageFor(Exception e) => IsDiskFull(e) ? DiskFullMessage : Message;

    /// <summary>
    /// Whether the write failed for want of space: ENOSPC (28) on Linux and macOS, whose errno the runtime
    /// passes on as the error code, or ERROR_HANDLE_DISK_FULL (39) and ERROR_DISK_FULL (112) on Windows.
    /// </summary>
    public static bool IsDiskFull(Exception e) => e is IOException && (e.HResult & 0xFFFF) is 28 or 39 or 112;
}
