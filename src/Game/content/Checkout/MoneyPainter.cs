/*
 * Paints a note or coin pixel by pixel into a new texture, from its value in cents. Note and Coin
 * first fill the shape, with alpha falling off at the edge, and then call Print for the value.
 * That order matters, because Print keeps the alpha it finds in each pixel. Nothing is cached
 * here: each call paints again, and MoneyArt.Pictures holds on to the results.
 */
using System.Numerics;
using Quorrin.Tallybrook.Engine.Rendering;

namespace Quorrin.Tallybrook.Content.Checkout;

/// <summary>The painting of one note or coin; shapes are drawn with a one-pixel soft edge so they stay smooth when small.</summary>
internal static class MoneyPainter
{
    private const int NoteWidth = 240;
    private const int NoteHeight = 112;

    /// <summary>
    /// Keyed by value in cents; a note missing here is painted in the pale green fallback of Note.
    /// </summary>
    private static readonly Dictionary<int, Color> NoteColours = new()
    {
        [5000] = new(0.86f, 0.56f, 0.62f),
        [2000] = new(0.52f, 0.76f, 0.6f),
        [1000] = new(0.95f, 0.71f, 0.44f),
        [500] = new(0.66f, 0.62f, 0.86f),
        [100] = new(0.62f, 0.78f, 0.82f),
    };

    private static readonly Color Copper = new(0.8f, 0.5f, 0.32f);
    private static readonly Color Silver = new(0.8f, 0.82f, 0.84f);

    public static Texture Note(int cents)
    {
        var body = NoteColours.GetValueOrDefault(cents, new Color(0.7f, 0.8f, 0.7f));
        var ink = Color.Lerp(body, Color.Black, 0.55f);
        var paper = Color.Lerp(body, Color.White, 0.55f);
        var t = new Texture(NoteWidth, NoteHeight, name: $"note {cents}");
        for (var y = 0; y < NoteHeight; y++)
        for (var x = 0; x < NoteWidth; x++)
        {
            var p = new Vector2(x + 0.5f, y + 0.5f);
            var centre = new Vector2(NoteWidth, NoteHeight) / 2;
            // The half size is one pixel short of the picture's, which leaves room for the soft
            // edge. Distance -0.5 or less is opaque, 0 is half transparent, and 0.5 or more is
            // clear.
            var edge = RoundedRectDistance(p, centre, centre - Vector2.One, 10);
            if (edge >= 0.5f) { t.SetPixel(x, y, Color.Clear); continue; }
            var colour = body;
            // A pale inner field framed by a thin line, the way printed notes keep their edge.
            if (RoundedRectDistance(p, centre, centre - new Vector2(9), 6) < 0) colour = paper;
            // Later layers overwrite earlier ones: body, paper from 9 pixels in, a line about 1.6
            // pixels wide at 13 pixels in, then the seal.
            if (MathF.Abs(RoundedRectDistance(p, centre, centre - new Vector2(13), 5)) < 0.8f) colour = ink;
            colour = Seal(p, new Vector2(84, NoteHeight / 2f), 30, colour, body, ink);
            t.SetPixel(x, y, colour with { A = Math.Clamp(0.5f - edge, 0f, 1f) });
        }
        var value = (cents / 100).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Print(t, "$" + value, new Vector2(NoteWidth - 62, NoteHeight / 2f), 4, ink);
        Print(t, value, new Vector2(30, 26), 2, ink);
        Print(t, value, new Vector2(NoteWidth - 30, NoteHeight - 24), 2, ink);
        return t;
    }

