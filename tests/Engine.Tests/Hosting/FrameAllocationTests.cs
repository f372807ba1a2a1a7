using System.Collections;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Timing;

namespace Quorrin.Tallybrook.Engine.Tests.Hosting;

public sealed class FrameAllocationTests
{
    private sealed class Ticker : Behaviour
    {
        public int Ticks;
        protected override void Update() => Ticks++;
        protected override void FixedUpdate() => Ticks++;
    }

    private static IEnumerator Sleeper(WaitForSeconds wait)
    {
        while (true) yield return wait;
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        var loop = new GameLoop { RethrowExceptions = true };
        var ticker = new SceneObject("t").AddComponent<Ticker>();
        var wait = new WaitForSeconds(0.5f);
        ticker.StartSequence(Sleeper(wait));
        loop.Run(120);
        var before = GC.GetAllocatedBytesForCurrentThread();
        loop.Run(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(ticker.Ticks > 240);
    }
}
