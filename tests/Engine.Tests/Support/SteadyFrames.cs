namespace Quorrin.Tallybrook.Engine.Tests.Support;

/// <summary>
/// Checks that a repeated frame allocates nothing. The runtime now and then allocates on the test's thread for its
/// own reasons (a method promoted to optimised code on a loaded machine, a type loaded late), so a window of frames is
/// judged frame by frame: a frame that allocates every time, or every few frames, still fails; one stray frame in a
/// long window does not.
/// </summary>
public static class SteadyFrames
{
    public const int StrayFramesAllowed = 2;

    public static void AllocateNothing(Action frame, int frames = 200)
    {
        frame();
        var allocated = new long[frames];
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            frame();
            allocated[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        var allocating = allocated.Select((bytes, at) => (bytes, at)).Where(f => f.bytes > 0).ToArray();
        Assert.True(allocating.Length <= StrayFramesAllowed,
            $"{allocating.Length} of {frames} frames allocated: " +
            string.Join(", ", allocating.Take(12).Select(f => $"frame {f.at}: {f.bytes} bytes")));
    }
}
