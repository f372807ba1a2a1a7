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
