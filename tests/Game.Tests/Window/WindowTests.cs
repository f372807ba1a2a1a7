using System.Diagnostics;

namespace Quorrin.Tallybrook.Game.Tests.Window;

/// <summary>The real executable in a real window: it must start, draw, write its last frame and quit cleanly.</summary>
public sealed class WindowTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tallybrook-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowFact]
    public void The_placeholder_scene_runs_in_a_window_and_its_screenshot_shows_a_picture()
    {
        var shot = Path.Combine(folder, "shot.png");
        var (code, output) = Run("--scene", "placeholder", "--frames", "60", "--screenshot", shot, "--window", "1280x720");
        Assert.True(code == 0, $"tallybrook exited with {code}:\n{output}");

        var (width, height, rgba) = PngPixels.Read(shot);
        Assert.Equal((1280, 720), (width, height));
        var colours = new HashSet<int>();
        for (var i = 0; i < rgba.Length; i += 4) colours.Add((rgba[i] >> 3) << 10 | (rgba[i + 1] >> 3) << 5 | rgba[i + 2] >> 3);
        Assert.True(colours.Count >= 50, $"The screenshot has only {colours.Count} distinct colours: the frame looks blank.");
    }

    [Fact]
    public void A_screenshot_without_a_window_is_refused_with_a_reason()
    {
        var (code, output) = Run("--headless", "--scene", "placeholder", "--frames", "2", "--screenshot", Path.Combine(folder, "none.png"));
        Assert.Equal(2, code);
        Assert.Contains("needs a window", output);
    }

    private (int Code, string Output) Run(params string[] args)
    {
        var start = new ProcessStartInfo(Executable()) { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = folder };
        foreach (var a in args) start.ArgumentList.Add(a);
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(Path.Combine(folder, "data"));
        start.ArgumentList.Add("--seed");
        start.ArgumentList.Add("1");
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("tallybrook did not quit within two minutes.");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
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
