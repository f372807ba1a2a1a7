using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Quorrin.Tallybrook.Content.Scenes;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Core.Saving;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Navigation;
using Quorrin.Tallybrook.Game.Harness;

namespace Quorrin.Tallybrook.Bench.Store;

/// <summary>
/// The first rebuild of the walkable surface in a process, as a player loading a late game meets it: nothing of the
/// navigation has run yet, so the time includes making its code ready (the goal is under 20 ms). The late store is
/// saved once; each run is a fresh process that loads that save, lets the store rebuild its surface as it always does
/// when the scene starts, and reports the navigation stage of that frame, then the first path (from the street to a
/// shelf, which makes the search's own indexes of the surface) and a second rebuild for comparison. The
/// stage timer is given one of three clocks a run: elapsed time, the thread's CPU time, and the time it spent
/// compiling code.
/// BenchmarkDotNet runs its suites in this process, where that code is long ready, so this is a mode of its own:
/// `dotnet run -c Release --project bench -- first-rebuild [runs]`.
/// </summary>
internal static class FirstRebuildInAProcess
{
    public const string Verb = "first-rebuild";
    private const string RunVerb = "first-rebuild-run";
    private const double GoalMs = 20;
    private const string Cpu = "cpu";
    private const string Compiling = "compiling";

    /// <summary>Handles the mode's command lines; false for any other.</summary>
    public static bool TryRun(string[] args)
    {
        if (args is [Verb, ..]) Measure(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 10);
        else if (args is [RunVerb, var saveFile, var clock]) Console.WriteLine(Run(saveFile, clock));
        else return false;
        return true;
    }

    private static void Measure(int runs)
    {
        var slot = SaveSystem.SlotFileName(1);
        var saveFile = Path.Combine(Directory.CreateTempSubdirectory("tallybrook-late-store").FullName, slot);
        using (var harness = new StoreHarness(seed: 5))
        {
            LateStore.Build(harness);
            if (!DataManager.Instance!.SaveGameData()) throw new InvalidOperationException("the late store did not save");
            File.Copy(SaveSystem.PathOf(slot), saveFile);
        }

        // Elapsed time is what a player waits; on a busy machine it is mostly waiting for a core, which the time this
        // thread spends on one leaves out.
        var elapsed = (First: new List<double>(), Second: new List<double>(), Path: new List<double>());
        var cpu = (First: new List<double>(), Second: new List<double>(), Path: new List<double>());
        var compiling = (First: new List<double>(), Second: new List<double>(), Path: new List<double>());
        for (var i = 0; i < runs; i++)
        foreach (var (clock, into) in new[] { ("elapsed", elapsed), (Cpu, cpu), (Compiling, compiling) })
        {
            var line = RunInNewProcess(saveFile, clock).Split(' ');
            into.First.Add(double.Parse(line[0], CultureInfo.InvariantCulture));
            into.Second.Add(double.Parse(line[1], CultureInfo.InvariantCulture));
            into.Path.Add(double.Parse(line[2], CultureInfo.InvariantCulture));
        }
        Directory.Delete(Path.GetDirectoryName(saveFile)!, recursive: true);
        Console.WriteLine($"First walkable-surface rebuild in a process, late store, {runs} processes a clock (goal < {GoalMs} ms):");
        Console.WriteLine($"  first   elapsed {Summary(elapsed.First)}; the thread's CPU time {Summary(cpu.First)}; of it compiling code {Summary(compiling.First)}");
        Console.WriteLine($"  second  elapsed {Summary(elapsed.Second)}; the thread's CPU time {Summary(cpu.Second)}; of it compiling code {Summary(compiling.Second)}");
        Console.WriteLine($"  the first path, between them: elapsed {Summary(elapsed.Path)}; the thread's CPU time {Summary(cpu.Path)}; of it compiling code {Summary(compiling.Path)}");
    }

