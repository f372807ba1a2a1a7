using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Quorrin.Tallybrook.Content.Sounds;

namespace Quorrin.Tallybrook.Bench.Audio;

/// <summary>
/// What synthesising every sound costs at start-up (target: well under 200 ms in Release). The cold job builds once
/// in each of five fresh processes, code compilation and first use of the memory included, which is what a player
/// waits for; the warm job builds again and again in one.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(Jobs))]
public class SoundLibraryBenchmark
{
    [Benchmark]
    public SoundLibrary Build() => SoundLibrary.Build();

    private sealed class Jobs : ManualConfig
    {
        public Jobs()
        {
            AddJob(Job.Default.WithStrategy(RunStrategy.ColdStart).WithLaunchCount(5).WithWarmupCount(0).WithIterationCount(1).WithId("Cold"));
            AddJob(Job.ShortRun.WithWarmupCount(3).WithIterationCount(15).WithToolchain(InProcessEmitToolchain.Instance).WithId("Warm"));
        }
    }
}
