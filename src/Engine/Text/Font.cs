namespace Quorrin.Tallybrook.Engine.Text;

/// <summary>
/// The metrics of one TrueType face, read from the file itself so that text lays out the same with and without a
/// window. A font size is the height from the ascent line to the descent line in pixels (the convention of the
/// backend's rasteriser), so a line of size 20 is 20 pixels tall plus the face's line gap. Kerning is not applied:
/// the backend draws runs without it, and layout must agree with what is drawn.
/// </summary>
public sealed class Font
{
    private readonly TrueTypeTables tables;
    private readonly float unitsToSize;

    private Font(string name, string? path, TrueTypeTables tables)
    {
        Name = name;
        Path = path;
        this.tables = tables;
        var height = tables.Ascent - tables.Descent;
        if (height <= 0) throw new InvalidDataException($"The font \"{name}\" has no height between its ascent and descent.");
        unitsToSize = 1f / height;
    }

    public string Name { get; }

    /// <summary>The file the face was read from, for the backend to load the same face; null when made from bytes.</summary>
    public string? Path { get; }

    public int UnitsPerEm => tables.UnitsPerEm;

    /// <summary>From the top of a line to its baseline, as a fraction of the font size.</summary>
    public float Ascent => tables.Ascent * unitsToSize;

    /// <summary>From the baseline down to the descent line, as a positive fraction of the font size.</summary>
    public float Descent => -tables.Descent * unitsToSize;

    /// <summary>Distance between the baselines of two lines, as a multiple of the font size.</summary>
    public float LineHeight => 1f + tables.LineGap * unitsToSize;

    /// <summary>The width of one em (the face's design square) as a multiple of the font size.</summary>
    public float Em => tables.UnitsPerEm * unitsToSize;

    public static Font Load(string path)
    {
        if (!File.Exists(path)) throw new FileNotFoundException($"The font file \"{path}\" does not exist.", path);
        return new Font(System.IO.Path.GetFileNameWithoutExtension(path), path, TrueTypeTables.Read(File.ReadAllBytes(path), path));
    }

    public static Font FromBytes(byte[] file, string name) => new(name, null, TrueTypeTables.Read(file, name));

    public bool HasGlyph(char c) => tables.GlyphOf[c] != 0;

    /// <summary>How far the pen moves after <paramref name="c"/> at <paramref name="size"/> pixels; a character the face lacks advances as the missing glyph.</summary>
    public float Advance(char c, float size)
    {
        var glyph = tables.GlyphOf[c];
        var advances = tables.Advances;
        return advances[Math.Min(glyph, advances.Length - 1)] * unitsToSize * size;
    }

    public float Measure(ReadOnlySpan<char> text, float size)
    {
        var width = 0f;
        foreach (var c in text) width += Advance(c, size);
        return width;
    }

    public override string ToString() => Name;
}
