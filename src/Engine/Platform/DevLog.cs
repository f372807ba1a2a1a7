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
            file?.Dispose();
            file = null;
        }
    }

    private static void Write(LogLevel level, string message)
    {
        var line = $"{Label(level)}: {message}";
        lock (gate)
        {
            if (level == LogLevel.Warning) WarningCount++;
            if (level == LogLevel.Error) ErrorCount++;
            recent.Add(line);
            if (recent.Count > 200) recent.RemoveAt(0);
            file?.WriteLine(line);
            if (level >= ConsoleLevel)
            {
                if (level >= LogLevel.Warning) Console.Error.WriteLine(line);
                else Console.WriteLine(line);
            }
        }
        Written?.Invoke(level, message);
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
