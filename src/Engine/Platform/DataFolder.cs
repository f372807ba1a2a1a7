namespace Quorrin.Tallybrook.Engine.Platform;

/// <summary>
/// The persistent per-application data folder: Linux $XDG_DATA_HOME/Tallybrook (else ~/.local/share/Tallybrook),
/// Windows %LOCALAPPDATA%\Tallybrook, macOS ~/Library/Application Support/Tallybrook. <c>--data-dir</c> overrides it.
/// </summary>
public static class DataFolder
{
    public const string ApplicationName = "Tallybrook";
    private static string? overridePath;

    /// <summary>The folder, created on first use.</summary>
    public static string Path
    {
        get
        {
            var path = overridePath ?? DefaultPath();
            Directory.CreateDirectory(path);
            return path;
        }
    }

    /// <summary>True when <c>--data-dir</c> (or a test) chose the folder.</summary>
    public static bool IsOverridden => overridePath is not null;

    public static void Override(string? path) => overridePath = path is null ? null : System.IO.Path.GetFullPath(path);

    /// <summary>
    /// Makes sure the game can keep its files in <paramref name="path"/> (the default folder when null): the folder
    /// exists or is created, and a file can be written in it. On success it becomes the folder; otherwise the reason,
    /// for one line to the player, and nothing changes.
    /// </summary>
    public static string? TryUse(string? path)
    {
        string full;
        try
        {
            full = path is null ? DefaultPath() : System.IO.Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return path is "" ? "an empty name is no folder" : "it is not a path this system can use";
        }
        if (File.Exists(full)) return "it is a file, not a folder";
        try
        {
            Directory.CreateDirectory(full);
            using (File.Create(System.IO.Path.Combine(full, ".write-check"), 1, FileOptions.DeleteOnClose)) { }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e is UnauthorizedAccessException ? "the game may not write there" : SafeText.Message(e.Message).TrimEnd('.');
        }
        if (path is not null) overridePath = full;
        return null;
    }

    public static string DefaultPath()
    {
        if (OperatingSystem.IsWindows())
            return System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), ApplicationName);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return System.IO.Path.Combine(home, "Library", "Application Support", ApplicationName);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = string.IsNullOrEmpty(xdg) ? System.IO.Path.Combine(home, ".local", "share") : xdg;
        return System.IO.Path.Combine(root, ApplicationName);
    }

    /// <summary>
    /// Where device preferences live: the user's config folder ($XDG_CONFIG_HOME/Tallybrook, ~/.config/Tallybrook,
    /// %APPDATA%\Tallybrook, ~/Library/Preferences/Tallybrook), or the data folder when it was overridden, so a run
    /// with its own data folder never touches the player's settings.
    /// </summary>
    public static string ConfigPath()
    {
        if (overridePath is not null) return overridePath;
        if (OperatingSystem.IsWindows())
            return System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), ApplicationName);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return System.IO.Path.Combine(home, "Library", "Preferences", ApplicationName);
        var xdg = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        var root = string.IsNullOrEmpty(xdg) ? System.IO.Path.Combine(home, ".config") : xdg;
        return System.IO.Path.Combine(root, ApplicationName);
    }
}
