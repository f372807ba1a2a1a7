using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Quorrin.Tallybrook.Content.Sounds;

namespace Quorrin.Tallybrook.Bench;

/// <summary>
/// What synthesising every sound costs at start-up (target: well under 200 ms in Release). The cold job's single
/// build comes first in its process, compiling the code included, which is what a player waits for.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(Jobs))]
public class SoundLibraryBench
{
    [Benchmark]
    public SoundLibrary Build() => SoundLibrary.Build();

    // In process: the bench assembly's name differs from its project's, which separate processes need.
    private sealed class Jobs : ManualConfig
    {
        public Jobs()
        {
            AddJob(Job.Default.WithStrategy(RunStrategy.ColdStart).WithWarmupCount(0).WithIterationCount(1).WithLaunchCount(1)
                .WithToolchain(InProcessEmitToolchain.Instance).WithId("Cold"));
            AddJob(Job.Default.WithWarmupCount(3).WithIterationCount(15)
                .WithToolchain(InProcessEmitToolchain.Instance).WithId("Warm"));
        }
    }
}
