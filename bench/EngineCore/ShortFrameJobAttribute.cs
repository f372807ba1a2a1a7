using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace Quorrin.Tallybrook.Bench.EngineCore;

/// <summary>
/// A short run in this process: frame benchmarks are stable after a few iterations, and running in-process spares
/// the generated project, which cannot find ours because the assembly is named differently from the project file.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ShortFrameJobAttribute() : JobConfigBaseAttribute(Job.ShortRun.WithToolchain(InProcessEmitToolchain.Instance));
