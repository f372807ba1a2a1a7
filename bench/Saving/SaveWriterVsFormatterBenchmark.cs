using System.Runtime.Serialization.Formatters.Binary;
using BenchmarkDotNet.Attributes;
using Quorrin.Tallybrook.Core.Saving;

namespace Quorrin.Tallybrook.Bench;

/// <summary>
/// Our save writer against the platform's binary formatter on the same busy-store graph, in one run: the two write
/// the same bytes (a test holds that), so the ratio of their times is what our writer buys. The goal is at least 2×.
/// </summary>
[MemoryDiagnoser]
public class SaveWriterVsFormatterBenchmark
{
    private GameData store = null!;
    private readonly MemoryStream into = new(256 * 1024);

    [GlobalSetup]
    public void Setup()
    {
        // The formatter refuses to run unless a program opts in.
        AppContext.SetSwitch("System.Runtime.Serialization.EnableUnsafeBinaryFormatterSerialization", true);
        store = SaveFileBenchmarks.BusyStore();
    }

    [Benchmark(Baseline = true)]
    public long PlatformFormatter()
    {
        into.SetLength(0);
#pragma warning disable SYSLIB0011
        new BinaryFormatter().Serialize(into, store);
#pragma warning restore SYSLIB0011
        return into.Length;
    }

    [Benchmark]
    public long OurWriter()
    {
        into.SetLength(0);
        SaveSystem.Write(into, store);
        return into.Length;
    }
}
