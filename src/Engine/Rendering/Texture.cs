namespace Quorrin.Tallybrook.Engine.Rendering;

/// <summary>
/// An image the game made in code (RGBA, 8 bits a channel, rows top to bottom), or a target the backend renders
/// into (icons, world labels). The backend uploads it on first use and again whenever <see cref="Version"/> grows.
/// </summary>
public sealed class Texture
{
    public Texture(int width, int height, byte[]? pixels = null, string name = "texture")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture has a positive size.");
        if (pixels is not null && pixels.Length != width * height * 4) throw new ArgumentException("Pixels are width × height × 4 bytes.", nameof(pixels));
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * 4];
        Name = name;
    }

    /// <summary>
    /// A texture the backend draws into (icons, world labels) rather than one filled in code: its <see cref="Pixels"/>
    /// stay empty, and it reads the right way up wherever it is drawn.
    /// </summary>
    public static Texture CreateRenderTarget(int width, int height, string name = "render target") =>
        new(width, height, name: name) { IsRenderTarget = true };

    public bool IsRenderTarget { get; private init; }

    /// <summary>For render targets: whether the backend has drawn into it yet (never, without a window).</summary>
    public bool IsRendered { get; set; }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    /// <summary>Smooth (bilinear) sampling; off for crisp pixel art.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Grows when the pixels change; call <see cref="MarkChanged"/> after writing them.</summary>
    public int Version { get; private set; }

    /// <summary>The backend's resource for this texture; engine code never looks inside.</summary>
    public object? BackendHandle { get; set; }

    public void MarkChanged() => Version++;

    public void SetPixel(int x, int y, Color c)
    {
        var i = (y * Width + x) * 4;
        Pixels[i] = Color.Byte(c.R);
        Pixels[i + 1] = Color.Byte(c.G);
        Pixels[i + 2] = Color.Byte(c.B);
        Pixels[i + 3] = Color.Byte(c.A);
    }

    public Color GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }
}
