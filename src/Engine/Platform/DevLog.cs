namespace Quorrin.Tallybrook.Engine.Platform;

/// <summary>
/// The development log: authoring faults and unexpected states, for us rather than the player. Lines go to the
/// console (standard error for warnings and errors) and, once <see cref="OpenFile"/> has been called, to a log file.
/// </summary>
public static class DevLog
{
    private static readonly object gate = new();
    private static StreamWriter? file;
    private static readonly List<string> recent = new();

    /// <summary>The level below which lines are not written to the console (the file gets everything).</summary>
    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Warning;

    /// <summary>Raised for every line, so tests can watch for warnings.</summary>
    public static event Action<LogLevel, string>? Written;

    public static int WarningCount { get; private set; }
    public static int ErrorCount { get; private set; }

    /// <summary>The last lines written, newest last (for tests and the crash message).</summary>
    public static IReadOnlyList<string> Recent { get { lock (gate) return recent.ToArray(); } }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Starts (or restarts) the log file, replacing the previous run's.</summary>
    public static void OpenFile(string path)
    {
        lock (gate)
        {
            file?.Dispose();
            try
            {
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
                file = new StreamWriter(path, append: false) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                file = null;
                Console.Error.WriteLine($"warning: the log file {path} cannot be written ({e.Message}); logging to the console only.");
            }
        }
    }

    public static void CloseFile()
    {
        lock (gate)
        {
            try { file?.Dispose(); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            file = null;
        }
    }

    private static void Write(LogLevel level, string message)
    {
        var line = $"{Label(level)}: {SafeText.Terminal(message)}";
        lock (gate)
        {
            if (level == LogLevel.Warning) WarningCount++;
            if (level == LogLevel.Error) ErrorCount++;
            recent.Add(line);
            if (recent.Count > 200) recent.RemoveAt(0);
            WriteToFile(line);
            if (level >= ConsoleLevel) WriteToConsole(level >= LogLevel.Warning ? Console.Error : Console.Out, line);
        }
        Written?.Invoke(level, message);
    }

    // The log must never be what stops the game: on a full disk (or a file gone away) it falls back to the
    // console, with one line saying so, and the report that was being written still reaches the player.
    private static void WriteToFile(string line)
    {
        if (file is null) return;
        try
        {
            file.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            var broken = file;
            file = null;
            try { broken.Dispose(); }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException or ObjectDisposedException) { }
            WriteToConsole(Console.Error, $"warning: the log file cannot be written any more ({e.Message}); logging to the console only.");
        }
    }

    private static void WriteToConsole(TextWriter console, string line)
    {
        try
        {
            console.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // A closed terminal: the line still went to the file and the recent lines.
        }
    }

    private static string Label(LogLevel level) => level switch
    {
        LogLevel.Info => "info",
        LogLevel.Warning => "warning",
        _ => "error",
    };
}

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
