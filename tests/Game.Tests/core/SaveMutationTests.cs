using System.Diagnostics;
using System.Globalization;
using Quorrin.Tallybrook.Core.Saving;

namespace Quorrin.Tallybrook.Game.Tests.Core;

/// <summary>
/// Damaged saves, made by seeded mutations of real ones: every one either reads (and then prints and checks) or is
/// refused as unreadable, each within a time and memory budget; nothing else may come out of the reader. A failure
/// names its seed and mutation, which repeat exactly. Some of the mutated files that still read are then played: the
/// whole store is built from each and must start whole. The suite runs a few thousand; for a long run:
/// <c>TALLYBROOK_SAVE_MUTATIONS=100000 dotnet test tests/Game.Tests --filter SaveMutationTests</c>
/// (TALLYBROOK_SAVE_MUTATION_SEED picks another seed).
/// </summary>
public sealed class SaveMutationTests
{
    private const int SuiteMutations = 3000;

    // A store takes far longer to build than a file to read: one store for every 150 files read.
    private const int FilesPerStore = 150;
    private const long MemoryBudget = 64L << 20;
    private static readonly TimeSpan TimeBudget = TimeSpan.FromSeconds(2);

    private static readonly byte[][] Originals =
    [
        CraftedSaves.Write(SaveFixtures.Populated()),
        File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "fixtures", "GameData.newgame.formatter.dat")),
        CraftedSaves.SharedFurniture(3, 4),
    ];

    // Values that make lengths, counts and ids interesting.
    private static readonly int[] Edges = [0, 1, -1, 2, 255, 256, 65_535, 1_000_000, int.MaxValue, int.MinValue, 0x7FFF_FFF0];

    [Fact]
    public void Mutated_saves_read_or_are_unreadable_within_budget()
    {
        var (count, seed) = Settings();
        var random = new Random(seed);
        var outcomes = new Dictionary<string, int>();

        for (var i = 0; i < count; i++)
        {
            var (bytes, how) = Mutate(Originals[random.Next(Originals.Length)], random);
            var outcome = ReadWithinBudget(bytes, $"seed {seed}, mutation {i} ({how})");
            outcomes[outcome] = outcomes.GetValueOrDefault(outcome) + 1;
        }

        // Both outcomes occur: the mutations neither all miss the file's structure nor all wreck it.
        Assert.True(outcomes.GetValueOrDefault("read") > 0 && outcomes.GetValueOrDefault("unreadable") > 0, string.Join(", ", outcomes));
    }

    /// <summary>Mutated saves that still read are played: the whole store is built from each, and it must start whole.</summary>
    [Fact]
    public void Mutated_saves_that_read_build_a_whole_store()
    {
        var (count, seed) = Settings();
        var stores = Math.Max(1, count / FilesPerStore);
        var random = new Random(seed + 1);
        using var harness = new StoreHarness(seed: 3);
        var built = 0;
        for (var i = 0; built < stores && i < 50 * stores; i++)
        {
            var (bytes, how) = Mutate(Originals[0], random);
            try { SaveSystem.Read(new MemoryStream(bytes)); }
            catch (UnreadableSaveException) { continue; }

            if (built++ > 0) harness.Restart(seed: 3);
            File.WriteAllBytes(SaveSystem.PathOf(SaveSystem.SlotFileName(1)), bytes);
            try
            {
                harness.StoreScene(slot: 1);
            }
            catch (Exception e)
            {
                Assert.Fail($"seed {seed + 1}, store mutation {i} ({how}): {e.GetType().Name}: {e.Message}");
            }
            Assert.True(Tallybrook.Core.DataManager.Instance!.IsLoadedWhole, $"seed {seed + 1}, store mutation {i} ({how})");
        }
        Assert.Equal(stores, built);
    }

    private static (int Count, int Seed) Settings() =>
        (int.TryParse(Environment.GetEnvironmentVariable("TALLYBROOK_SAVE_MUTATIONS"), CultureInfo.InvariantCulture, out var n) ? n : SuiteMutations,
         int.TryParse(Environment.GetEnvironmentVariable("TALLYBROOK_SAVE_MUTATION_SEED"), CultureInfo.InvariantCulture, out var s) ? s : 12);

    private static string ReadWithinBudget(byte[] bytes, string which)
    {
        var clock = Stopwatch.StartNew();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        string outcome;
        try
        {
            var data = SaveSystem.Read(new MemoryStream(bytes));
            // What was read is also printed by `save show` and checked before a store is built from it.
            SaveInspector.ToJson(data);
            SavedValues.Check(data);
            outcome = "read";
        }
        catch (UnreadableSaveException e)
        {
            Assert.False(string.IsNullOrWhiteSpace(e.Message), which);
            outcome = "unreadable";
        }
        catch (Exception e)
        {
            Assert.Fail($"{which}: {e.GetType().Name}: {e.Message}");
            throw;
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Assert.True(allocated < MemoryBudget, $"{which}: {allocated / 1024} KB allocated");
        Assert.True(clock.Elapsed < TimeBudget, $"{which}: {clock.ElapsedMilliseconds} ms");
        return outcome;
    }

    private static (byte[] Bytes, string How) Mutate(byte[] original, Random random)
    {
        var bytes = (byte[])original.Clone();
        var at = random.Next(bytes.Length);
        switch (random.Next(7))
        {
            case 0:
                bytes[at] ^= (byte)(1 << random.Next(8));
                return (bytes, $"bit flip at {at}");
            case 1:
                bytes[at] = (byte)random.Next(256);
                return (bytes, $"byte at {at}");
            case 2:
            {
                var value = Edges[random.Next(Edges.Length)];
                var start = Math.Min(at, bytes.Length - 4);
                BitConverter.GetBytes(value).CopyTo(bytes, start);
                return (bytes, $"int {value} at {start}");
            }
            case 3:
                return (bytes[..at], $"cut at {at}");
            case 4:
            {
                var length = random.Next(1, 64);
                var cut = bytes.Take(at).Concat(bytes.Skip(Math.Min(bytes.Length, at + length))).ToArray();
                return (cut, $"{length} bytes removed at {at}");
            }
            case 5:
            {
                var from = random.Next(bytes.Length);
                var length = Math.Min(random.Next(1, 128), bytes.Length - from);
                var copied = bytes.Take(at).Concat(bytes.Skip(from).Take(length)).Concat(bytes.Skip(at)).ToArray();
                return (copied, $"{length} bytes from {from} copied to {at}");
            }
            default:
            {
                // Several small faults at once, as a failing disk leaves.
                var faults = random.Next(2, 8);
                for (var k = 0; k < faults; k++) bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
                return (bytes, $"{faults} bytes scattered from {at}");
            }
        }
    }
}
