/*
 * Runs the slot functions of SaveSystem against a temporary data folder: a round trip with a
 * delete, a save that fails midway, loading a damaged file and setting one aside. xUnit builds the
 * class anew for each test and disposes it afterwards, so no test sees another's files. Bytes and
 * folder listings are compared in full, which makes a touched original or a leftover working file
 * fail.
 */
using Quorrin.Tallybrook.Core.Saving;

namespace Quorrin.Tallybrook.Game.Tests.Core;

public sealed class SaveSystemTests : IDisposable
{
    private readonly TempDataFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_slot_is_a_numbered_file_in_the_data_folder_and_a_missing_one_is_empty()
    {
        Assert.Equal(folder.File("GameData1.dat"), SaveSystem.PathOf(SaveSystem.SlotFileName(1)));
        Assert.True(SaveSystem.LoadData("GameData3").IsEmpty);

        SaveSystem.SaveData(SaveFixtures.Populated(), "GameData3");
        SaveComparison.AssertSame(SaveFixtures.Populated(), SaveSystem.LoadData("GameData3").Data!);
        Assert.Equal(["GameData3.dat"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));

        SaveSystem.DeleteData("GameData3");
        Assert.True(SaveSystem.LoadData("GameData3").IsEmpty);
    }

    [Fact]
    public void An_interrupted_save_leaves_the_previous_file_whole()
    {
        SaveSystem.SaveData(SaveFixtures.Populated(), "GameData1");
        var before = File.ReadAllBytes(folder.File("GameData1.dat"));

        var newer = SaveFixtures.Populated();
        newer.PlayerMoney = 1m;
        // The delegate stands in for the normal writer: it writes the whole save, cuts the stream
        // to half and throws, as on a full disk. The exception has to reach the caller.
        Assert.Throws<IOException>(() => SaveSystem.SaveData(newer, "GameData1", (stream, data) =>
        {
            SaveSystem.Write(stream, data);
            stream.SetLength(stream.Length / 2);
            throw new IOException("No space left on device");
        }));

        Assert.Equal(before, File.ReadAllBytes(folder.File("GameData1.dat")));
        Assert.Equal(["GameData1.dat"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void An_unreadable_file_is_reported_and_left_as_it_is()
    {
        // Keeps the first 900 bytes of a good file, so its start is still valid and only the end
        // is missing.
        var damaged = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "fixtures", "GameData.populated.formatter.dat"))[..900];
        File.WriteAllBytes(folder.File("GameData2.dat"), damaged);

        var result = SaveSystem.LoadData("GameData2");

        Assert.True(result.IsUnreadable);
        Assert.Null(result.Data);
        Assert.Contains("cut short", result.Problem);
        Assert.Equal(damaged, File.ReadAllBytes(folder.File("GameData2.dat")));
    }

    [Fact]
    public void An_unreadable_file_is_kept_aside_before_it_is_replaced()
    {
        File.WriteAllBytes(folder.File("GameData2.dat"), [1, 2, 3]);
        File.WriteAllBytes(folder.File("GameData2.unreadable.dat"), [9]);

        // The plain .unreadable name is already taken, so the copy must move on to .unreadable2
        // instead of overwriting it. A slot with no file gives null.
        var copy = SaveSystem.KeepUnreadable("GameData2");

        Assert.Equal(folder.File("GameData2.unreadable2.dat"), copy);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(copy!));
        Assert.Null(SaveSystem.KeepUnreadable("GameData5"));
    }
}
