using System.Numerics;
using System.Text;
using Quorrin.Tallybrook.Engine.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;
using FontStyle = Quorrin.Tallybrook.Engine.Rendering.FontStyle;

namespace Quorrin.Tallybrook.Backend.Raylib;

/// <summary>
/// DejaVu Sans regular and bold as glyph atlases, one per size band, made on first use: a size draws from the
/// smallest band at least as large, scaled down a little, which keeps text crisp from 12 to 96 pixels (one atlas
/// for all sizes blurs small text). Italic is the regular or bold face sheared.
/// </summary>
internal sealed unsafe class FontSet : IDisposable
{
    private static readonly int[] Bands = [14, 18, 24, 32, 44, 60, 80, 100];
    private static readonly int[] Codepoints = BuildCodepoints();
    private readonly string folder;
    private readonly Dictionary<(bool Bold, int Band), Atlas> atlases = new();
    private bool warned;

    public FontSet(string folder) => this.folder = folder;

    public Atlas For(float size, FontStyle style)
    {
        var band = Bands[^1];
        foreach (var b in Bands)
            if (b >= size) { band = b; break; }
        var bold = style.HasFlag(FontStyle.Bold);
        if (!atlases.TryGetValue((bold, band), out var atlas)) atlases[(bold, band)] = atlas = Load(bold, band);
        return atlas;
    }

    private Atlas Load(bool bold, int band)
    {
        var path = Path.Combine(folder, bold ? "DejaVuSans-Bold.ttf" : "DejaVuSans.ttf");
        Font font;
        if (File.Exists(path)) font = LoadFontEx(path, band, Codepoints, Codepoints.Length);
        else
        {
            if (!warned) DevLog.Warning($"The game's font is missing ({path}): text is drawn in raylib's built-in font.");
            warned = true;
            font = GetFontDefault();
        }
        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        // The engine lays text out with the face's exact advances; pen moves must agree, not follow the atlas's whole pixels.
        var metrics = File.Exists(path) ? Engine.Text.Font.Load(path) : null;
        return new Atlas(font, font.Texture.Id != GetFontDefault().Texture.Id, metrics);
    }

    public void Dispose()
    {
        foreach (var a in atlases.Values)
            if (a.Owned) UnloadFont(a.Font);
        atlases.Clear();
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c <= 126; c++) list.Add(c);
        for (var c = 160; c <= 255; c++) list.Add(c);
        list.AddRange("•—–×↑↓€…←→✓‘’“”◀▶".EnumerateRunes().Select(r => r.Value));
        return [.. list.Distinct()];
    }

    /// <summary>One face at one size: its glyphs by codepoint.</summary>
    internal sealed class Atlas
    {
        private readonly Dictionary<int, int> index = new();
        private readonly int fallback;

        private readonly Engine.Text.Font? metrics;

        public Atlas(Font font, bool owned, Engine.Text.Font? metrics = null)
        {
            Font = font;
            Owned = owned;
            this.metrics = metrics;
            for (var i = 0; i < font.GlyphCount; i++) index[font.Glyphs[i].Value] = i;
            fallback = index.TryGetValue('?', out var q) ? q : 0;
        }

        public Font Font { get; }
        public bool Owned { get; }
        public int BaseSize => Font.BaseSize;

        public int GlyphIndex(Rune r) => index.TryGetValue(r.Value, out var i) ? i : fallback;

        public float Advance(int glyph)
        {
            var g = Font.Glyphs[glyph];
            if (metrics is not null && g.Value is > 0 and <= char.MaxValue) return metrics.Advance((char)g.Value, BaseSize);
            return g.AdvanceX != 0 ? g.AdvanceX : Font.Recs[glyph].Width;
        }

        public Vector2 Measure(string text, float size)
        {
            var scale = size / BaseSize;
            var width = 0f;
            var widest = 0f;
            var lines = 1;
            foreach (var r in text.EnumerateRunes())
            {
                if (r.Value == '\n')
                {
                    widest = MathF.Max(widest, width);
                    width = 0;
                    lines++;
                    continue;
                }
                width += Advance(GlyphIndex(r)) * scale;
            }
            return new Vector2(MathF.Max(widest, width), size * lines);
        }
    }
}
