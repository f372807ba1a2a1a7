using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineTexture = Quorrin.Tallybrook.Engine.Rendering.Texture;

namespace Quorrin.Tallybrook.Backend.Raylib;

/// <summary>
/// Engine textures on the GPU. Textures made in code are uploaded on first use and updated when their version
/// grows; render targets get a raylib render texture (stored upside down, so drawing them flips the source).
/// </summary>
internal sealed unsafe class GpuTextures : IDisposable
{
    private readonly List<GpuTexture> loaded = new();

    public Texture2D Get(EngineTexture texture) => Entry(texture).Texture;

    /// <summary>The render texture behind a render target, made on first use.</summary>
    public RenderTexture2D Target(EngineTexture texture) =>
        Entry(texture).Target ?? throw new InvalidOperationException($"{texture.Name} is not a render target.");

    /// <summary>Mipmaps for a render target drawn small and at an angle (world labels), sampled trilinearly.</summary>
    public void GenerateMipmaps(EngineTexture target)
    {
        var gpu = Entry(target);
        var t = gpu.Texture;
        GenTextureMipmaps(ref t);
        SetTextureFilter(t, TextureFilter.Trilinear);
        gpu.Texture = t;
    }

    private GpuTexture Entry(EngineTexture texture)
    {
        if (texture.BackendHandle is GpuTexture gpu)
        {
            if (gpu.Target is null && gpu.Version != texture.Version)
            {
                fixed (byte* p = texture.Pixels) UpdateTexture(gpu.Texture, p);
                gpu.Version = texture.Version;
            }
            return gpu;
        }
        GpuTexture made;
        if (texture.IsRenderTarget)
        {
            var rt = LoadRenderTexture(texture.Width, texture.Height);
            SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
            made = new GpuTexture(rt.Texture, rt, texture.Version);
        }
        else
        {
            Texture2D t;
            fixed (byte* p = texture.Pixels)
            {
                var image = new Image { Data = p, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                t = LoadTextureFromImage(image);
            }
            SetTextureFilter(t, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
            made = new GpuTexture(t, null, texture.Version);
        }
        texture.BackendHandle = made;
        loaded.Add(made);
        return made;
    }

    public void Dispose()
    {
        foreach (var t in loaded)
            if (t.Target is { } rt) UnloadRenderTexture(rt);
            else UnloadTexture(t.Texture);
        loaded.Clear();
    }

    private sealed class GpuTexture(Texture2D texture, RenderTexture2D? target, int version)
    {
        public Texture2D Texture { get; set; } = texture;
        public RenderTexture2D? Target { get; } = target;
        public int Version { get; set; } = version;
    }
}
