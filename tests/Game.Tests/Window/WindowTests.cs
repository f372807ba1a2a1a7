/*
 * Starts the executable through AppProcess and judges it by its exit code, its output and the
 * screenshot it writes, which PngPixels decodes. Runs share a fixed seed and keep their data
 * inside a temporary folder that is deleted after the test.
 */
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
        // Each channel keeps its top five bits, so near shades count as one: 200 and 207 both
        // become 25. Slight noise on a flat frame therefore adds few colours.
        for (var i = 0; i < rgba.Length; i += 4) colours.Add((rgba[i] >> 3) << 10 | (rgba[i + 1] >> 3) << 5 | rgba[i + 2] >> 3);
        Assert.True(colours.Count >= 50, $"The screenshot has only {colours.Count} distinct colours: the frame looks blank.");
    }

    /// <summary>
    /// A plain fact, because the headless run needs no display.
    /// </summary>
    [Fact]
    public void A_screenshot_without_a_window_is_refused_with_a_reason()
    {
        var (code, output) = Run("--headless", "--scene", "placeholder", "--frames", "2", "--screenshot", Path.Combine(folder, "none.png"));
        Assert.Equal(2, code);
        Assert.Contains("needs a window", output);
    }

    private (int Code, string Output) Run(params string[] args)
    {
        var (code, stdout, stderr) = AppProcess.Run(folder, [.. args, "--data-dir", Path.Combine(folder, "data"), "--seed", "1"]);
        return (code, stdout + stderr);
    }
}
