/*
 * Turns the raw bytes of a font into metrics, advance widths and a character table of 65,536
 * entries. Read is the way in: it wraps Parse, which finds four tables through the directory at
 * the front of the file and passes the cmap offset to ReadCharacterMap. Bytes are read as
 * big-endian numbers through slices that throw when an offset leaves the file, and Read turns that
 * into one kind of exception. The result owns its arrays, so the file's bytes are not needed
 * afterwards.
 */
using System.Buffers.Binary;

namespace Quorrin.Tallybrook.Engine.Text;

/// <summary>
/// Reads the few tables of a TrueType file that text layout needs: units per em and vertical metrics (head, hhea),
/// advance widths (hmtx) and the character map (cmap format 4, the Unicode basic plane). Glyph outlines are the
/// backend's business. Every offset is checked, so a damaged file fails with a message instead of a wrong layout.
/// </summary>
internal sealed class TrueTypeTables
{
    public int UnitsPerEm { get; private init; }
    public int Ascent { get; private init; }
    /// <summary>
    /// Signed font units: in hhea a depth below the baseline is normally negative.
    /// </summary>
    public int Descent { get; private init; }
    public int LineGap { get; private init; }

    /// <summary>Advance width in font units by glyph index.</summary>
    public required ushort[] Advances { get; init; }

    /// <summary>Glyph index by UTF-16 code unit (0 = the missing glyph).</summary>
    public required ushort[] GlyphOf { get; init; }

    /// <summary>
    /// The name only serves the error message. Bounds and format failures are wrapped with the
    /// cause kept inside; other exceptions pass through unchanged.
    /// </summary>
    public static TrueTypeTables Read(ReadOnlySpan<byte> file, string name)
    {
        try
        {
            return Parse(file);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException or InvalidDataException)
        {
            throw new InvalidDataException($"The font \"{name}\" is not a readable TrueType file: {e.Message}", e);
        }
    }

    private static TrueTypeTables Parse(ReadOnlySpan<byte> f)
    {
        var tag = U32(f, 0);
        if (tag is not (0x00010000 or 0x74727565)) throw new InvalidDataException("it does not start with a TrueType signature.");
        var count = U16(f, 4);
        int head = -1, hhea = -1, hmtx = -1, cmap = -1;
        for (var i = 0; i < count; i++)
        {
            // Directory records of 16 bytes follow a 12-byte header, so record 2 starts at byte
            // 44; its table's offset sits 8 bytes in.
            var record = 12 + i * 16;
            var offset = (int)U32(f, record + 8);
            switch (System.Text.Encoding.ASCII.GetString(f.Slice(record, 4)))
            {
                case "head": head = offset; break;
                case "hhea": hhea = offset; break;
                case "hmtx": hmtx = offset; break;
                case "cmap": cmap = offset; break;
            }
        }
        if (head < 0 || hhea < 0 || hmtx < 0 || cmap < 0) throw new InvalidDataException("a head, hhea, hmtx or cmap table is missing.");

        var unitsPerEm = U16(f, head + 18);
        if (unitsPerEm == 0) throw new InvalidDataException("units per em is 0.");
        var metricCount = U16(f, hhea + 34);
        if (metricCount == 0) throw new InvalidDataException("there are no horizontal metrics.");
        // There can be fewer entries than glyphs: in this format a glyph past the end shares the
        // last advance.
        var advances = new ushort[metricCount];
        // An hmtx entry is 4 bytes, of which the first two are the advance.
        for (var g = 0; g < metricCount; g++) advances[g] = U16(f, hmtx + g * 4);

        return new TrueTypeTables
        {
            UnitsPerEm = unitsPerEm,
            Ascent = S16(f, hhea + 4),
            Descent = S16(f, hhea + 6),
            LineGap = S16(f, hhea + 8),
            Advances = advances,
            GlyphOf = ReadCharacterMap(f, cmap),
        };
    }

    private static ushort[] ReadCharacterMap(ReadOnlySpan<byte> f, int cmap)
    {
        var tables = U16(f, cmap + 2);
        var best = -1;
        for (var i = 0; i < tables; i++)
        {
            var record = cmap + 4 + i * 8;
            var (platform, encoding) = (U16(f, record), U16(f, record + 2));
            // Subtable offsets count from the start of cmap, not of the file.
            var sub = cmap + (int)U32(f, record + 4);
            if (U16(f, sub) != 4) continue;
            // Platform 3 with encoding 1 wins and ends the search; platform 0 is only a fallback,
            // where the last one found stays.
            if ((platform == 3 && encoding == 1) || platform == 0) { best = sub; if (platform == 3) break; }
        }
        if (best < 0) throw new InvalidDataException("there is no Unicode character map of format 4.");

        var map = new ushort[65536];
        // The field holds twice the segment count, hence the halving.
        var segments = U16(f, best + 6) / 2;
        var ends = best + 14;
        // The extra 2 skips a padding word after the end codes. With 3 segments the ends lie at
        // best + 14, starts at + 22, deltas at + 28 and ranges at + 34.
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var ranges = deltas + segments * 2;
        for (var s = 0; s < segments; s++)
        {
            int end = U16(f, ends + s * 2), start = U16(f, starts + s * 2);
            var delta = S16(f, deltas + s * 2);
            var rangeAt = ranges + s * 2;
            var range = U16(f, rangeAt);
            // 0xFFFF is left at 0, as it only closes the segment list.
            for (var c = start; c <= end && c < 0xFFFF; c++)
            {
                int glyph;
                // The sum wraps at 16 bits: character 65 with delta -29 gives glyph 36, and a sum
                // of -1 gives 65535.
                if (range == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The range is a byte distance from its own slot. With start 65, character 67
                    // and range 8, the glyph is read at rangeAt + 12.
                    glyph = U16(f, rangeAt + range + (c - start) * 2);
                    // A 0 here means a missing glyph, so it must not be shifted by the delta into
                    // a real one.
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                map[c] = (ushort)glyph;
            }
        }
        return map;
    }

    private static ushort U16(ReadOnlySpan<byte> f, int at) => BinaryPrimitives.ReadUInt16BigEndian(f.Slice(at, 2));
    private static short S16(ReadOnlySpan<byte> f, int at) => BinaryPrimitives.ReadInt16BigEndian(f.Slice(at, 2));
    private static uint U32(ReadOnlySpan<byte> f, int at) => BinaryPrimitives.ReadUInt32BigEndian(f.Slice(at, 4));
}
