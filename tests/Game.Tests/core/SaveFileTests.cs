/*
 * Pins the binary save format that SaveSystem reads and writes. Records go through in-memory Write
 * and Read helpers and are compared by dump, while two fixture files written by the platform's
 * formatter fix the exact bytes. The remaining tests rename types, cut the file short or alter
 * single bytes, and accept only a usable record or an UnreadableSaveException.
 */
using System.Text;
using Quorrin.Tallybrook.Core.Saving;

namespace Quorrin.Tallybrook.Game.Tests.Core;

public sealed class SaveFileTests
{
    // Both written by the platform's standard binary formatter (the System.Runtime.Serialization.Formatters 10.0.15
    // package on .NET 10), in a throwaway program outside the repository that referenced the built Tallybrook.dll,
    // after setting every list's and set's private modification counter to 0 (history, not state: our writer
    // writes 0 there): one from SaveFixtures.Populated(), one from NewGame(). Changing either means writing the
    // file again the same way.
    private static readonly string FormatterFixture = Path.Combine(AppContext.BaseDirectory, "fixtures", "GameData.populated.formatter.dat");
    private static readonly string NewGameFixture = Path.Combine(AppContext.BaseDirectory, "fixtures", "GameData.newgame.formatter.dat");

    /// <summary>A new game with the configuration's defaults: every list empty, both sets without buckets.</summary>
    private static GameData NewGame()
    {
        var data = new GameData();
        data.Initialize(new Tallybrook.Core.GameConfig());
        return data;
    }

    private static byte[] Write(GameData data)
    {
        using var stream = new MemoryStream();
        SaveSystem.Write(stream, data);
        return stream.ToArray();
    }

    /// <summary>
    /// Any exception from the reader passes straight through, so the tests can tell a refusal from
    /// a crash.
    /// </summary>
    private static GameData Read(byte[] bytes) => SaveSystem.Read(new MemoryStream(bytes));

