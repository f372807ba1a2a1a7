/*
 * Checks that Preferences keeps its values on disk and copes with files it cannot fully use. The
 * tests set values or plant a file, then open a new Preferences on the same path and read with a
 * default. Opening and reading leave a bad file as it is; the next write first copies it to a
 * sibling ending in ".damaged". xUnit makes a new instance of the class for each case, so each one
 * starts with an empty directory.
 */
using Quorrin.Tallybrook.Engine.Platform;

namespace Quorrin.Tallybrook.Engine.Tests.Platform;

public sealed class PreferencesTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("prefs").FullName;
    private string FilePath => Path.Combine(dir, Preferences.FileName);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void Values_survive_a_restart_and_missing_keys_give_their_defaults()
    {
        var prefs = new Preferences(FilePath);
        prefs.SetInt("Slot", 3);
        prefs.SetFloat("BGM Volume", -12.5f);
        Assert.Equal(3, prefs.GetInt("Slot", 1));
        Assert.Equal(-12.5f, prefs.GetFloat("BGM Volume", 0f));
        // No save call comes before this, so the setters must already have written the file that
        // the second instance reads.
        var again = new Preferences(FilePath);
        Assert.Equal(3, again.GetInt("Slot", 1));
        Assert.Equal(-12.5f, again.GetFloat("BGM Volume", 0f));
        Assert.Equal(7, again.GetInt("Display Interact Message", 7));
        // A stored whole number can also be read as a float.
        Assert.Equal(3f, again.GetFloat("Slot"));
        Assert.Equal(5, again.GetInt("BGM Volume", 5)); // not a whole number: the default
    }

    [Fact]
    public void A_damaged_file_gives_defaults_and_is_kept_until_the_next_write()
    {
        File.WriteAllText(FilePath, "{ \"Slot\": 2, oops");
        var prefs = new Preferences(FilePath);
        Assert.Equal(1, prefs.GetInt("Slot", 1));
        Assert.Equal("{ \"Slot\": 2, oops", File.ReadAllText(FilePath));

        prefs.SetInt("Slot", 4);
        Assert.Equal("{ \"Slot\": 2, oops", File.ReadAllText(FilePath + ".damaged"));
        Assert.Equal(4, new Preferences(FilePath).GetInt("Slot"));
    }

    /// <summary>The slot each file leaves, read without an exception; a file used only in part is copied aside at the next write.</summary>
    [Theory]
    [InlineData("""{"Slot": 2, "Slot": 3}""", 3, true)]
    [InlineData("""{"Slot": "2"}""", 1, true)]
    [InlineData("""{"Slot": [2], "Other": 5}""", 1, true)]
    [InlineData("""{"Slot": {"Slot": 2}}""", 1, true)]
    [InlineData("""{"Slot": null}""", 1, true)]
    [InlineData("""{"Slot": 1e400}""", 1, true)]
    [InlineData("""{"Slot": 2.5}""", 1, false)]
    [InlineData("""{"Slot": 99999999999}""", 1, false)]
    [InlineData("""[{"Slot": 2}]""", 1, true)]
    [InlineData("""7""", 1, true)]
    [InlineData("""null""", 1, true)]
    [InlineData("", 1, true)]
    [InlineData("""{"Slot": 2} {"Slot": 3}""", 1, true)]
    [InlineData("""{"\u0000\u001b[2J": 4, "Slot": 2}""", 2, false)]
    [InlineData("""{"Slot": 2""", 1, true)]
    public void Any_shape_of_file_reads_without_an_exception(string json, int slot, bool copiedAside)
    {
        // A copy is expected where part of the file was unusable, not where a sound number merely
        // does not suit GetInt: 2.5 and 99999999999 give the default 1 and no copy. A repeated key
        // yields its last value, 3, but still counts as damage.
        File.WriteAllText(FilePath, json);
        var prefs = new Preferences(FilePath);
        Assert.Equal(slot, prefs.GetInt("Slot", 1));

        // Writing an unrelated key is enough to set off the copy.
        prefs.SetInt("Volume", 1);
        Assert.Equal(copiedAside, File.Exists(FilePath + ".damaged"));
        Assert.Equal(1, new Preferences(FilePath).GetInt("Volume"));
    }

    [Fact]
    public void Deep_or_huge_files_are_refused_and_a_byte_order_mark_is_read()
    {
        File.WriteAllText(FilePath, """{"Slot": 2}""", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        Assert.Equal(2, new Preferences(FilePath).GetInt("Slot", 1));
        File.WriteAllText(FilePath, new string('[', 100_000) + new string(']', 100_000));
        Assert.Equal(1, new Preferences(FilePath).GetInt("Slot", 1));
        // This is valid JSON, but the padding alone is 1 MiB, so the file is refused as a whole
        // and Slot gives its default.
        File.WriteAllText(FilePath, "{\"Slot\": 2, \"Pad\": \"" + new string('x', 1 << 20) + "\"}");
        Assert.Equal(1, new Preferences(FilePath).GetInt("Slot", 1));
    }
}
