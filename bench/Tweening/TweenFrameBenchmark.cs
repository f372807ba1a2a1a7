using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Bench.EngineCore;
using Quorrin.Tallybrook.Engine.Tweening;

namespace Quorrin.Tallybrook.Bench.Tweening;

/// <summary>
/// One frame with 5,000 endless tweens on 5,000 objects (moves, rotations, scales and jumps in equal shares);
/// reported per tween. <see cref="InSequences"/> runs the same tweens as 1,250 sequences of four;
/// <see cref="BareValues"/> swaps them for value tweens that write nowhere, which leaves the engine's own cost.
/// </summary>
[ShortFrameJob, MemoryDiagnoser]
public class TweenFrameBenchmark
{
    public const int Count = 5_000;
    private GameLoop loop = null!;

    [Params(false, true)]
    public bool InSequences { get; set; }

    [Params(false, true)]
    public bool BareValues { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        loop = new GameLoop(seed: 1);
        TweenSequence? sequence = null;
        for (var i = 0; i < Count; i++)
        {
            var t = new SceneObject($"mover {i}").Transform;
            Tween tween = BareValues ? Tweens.Value(0f, 1f, 2f, static _ => { }) : (i % 4) switch
            {
                0 => t.LocalMoveTo(new Vector3(1, 2, 3), 2f),
                1 => t.LocalRotateTo(new Vector3(0, 170, 0), 2f),
                2 => t.ScaleTo(2f, 2f),
                _ => t.LocalJumpTo(new Vector3(3, 0, 0), 1f, 2, 2f),
            };
            if (!InSequences)
            {
                tween.WithLoops(-1, LoopStyle.Yoyo);
                continue;
            }
            if (i % 4 == 0) sequence = Tweens.Sequence().WithLoops(-1, LoopStyle.Yoyo);
            sequence!.Join(tween);
        }
        loop.Run(2);
    }

    [Benchmark(OperationsPerInvoke = Count)]
    public void Frame() => loop.Step(1f / 60f);
}
