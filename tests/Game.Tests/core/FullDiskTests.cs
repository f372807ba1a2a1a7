/*
 * Checks that the save, the day history and the log each survive running out of space, and that
 * only certain error codes are reported as a full disk. The first two tests put a link to the
 * device under the temporary name that the writer will use, so the failure comes in the middle of
 * a real write. The log test links the log file itself.
 */
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Core.Saving;
using Quorrin.Tallybrook.Engine.Platform;

namespace Quorrin.Tallybrook.Game.Tests.Core;

/// <summary>
/// A disk with no room left, made real: the save's unfinished file and the log are links to the system's
/// always-full device, so every write to them fails as a full disk fails (where there is no such device these
/// tests are skipped, saying so).
/// </summary>
public sealed class FullDiskTests : IDisposable
{
    private const string FullDevice = "/dev/full";
    private readonly StoreHarness store = new();

    public void Dispose()
    {
        // The log may be open on a file inside the harness's folder, so it is closed before that
        // folder is disposed of.
        DevLog.CloseFile();
        store.Dispose();
    }

    /// <summary>A test that needs the always-full device.</summary>
    private sealed class FullDeviceFactAttribute : FactAttribute
    {
        public FullDeviceFactAttribute()
        {
            // Setting Skip in the constructor makes xUnit report the test as skipped instead of
            // passed or failed.
            if (!File.Exists(FullDevice) || OperatingSystem.IsWindows()) Skip = $"This system has no {FullDevice} to stand for a full disk.";
        }
    }

    [FullDeviceFact]
    public void A_save_on_a_full_disk_says_so_keeps_the_old_file_and_the_game_goes_on()
    {
        SaveSystem.SaveData(SaveFixtures.Populated(), "GameData1");
        var before = File.ReadAllBytes(store.Folder.File("GameData1.dat"));
        var manager = store.Open();
        // The link goes in after the store is open and a good save exists, so only the save below
        // meets the full device.
        File.CreateSymbolicLink(store.Folder.File("GameData1.dat.tmp"), FullDevice);

        Assert.False(manager.SaveGameData());

        Assert.Contains(store.Messages, m => m.Text == SaveFailure.DiskFullMessage && m.Colour == PlayerMessages.Refusal);
        Assert.Equal(before, File.ReadAllBytes(store.Folder.File("GameData1.dat")));
        // The failed save has to remove the link, which is what lets the next one write an
        // ordinary file and succeed.
        Assert.False(File.Exists(store.Folder.File("GameData1.dat.tmp")));
        Assert.True(manager.SaveGameData());
    }

    [FullDeviceFact]
    public void The_day_history_on_a_full_disk_leaves_no_half_file()
    {
        var history = new Tallybrook.Store.DayHistory();
        history.Record(1, new SummaryData(100m) { TotalRevenues = 40m });
        File.CreateSymbolicLink(Tallybrook.Store.DayHistory.PathOf(1) + ".tmp", FullDevice);

        // The failure is returned as false and not thrown, so the caller can carry on.
        Assert.False(history.Save(1));

        Assert.Empty(Directory.GetFiles(store.Folder.Path, "*.tmp"));
    }

    [FullDeviceFact]
    public void A_log_on_a_full_disk_falls_back_to_the_console_without_throwing()
    {
        var log = store.Folder.File("tallybrook.log");
        File.CreateSymbolicLink(log, FullDevice);
        DevLog.OpenFile(log);

        DevLog.Error("Saving slot 1 failed: No space left on device");
        // A second line is written after the first has met the full device, to show that logging
        // still works and the line reaches Recent.
        DevLog.Warning("and the game goes on");

        Assert.Contains(DevLog.Recent, line => line.EndsWith("and the game goes on", StringComparison.Ordinal));
    }

    /// <summary>
    /// The code becomes the exception's HResult, which is what tells the cases apart, as the
    /// message text is the same in all of them. The hexadecimal codes do not fit a signed int,
    /// hence the unchecked casts.
    /// </summary>
    [Theory]
    [InlineData(28, true)]
    [InlineData(unchecked((int)0x80070070), true)]
    [InlineData(unchecked((int)0x80070027), true)]
    [InlineData(13, false)]
    [InlineData(unchecked((int)0x80070005), false)]
    public void Only_a_full_disk_is_reported_as_one(int code, bool full)
    {
        Assert.Equal(full, SaveFailure.IsDiskFull(new IOException("failed", code)));
        Assert.Equal(full ? SaveFailure.DiskFullMessage : SaveFailure.Message, SaveFailure.MessageFor(new IOException("failed", code)));
    }
}
