/*
 * Paints two small textures pixel by pixel and mixes one plain material for the placeholder scene,
 * making a new object on each call.
 */
using System.Numerics;
using Quorrin.Tallybrook.Engine.Rendering;

namespace Quorrin.Tallybrook.Demos;

/// <summary>Pictures the placeholder scene paints in code.</summary>
internal static class PlaceholderArt
{
    public static Texture Coin()
    {
        const int size = 64;
        var t = new Texture(size, size, name: "coin");
        var centre = new Vector2(size / 2f);
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            // Measured from the pixel's middle and scaled so that 1 is the edge: beyond it is
            // clear, 0.82 to 1 is the dark rim.
            var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre) / (size / 2f);
            var c = d > 1 ? Color.Clear : d > 0.82f ? new Color(0.72f, 0.55f, 0.15f) : new Color(0.95f, 0.78f, 0.3f);
            if (d <= 0.82f && MathF.Abs(x - size / 2f) < 4 && MathF.Abs(y - size / 2f) < 16) c = new Color(0.72f, 0.55f, 0.15f);
            t.SetPixel(x, y, c);
        }
        return t;
    }

    public static Texture Checker()
    {
        const int size = 64;
        var t = new Texture(size, size, name: "checker") { Smooth = false };
        // Whole-number division groups pixels into 8 by 8 squares: x = 7 falls in column 0, x = 8
        // in column 1, and odd sums are dark.
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
            t.SetPixel(x, y, ((x / 8) + (y / 8)) % 2 == 0 ? new Color(0.9f, 0.75f, 0.45f) : new Color(0.55f, 0.35f, 0.2f));
        return t;
    }

    public static Material ModelMaterial() => new(new Color(0.85f, 0.15f, 0.2f), "icon can");
}
