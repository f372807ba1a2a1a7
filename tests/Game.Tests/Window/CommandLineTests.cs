/*
 * Runs the built executable through AppProcess with bad arguments, paths and files, then checks
 * its exit code, its output and what it left on disk. Each test works in its own temporary folder,
 * which is also the process's working directory and is deleted on disposal. Refused arguments must
 * give exit code 2 and an unreadable save 1, while a game that runs and quits gives 0.
 */
using Quorrin.Tallybrook.Game.Tests.Core;

namespace Quorrin.Tallybrook.Game.Tests.Window;

/// <summary>The executable's answers to bad command lines and bad files: one safe line and an exit code, never a stack trace.</summary>
public sealed class CommandLineTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tallybrook-cli-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Escape and carriage return can make a terminal rewrite what it shows, and the two phrases
    /// are how .NET prints stack frames and unhandled exceptions. Line feeds are allowed, since
    /// they end ordinary lines.
    /// </summary>
    private static void AssertPrintable(string output)
    {
        Assert.DoesNotContain('\u001b', output);
        Assert.DoesNotContain('\r', output);
        Assert.DoesNotContain("   at ", output);
        Assert.DoesNotContain("Unhandled exception", output);
    }

    [Theory]
    [InlineData("a-file", "it is a file, not a folder")]
    [InlineData("a-file/below", "cannot hold the game's files")]
    [InlineData("", "an empty name is no folder")]
    public void A_data_folder_that_cannot_be_one_is_one_line_and_exit_2(string dataDir, string reason)
    {
        // The relative names resolve against the working directory, so the first case names this
        // file itself and the second a path beneath it, where no directory can be made.
        File.WriteAllText(Path.Combine(folder, "a-file"), "");

        var (code, stdout, stderr) = AppProcess.Run(folder, "--headless", "--scene", "placeholder", "--frames", "2", "--data-dir", dataDir);

        Assert.Equal(2, code);
        Assert.Equal("", stdout);
        var line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(reason, line);
    }

    [Theory]
    [InlineData("--scene", "\u001b[2Jgone\r\nline", "there is no scene \"\\e[2Jgone\\r\\nline\"")]
    [InlineData("--bad\u001b]0;title\u0007", null, "unknown flag \"--bad\\e]0;title\\u0007\"")]
    [InlineData("--slot", "-1", "--slot takes a whole number of at least 1")]
    public void Flags_from_the_terminal_are_echoed_safely(string flag, string? value, string expected)
    {
        // A null value sends the flag alone, so the flag's own name is what gets echoed.
        string[] args = value is null ? ["--headless", flag] : ["--headless", flag, value];
        var (code, stdout, stderr) = AppProcess.Run(folder, [.. args, "--data-dir", Path.Combine(folder, "data")]);

        Assert.Equal(2, code);
        AssertPrintable(stdout + stderr);
        Assert.Contains(expected, stderr);
    }

    [Fact]
    public void An_unreadable_save_with_hostile_names_is_shown_as_one_short_safe_line()
    {
        // The name mixes control characters with 70,000 letters, so the line stays under 1,000
        // characters only if the name is shortened.
        var hostile = "Evil\u001b[2J\r\nInjected" + new string('A', 70_000);
        var file = Path.Combine(folder, "hostile.dat");
        File.WriteAllBytes(file, CraftedSaves.ForeignMember(hostile));

        var (code, stdout, stderr) = AppProcess.Run(folder, "save", "show", file);

        Assert.Equal(1, code);
        Assert.Equal("", stdout);
        AssertPrintable(stderr);
        var line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.True(line.Length < 1_000, $"a line of {line.Length} characters");
    }

    [Fact]
    public void A_game_quit_in_its_first_frame_leaves_a_stocked_save_and_damaged_preferences_as_they_were()
    {
        var data = Directory.CreateDirectory(Path.Combine(folder, "data")).FullName;
        var save = CraftedSaves.Write(SaveFixtures.Populated());
        File.WriteAllBytes(Path.Combine(data, "GameData1.dat"), save);
        // The same key twice is the damage; the text must come back unchanged, so the run may not
        // rewrite it.
        File.WriteAllText(Path.Combine(data, "preferences.json"), """{"Slot": 1, "Slot": 1}""");

        var (code, _, stderr) = AppProcess.Run(folder, "--headless", "--scene", "store", "--frames", "1", "--data-dir", data);

        Assert.True(code == 0, stderr);
        AssertPrintable(stderr);
        Assert.Equal(save, File.ReadAllBytes(Path.Combine(data, "GameData1.dat")));
        Assert.Equal("""{"Slot": 1, "Slot": 1}""", File.ReadAllText(Path.Combine(data, "preferences.json")));
    }
}
