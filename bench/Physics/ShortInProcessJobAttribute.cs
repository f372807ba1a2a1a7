using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace Quorrin.Tallybrook.Bench.Physics;

/// <summary>A short run inside the bench process (the assembly name differs from the project's, which the out-of-process toolchain cannot follow).</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ShortInProcessJobAttribute() : JobConfigBaseAttribute(
    Job.ShortRun.WithWarmupCount(3).WithIterationCount(10).WithToolchain(InProcessEmitToolchain.Instance));
