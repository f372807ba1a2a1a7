namespace Quorrin.Tallybrook.Engine.Hosting;

/// <summary>
/// Runs the loop without a window at a fixed 60 frames a second, as fast as the machine allows: for tests,
/// benchmarks and <c>--headless</c> runs. It stops after <paramref name="frames"/> frames (as a player quitting
/// would: behaviours get OnApplicationQuit) or when the game asks to quit. <paramref name="frameSeconds"/> may
/// give frames other lengths (an input script recorded in a window replays with the window's frame lengths).
/// </summary>
public static class HeadlessHost
{
    public const float FrameSeconds = 1f / 60f;

    /// <summary>Runs the frames and returns how many ran.</summary>
    public static long Run(GameLoop loop, long? frames, Func<long, float?>? frameSeconds = null)
    {
        long ran = 0;
        while (!loop.HasQuit)
        {
            if (frames is { } limit && ran >= limit - 1) loop.RequestQuit();
            loop.Step(frameSeconds?.Invoke(loop.Clock.FrameCount + 1) ?? FrameSeconds);
            ran++;
        }
        return ran;
    }
}
