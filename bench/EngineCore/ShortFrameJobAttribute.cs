using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace Quorrin.Tallybrook.Bench.EngineCore;

/// <summary>
/// A short run (ten measured iterations keep the error bars useful on a busy machine) in this process, which spares
/// the generated project: it cannot find ours, as the assembly is named differently from the project file.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ShortFrameJobAttribute() : JobConfigBaseAttribute(
    Job.ShortRun.WithWarmupCount(5).WithIterationCount(10).WithToolchain(InProcessEmitToolchain.Instance));
