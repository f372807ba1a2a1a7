using Quorrin.Tallybrook.Engine.Rendering;

namespace Quorrin.Tallybrook.Content.Store;

/// <summary>The building's patterns, painted in code at start-up.</summary>
internal static class StoreTextures
{
    private const int TilePixels = 24;

    /// <summary>Cream tiles with a soft grout line and a faint checker, <paramref name="across"/> × <paramref name="deep"/> tiles.</summary>
    public static Texture FloorTiles(int across, int deep)
    {
        var light = new Color(0.8f, 0.76f, 0.69f);
        var dark = new Color(0.72f, 0.67f, 0.6f);
        var grout = new Color(0.56f, 0.52f, 0.47f);
        return Grid(across, deep, TilePixels, (tx, ty) => (tx + ty) % 2 == 0 ? light : dark, grout, 1, "floor tiles");
    }

    /// <summary>Grey paving slabs for the pavement.</summary>
    public static Texture Slabs(int across, int deep)
    {
        var a = new Color(0.74f, 0.73f, 0.7f);
        var b = new Color(0.7f, 0.69f, 0.66f);
        return Grid(across, deep, 16, (tx, ty) => (tx * 7 + ty * 3) % 5 == 0 ? b : a, new Color(0.55f, 0.54f, 0.52f), 1, "slabs");
    }

    /// <summary>The awning's green and cream stripes.</summary>
    public static Texture Stripes()
    {
        const int w = 256, h = 16;
        var t = new Texture(w, h, name: "awning stripes");
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
            t.SetPixel(x, y, x / 16 % 2 == 0 ? new Color(0.25f, 0.52f, 0.4f) : new Color(0.96f, 0.94f, 0.86f));
        return t;
    }

    private static Texture Grid(int across, int deep, int cell, Func<int, int, Color> fill, Color line, int lineWidth, string name)
    {
        var t = new Texture(across * cell, deep * cell, name: name);
        for (var y = 0; y < t.Height; y++)
        for (var x = 0; x < t.Width; x++)
        {
            var onLine = x % cell < lineWidth || y % cell < lineWidth;
            t.SetPixel(x, y, onLine ? line : fill(x / cell, y / cell));
        }
        return t;
    }
}