    [Fact]
    public void A_populated_record_survives_the_round_trip()
    {
        var data = SaveFixtures.Populated();
        var back = Read(Write(data));
        SaveComparison.AssertSame(data, back);
        // Checks a few values directly as well, because the dump comparison would miss a fault
        // that changed both dumps alike. The text form shows that the trailing zero, and so the
        // scale of four, was kept.
        Assert.Equal("3.1250", back.UnpaidProductsValue.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(DateTimeKind.Local, back.LastSaved.Kind);
        // Entry 1 is the storage rack, whose fixture sets only SavedRacks; an absent list must
        // come back as null, not as an empty list.
        Assert.Null(back.SavedFurnitures[1].SavedShelves);
        Assert.Equal([12, 12, 7], back.SavedFurnitures[1].SavedRacks![0].Quantities);
    }

    [Fact]
    public void What_the_formatter_writes_is_read_into_the_same_record()
    {
        SaveComparison.AssertSame(SaveFixtures.Populated(), Read(File.ReadAllBytes(FormatterFixture)));
        SaveComparison.AssertSame(NewGame(), Read(File.ReadAllBytes(NewGameFixture)));
    }

    [Fact]
    public void Our_file_is_the_formatters_byte_for_byte()
    {
        // Equality here covers list capacities, the order of entries and shared strings too, so a
        // harmless-looking change in how Populated builds its record can break it.
        Assert.Equal(File.ReadAllBytes(FormatterFixture), Write(SaveFixtures.Populated()));
        Assert.Equal(File.ReadAllBytes(NewGameFixture), Write(NewGame()));
    }

    /// <summary>
    /// Each pair has equal length, which Replace insists on: strings in this format carry a length
    /// prefix, so an equal swap leaves the rest of the file well formed and only the name is wrong.
    /// </summary>
    [Theory]
    [InlineData("Quorrin.Tallybrook.BoxData", "Quorrin.Tallybrook.BoxDatX")]
    [InlineData("Quorrin.Tallybrook.GameData", "Quorrin.Tallybrook.GameDatX")]
    [InlineData("Tallybrook, Version=0.0.0.0", "Tallybrooq, Version=0.0.0.0")]
    [InlineData("System.Core, Version=4.0.0.0", "System.Cord, Version=4.0.0.0")]
    [InlineData("GenericEqualityComparer", "GenericEqualityCompareX")]
    public void A_type_or_library_name_we_do_not_write_is_refused(string ours, string foreign)
    {
        var bytes = Replace(Write(SaveFixtures.Populated()), ours, foreign);
        var e = Assert.Throws<UnreadableSaveException>(() => Read(bytes));
        // A refusal must also carry a message that can be shown.
        Assert.False(string.IsNullOrWhiteSpace(e.Message));
    }

    [Fact]
    public void A_foreign_root_is_refused()
    {
        // Both names are 27 characters long, so the swap changes the root's type and shifts
        // nothing after it.
        var bytes = Replace(Write(new GameData()), "Quorrin.Tallybrook.GameData", "System.Windows.Data.Binding");
        Assert.Throws<UnreadableSaveException>(() => Read(bytes));
    }

    [Fact]
    public void Every_truncation_is_unreadable()
    {
        var bytes = Write(SaveFixtures.Populated());
        // Starts at the empty file and cuts at every third length, which keeps the run short while
        // still ending inside many different records.
        for (var length = 0; length < bytes.Length; length += 3)
            Assert.Throws<UnreadableSaveException>(() => Read(bytes[..length]));
    }

    [Fact]
    public void A_damaged_byte_anywhere_reads_as_a_whole_record_or_is_unreadable_but_never_crashes()
    {
        var bytes = Write(SaveFixtures.Populated());
        var original = SaveComparison.Dump(SaveFixtures.Populated());
        var (unreadable, altered) = (0, 0);
        for (var i = 0; i < bytes.Length; i += 2)
        {
            var damaged = (byte[])bytes.Clone();
            // The mask moves with the position, 0x5A at index 0 and 0x5C at index 2, so different
            // bits are hit along the file; the cast keeps the low eight bits of the sum.
            damaged[i] ^= (byte)(0x5A + i);
            GameData read;
            try
            {
                read = Read(damaged);
            }
            catch (UnreadableSaveException)
            {
                // Only this exception counts as a refusal. Any other type leaves the loop and
                // fails the test.
                unreadable++;
                continue;
            }
            // What reads is a record the game can play and save again: written out, it reads back the same.
            var dump = SaveComparison.Dump(read);
            // This second read stands outside the try, so a record that was accepted but cannot be
            // read again after writing fails the test.
            Assert.Equal(dump, SaveComparison.Dump(Read(Write(read))));
            // Damage may read back unchanged; such a file counts neither as unreadable nor as
            // altered.
            if (dump != original) altered++;
        }
        // Both outcomes come up, so the loop has tested each of them.
        Assert.True(unreadable > 0 && altered > 0, $"{unreadable} unreadable, {altered} read with a changed value");
    }

    [Theory]
    [InlineData(new byte[] { })]
    [InlineData(new byte[] { 0x7B, 0x22, 0x53, 0x74 })]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 255, 255, 255, 255, 1, 0, 0, 0, 0, 0, 0, 0, 11 })]
    public void Garbage_is_unreadable(byte[] bytes)
    {
        Assert.Throws<UnreadableSaveException>(() => Read(bytes));
    }

    private static byte[] Replace(byte[] bytes, string from, string to)
    {
        // Equal character counts mean equal byte counts for the ASCII names used here, so the
        // overwrite below stays in place.
        Assert.Equal(from.Length, to.Length);
        var f = Encoding.UTF8.GetBytes(from);
        var t = Encoding.UTF8.GetBytes(to);
        var result = (byte[])bytes.Clone();
        var replaced = 0;
        // Replaces every occurrence, not just the first, since a name may stand in the file more
        // than once. The bound stops at the last index where the whole name still fits.
        for (var i = 0; i <= result.Length - f.Length; i++)
        {
            if (!result.AsSpan(i, f.Length).SequenceEqual(f)) continue;
            t.CopyTo(result, i);
            replaced++;
        }
        // Without this a renamed type would leave the bytes untouched, and the refusal test would
        // fail for a misleading reason.
        Assert.True(replaced > 0, $"\"{from}\" is not in the file");
        return result;
    }
}
