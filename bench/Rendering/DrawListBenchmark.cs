using BenchmarkDotNet.Attributes;
using Quorrin.Tallybrook.Demos;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Bench.Rendering;

/// <summary>
/// The CPU side of a frame of the render load test (2,000 products, 100 boxes, a store room), without a window:
/// culling, grouping into instanced draws, merging the renderers that keep still, and rebuilding the merged batches. The frame rate on screen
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
        for (var i = 0; i <= StillBatches.SettleFrames; i++) system.DrawList.Build(camera);
        cell = system.StillBatches.Cells.MaxBy(c => c.Members.Count)!;
    }

    private StillBatches.Cell cell = null!;

    /// <summary>A player takes a product off a shelf: the fullest group is merged again (at the detail drawn from afar).</summary>
    [Benchmark]
    public int RebuildOneCell()
    {
        cell.Dirty = true;
        system.StillBatches.Refresh();
        system.StaticBatches.Retired.Clear();
        return cell.At(StillBatches.Detail.Full).Count + cell.At(StillBatches.Detail.Blocks).Count;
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