    private static string Summary(List<double> ms)
    {
        ms.Sort();
        return string.Create(CultureInfo.InvariantCulture, $"median {ms[ms.Count / 2]:F2} ms, range {ms[0]:F2}–{ms[^1]:F2} ms");
    }

    private static string RunInNewProcess(string saveFile, string clock)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
        // Started as `dotnet Tallybrook.Bench.dll`, the host needs the assembly named again.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet") start.ArgumentList.Add(typeof(FirstRebuildInAProcess).Assembly.Location);
        start.ArgumentList.Add(RunVerb);
        start.ArgumentList.Add(saveFile);
        start.ArgumentList.Add(clock);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"a run failed (exit code {process.ExitCode})");
        return output.Trim().Split('\n')[^1];
    }

    /// <summary>In a fresh process: loads the save and returns "first second path" in milliseconds of <paramref name="clock"/>.</summary>
    private static string Run(string saveFile, string clock)
    {
        (Func<long> ticks, long perSecond) = clock switch
        {
            Cpu => (ThreadCpuNanoseconds, 1_000_000_000L),
            Compiling => (() => System.Runtime.JitInfo.GetCompilationTime(currentThread: true).Ticks, TimeSpan.TicksPerSecond),
            _ => ((Func<long>)Stopwatch.GetTimestamp, Stopwatch.Frequency),
        };
        using var harness = new StoreHarness(seed: 5);
        File.Copy(saveFile, SaveSystem.PathOf(SaveSystem.SlotFileName(1)));
        var stages = harness.Loop.Stages;
        stages.UseClock(ticks, perSecond);
        SceneCatalog.RegisterAll(harness.Loop.Scenes);
        LaunchSettings.Slot = 1;
        harness.Loop.Scenes.LoadScene(StoreScene.SceneName);
        NavSurface? surface = null;
        if (!harness.RunUntil(() => (surface = Tallybrook.Store.StoreManager.Instance?.GetComponent<NavSurface>()) is not null, seconds: 1))
            throw new InvalidOperationException("the store scene did not load");
        if (surface!.Grid is not null) throw new InvalidOperationException("the surface was built as the scene loaded, before it could be timed");
        if (!harness.RunUntil(() => surface.Grid is not null, seconds: 10)) throw new InvalidOperationException("the store never built its surface");
        // The stage figures of a frame are published as the next one begins.
        harness.Step();
        var first = stages.LastFrameMs[(int)FrameStage.Navigation];
        var store = Tallybrook.Store.StoreManager.Instance!;
        if (DataManager.Instance!.Data.ExpansionLevel < store.Expansions.Count || store.ShelvingUnits.Count < LateStore.Pieces)
            throw new InvalidOperationException($"the save brought back {DataManager.Instance.Data.ExpansionLevel} expansions and {store.ShelvingUnits.Count} pieces");

        // The first path after it: the search's own indexes of the surface are made for it.
        var costs = Enumerable.Repeat(1f, NavAgent.AreaCount).ToArray();
        var corners = new List<System.Numerics.Vector3>();
        var before = ticks();
        NavigationSystem.Of(harness.Loop).Pathfinder.FindPath(surface.Grid!, store.SpawnPoints[0].Position, store.ShelvingUnits[0].Front, costs, corners);
        var path = (ticks() - before) * 1000.0 / perSecond;

        before = ticks();
        surface.Build();
        var second = (ticks() - before) * 1000.0 / perSecond;
        return string.Create(CultureInfo.InvariantCulture, $"{first:F3} {second:F3} {path:F3}");
    }

    private static long ThreadCpuNanoseconds()
    {
        const int threadCpuTime = 3; // CLOCK_THREAD_CPUTIME_ID
        if (clock_gettime(threadCpuTime, out var now) != 0) throw new InvalidOperationException("the thread's CPU time cannot be read here");
        return now.Seconds * 1_000_000_000L + now.Nanoseconds;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int clock_gettime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
