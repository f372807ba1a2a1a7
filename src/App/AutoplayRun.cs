using Quorrin.Tallybrook.Engine.Diagnostics;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Player.Autoplay;

namespace Quorrin.Tallybrook.App;

/// <summary>The end of an <c>--autoplay</c> run: its report on standard output and in <c>--report FILE</c>, and its exit code.</summary>
internal static class AutoplayRun
{
    /// <summary>In-game minutes per real second when the store plays itself, unless <c>--clock-rate</c> says otherwise.</summary>
    public const float ClockRate = 20f;

    /// <summary>
    /// Prints the report and returns the exit code: 1 when the run logged an exception, an error or a warning, when
    /// a check failed or when the days were not all played; otherwise <paramref name="code"/>.
    /// </summary>
    public static int Finish(string? reportPath, GameLoop loop, FrameStatistics frames, int code)
    {
        if (Autoplayer.LastRun is not { } run)
        {
            Console.Error.WriteLine("tallybrook: the autoplay never started: the store did not load.");
            return code == 0 ? 1 : code;
        }
        var report = AutoplayReport.Write(run, run.Data!, loop.ExceptionCount, DevLog.WarningCount + DevLog.ErrorCount, frames.MedianMs, frames.WorstMs);
        Console.Out.WriteLine(report);
        if (reportPath is not null)
        {
            try
            {
                File.WriteAllText(reportPath, report + "\n");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                Console.Error.WriteLine($"tallybrook: --report \"{SafeText.Name(reportPath)}\" could not be written: {SafeText.Message(e.Message)}");
                return 2;
            }
        }
        var clean = loop.ExceptionCount == 0 && DevLog.WarningCount + DevLog.ErrorCount == 0 && run.Ledger.Failures.Count == 0 && run.DaysPlayed >= run.Days;
        return code != 0 ? code : clean ? 0 : 1;
    }
}