    public static Texture Coin(int cents)
    {
        // Size does not follow value: the 5 is wider than the 10. Any value not listed, 1
        // included, gets 34 pixels.
        var size = cents switch { 50 => 48, 25 => 42, 10 => 32, 5 => 38, _ => 34 };
        var metal = cents == 1 ? Copper : Silver;
        var rim = Color.Lerp(metal, Color.Black, 0.28f);
        var face = Color.Lerp(metal, Color.White, 0.12f);
        var t = new Texture(size, size, name: $"coin {cents}");
        var centre = new Vector2(size / 2f);
        // With the half pixel added back in alpha, a 48-pixel coin is opaque up to 23 pixels from
        // its centre and gone at 24.
        var radius = size / 2f - 0.5f;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre);
            var alpha = Math.Clamp(radius - d + 0.5f, 0f, 1f);
            // Light from the top left: the face brightens towards it.
            var shade = 1f + 0.12f * ((centre.X - x) + (centre.Y - y)) / size;
            var colour = d > radius * 0.8f ? rim : (face * shade) with { A = 1 };
            t.SetPixel(x, y, colour with { A = alpha });
        }
        var label = cents.ToString(System.Globalization.CultureInfo.InvariantCulture) + "c";
        // The label aims at 62% of the width in whole pixels per dot, and at least 1. For "5c", 38
        // * 0.62 / 11 is 2.14, so 2; for "50c", 48 * 0.62 / 17 is 1.75, so 1.
        var scale = Math.Max(1, (int)(size * 0.62f / MoneyGlyphs.Measure(label)));
        Print(t, label, centre, scale, Color.Lerp(metal, Color.Black, 0.6f));
        return t;
    }

    /// <summary>A round seal with a band of waves across it: the brook of the town the money is printed for.</summary>
    private static Color Seal(Vector2 p, Vector2 centre, float radius, Color under, Color body, Color ink)
    {
        var d = Vector2.Distance(p, centre);
        if (d > radius + 1) return under;
        if (d > radius - 2.5f) return ink;
        // The wave swings 5 pixels either way. One band reaches 5 pixels to each side of it, and a
        // thinner one is centred 13 pixels lower.
        var wave = centre.Y + 5 * MathF.Sin((p.X - centre.X) / 7f);
        var inBand = MathF.Abs(p.Y - wave) < 5 || MathF.Abs(p.Y - wave - 13) < 3;
        return inBand ? Color.Lerp(body, ink, 0.45f) : Color.Lerp(body, Color.White, 0.25f);
    }

    /// <summary>Pixels from the edge of a rounded rectangle: negative inside, positive outside.</summary>
    private static float RoundedRectDistance(Vector2 p, Vector2 centre, Vector2 halfSize, float radius)
    {
        // Shrinks the rectangle by the corner radius, measures to that, then takes the radius off
        // again, which rounds the corners. At the centre of a note's outline q is (-109, -45),
        // giving -45 - 10 = -55, the distance to the nearest long edge.
        var q = Vector2.Abs(p - centre) - halfSize + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
    }

    /// <summary>Prints dot-pattern text centred on <paramref name="centre"/>, each dot <paramref name="scale"/> pixels square.</summary>
    private static void Print(Texture t, string text, Vector2 centre, int scale, Color ink)
    {
        // "$50" is 17 dots wide, so at scale 4 it takes 68 pixels; centred on x = 178 it starts at
        // 144.
        var left = (int)MathF.Round(centre.X - MoneyGlyphs.Measure(text) * scale / 2f);
        var top = (int)MathF.Round(centre.Y - MoneyGlyphs.Height * scale / 2f);
        for (var i = 0; i < text.Length; i++)
        for (var gy = 0; gy < MoneyGlyphs.Height; gy++)
        for (var gx = 0; gx < MoneyGlyphs.Width; gx++)
        {
            // A character without a pattern has no inked dots, so it leaves a gap of its usual
            // width.
            if (!MoneyGlyphs.IsInked(text[i], gx, gy)) continue;
            var ox = left + (i * (MoneyGlyphs.Width + 1) + gx) * scale;
            var oy = top + gy * scale;
            // Pixels off the picture are dropped, and ink takes the alpha already there, so print
            // cannot fill in a transparent edge.
            for (var y = oy; y < oy + scale; y++)
            for (var x = ox; x < ox + scale; x++)
                if (x >= 0 && y >= 0 && x < t.Width && y < t.Height) t.SetPixel(x, y, ink with { A = t.GetPixel(x, y).A });
        }
    }
}
