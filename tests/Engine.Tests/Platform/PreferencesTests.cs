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
        var again = new Preferences(FilePath);
        Assert.Equal(3, again.GetInt("Slot", 1));
        Assert.Equal(-12.5f, again.GetFloat("BGM Volume", 0f));
        Assert.Equal(7, again.GetInt("Display Interact Message", 7));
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
}
