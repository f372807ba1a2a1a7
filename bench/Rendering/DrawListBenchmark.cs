using BenchmarkDotNet.Attributes;
using Quorrin.Tallybrook.Content.Scenes;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Bench.Rendering;

/// <summary>
/// The CPU side of a frame of the render load test (2,000 products, 100 boxes, a store room), without a window:
/// culling and grouping into instanced draws, and rebuilding the merged static batches. The frame rate on screen
/// is measured by bench/render-fps.sh.
/// </summary>
[MemoryDiagnoser]
[InProcess]
public class DrawListBenchmark
{
    private RenderSystem system = null!;
    private Camera camera = null!;

    [GlobalSetup]
    public void Setup()
    {
        var loop = new GameLoop(1);
        loop.Scenes.Register("bench", -1, () => new FuncScene());
        loop.Scenes.LoadScene("bench");
        loop.Run(2);
        system = RenderSystem.Of(loop);
        camera = system.MainCamera!;
    }

    [Benchmark]
    public int BuildDrawList()
    {
        system.DrawList.Build(camera);
        return system.DrawList.Groups.Count;
    }

    [Benchmark]
    public int RebuildStaticBatches()
    {
        system.StaticBatches.MarkDirty();
        var count = system.StaticBatches.Batches.Count;
        system.StaticBatches.Retired.Clear();
        return count;
    }

    private sealed class FuncScene : Scene
    {
        public override string Name => "bench";
        protected override void Build() => RenderBenchStore.Build();
    }
}
