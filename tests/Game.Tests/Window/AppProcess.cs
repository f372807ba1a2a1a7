using System.Diagnostics;

namespace Quorrin.Tallybrook.Game.Tests.Window;

/// <summary>The real executable, run as a player would run it, with what it printed and its exit code.</summary>
internal static class AppProcess
{
    /// <summary>Runs tallybrook with <paramref name="args"/> in <paramref name="folder"/>; standard output, then standard error.</summary>
    public static (int Code, string Stdout, string Stderr) Run(string folder, params string[] args)
    {
        var start = new ProcessStartInfo(Executable()) { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = folder };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("tallybrook did not quit within two minutes.");
        }
        return (process.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>The build output of src/App (same configuration as these tests), else the copy beside the tests.</summary>
    private static string Executable()
    {
        var name = OperatingSystem.IsWindows() ? "tallybrook.exe" : "tallybrook";
        var here = AppContext.BaseDirectory;
        var configuration = new DirectoryInfo(here).Parent?.Parent?.Name ?? "Debug"; // …/bin/<configuration>/net10.0/
        for (var dir = new DirectoryInfo(here); dir is not null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "Tallybrook.slnx"))) continue;
            var built = Path.Combine(dir.FullName, "src", "App", "bin", configuration, "net10.0", name);
            if (File.Exists(built)) return built;
            break;
        }
        return Path.Combine(here, OperatingSystem.IsWindows() ? "Quorrin.Tallybrook.App.exe" : "Quorrin.Tallybrook.App");
    }
}
