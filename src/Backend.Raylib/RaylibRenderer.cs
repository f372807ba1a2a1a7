/*
 * Owns the GPU copies of meshes and textures, the fonts and the lit shader, and runs the steps of
 * a frame in order. DrawFrame sets the counters to zero, does the off-screen work, clears the
 * window, draws the world if there is a main camera, and paints the overlays last. The lighting
 * object and the counters are shared by the icon and world passes, so those passes cannot overlap.
 * Dispose gives the GPU resources back once.
 */
using System.Numerics;
using Quorrin.Tallybrook.Engine.Rendering;
using static Raylib_cs.Raylib;

namespace Quorrin.Tallybrook.Backend.Raylib;

/// <summary>
/// Draws a frame of the render system with raylib: off-screen work first (icons, world labels whose content
/// changed), then the world from the main camera, then the overlays over it. Must be made after the window opens.
/// </summary>
internal sealed partial class RaylibRenderer : IRenderBackend, IDisposable
{
    private readonly GpuMeshes meshes = new();
    private readonly GpuTextures textures = new();
    private readonly FontSet fonts;
    private readonly LitShader shader = new();
    private readonly RaylibPainter painter;
    private readonly SceneLighting lighting = new();
    private readonly Raylib_cs.Texture2D white;
    private readonly Texture particleTexture = MakeParticleTexture();
    private int drawCalls, instances, triangles;
    private bool disposed;

    public RaylibRenderer(string fontFolder)
    {
        fonts = new FontSet(fontFolder);
        painter = new RaylibPainter(textures, fonts);
        // A handle to the 1 × 1 white texture raylib makes for itself, used for materials without
        // one. It is borrowed, so Dispose leaves it alone.
        white = new Raylib_cs.Texture2D { Id = Raylib_cs.Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8 };
        if (!shader.IsValid) Engine.Platform.DevLog.Error("The lit shader did not compile: the world is drawn without light.");
    }

    public void DrawFrame(RenderSystem system)
    {
        // Reset ahead of the icons, so their draws count in the frame's statistics too.
        drawCalls = instances = triangles = 0;
        DrawIcons(system);
        PaintLabels(system);

        ClearBackground(system.Settings.SkyColor.ToRaylib());
        if (system.MainCamera is { } camera)
        {
            system.DrawList.Build(camera);
            FreeRetiredBatches(system);
            DrawWorld(system, camera);
        }

        painter.Size = system.ScreenSize;
        system.DrawOverlays(painter);
        painter.ResetClips();
        system.LastFrameStats = new RenderStats(drawCalls, instances, triangles);
    }

    private void FreeRetiredBatches(RenderSystem system)
    {
        foreach (var mesh in system.StaticBatches.Retired) meshes.Release(mesh);
        // Cleared once released, so that no mesh is released a second time next frame.
        system.StaticBatches.Retired.Clear();
    }

    private static Texture MakeParticleTexture()
    {
        const int size = 32;
        var t = new Texture(size, size, name: "particle");
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            // Distance from the pixel's middle to the texture's, as a share of the radius. Pixel
            // (15, 15) gives 0.04 and an alpha of about 0.98; corner (0, 0) gives 1.37, which the
            // clamp turns into 0 before the square root could meet a negative number.
            var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f)) / (size / 2f);
            var a = Math.Clamp(1 - d, 0, 1);
            t.SetPixel(x, y, new Color(1, 1, 1, MathF.Sqrt(a)));
        }
        return t;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        fonts.Dispose();
        shader.Dispose();
        meshes.Dispose();
        textures.Dispose();
        foreach (var rt in iconScratch.Values) UnloadRenderTexture(rt);
        iconScratch.Clear();
    }
}
