using System.Numerics;
using System.Runtime.CompilerServices;
using Quorrin.Tallybrook.Engine.Hosting;

namespace Quorrin.Tallybrook.Engine.Rendering;

/// <summary>
/// The rendering service of one game loop: the registry of live renderers, lights and cameras (they join and leave
/// as they are enabled and disabled), the view's settings, the icon queue and the overlay drawers. After LateUpdate
/// it moves camera rigs and particles; in the render step it hands the frame to its <see cref="Backend"/>. Created on
/// first use by any render component, so scenes build the same with or without a window.
/// </summary>
public sealed class RenderSystem : IFrameSystem
{
    /// <summary>Point lamps that light one frame (the nearest to the camera).</summary>
    public const int MaxLamps = 8;

    public static readonly Vector2 DefaultScreenSize = new(1280, 720);

    private readonly GameLoop loop;
    private readonly List<(IOverlayDrawer Drawer, long Order)> overlays = new();
    private long overlaysAdded;
    private bool overlaysSorted = true;
    private IOverlayDrawer[] drawing = [];

    private RenderSystem(GameLoop loop)
    {
        this.loop = loop;
        StaticBatches = new StaticBatches(StaticRenderers);
        StillBatches = new StillBatches(StaticBatches.Retired);
        DrawList = new DrawList(this);
    }

    // Looked up without a closure: it is asked for every frame.
    public static RenderSystem Of(GameLoop loop) => loop.GetSystem<RenderSystem>() ?? loop.AddSystem(new RenderSystem(loop));

    public static RenderSystem Current => Of(GameLoop.Current);

    public RenderSettings Settings { get; } = new();

    /// <summary>The window's size in pixels; the backend keeps it current, headless runs take the input's (<see cref="HeadlessScreen"/>), 1280 × 720 by default.</summary>
    public Vector2 ScreenSize { get; set; } = DefaultScreenSize;

    public IRenderBackend? Backend { get; set; }

    /// <summary>Frames a second the window aims at: −1 follows the display (vsync), 0 runs as fast as it can.</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>The window the game asks for (full screen, size, vertical sync).</summary>
    public DisplayRequest Display { get; } = new();

    public IconRenderer Icons { get; } = new();

    /// <summary>
    /// A mesh whose bounding radius covers fewer pixels than this is drawn with its <see cref="Mesh.LowDetail"/>
    /// stand-in: software rendering pays for every vertex, and a can 10 pixels tall looks the same with four sides.
    /// </summary>
    public float LowDetailPixels { get; set; } = 10f;

    /// <summary>
    /// How finely still products are drawn, by the pixels a 5-centimetre radius covers at their shelf's nearest point:
    /// at least <see cref="FullDetailPixels"/> in full (about 2.5 m away in a 720-pixel-high view), at least
    /// <see cref="BlockPixels"/> by their stand-ins (about 4 m), farther as one block per column of each layer (the
    /// front stand-in stretched over the rows behind: the same from the front, for far fewer triangles; a software
    /// renderer pays for every small triangle). A fixed size rather than each product's own, so a shelf of big bags
    /// costs no more from afar than one of cans.
    /// </summary>
    public float FullDetailPixels { get; set; } = 11f;

    public float BlockPixels { get; set; } = 7f;

    /// <summary>The radius the detail distances are measured with.</summary>
    public const float DetailReferenceRadius = 0.05f;

    /// <summary>A world label whose half height covers fewer pixels than this cannot be read: it is drawn as its background.</summary>
    public float ReadableLabelPixels { get; set; } = 5f;

    /// <summary>What the backend drew last frame, for benchmarks and the debug overlay.</summary>
    public RenderStats LastFrameStats { get; set; }

    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            foreach (var c in Cameras)
            {
                if (c.SceneObject.Tag == Camera.MainTag) return c;
                first ??= c;
            }
            return first;
        }
    }

    /// <summary>The sun lighting the view: the settings' choice if live, else any live sun.</summary>
    public Sun? ActiveSun => Settings.Sun is { IsLive: true } chosen ? chosen : Suns.Count > 0 ? Suns[0] : null;

    internal RenderList<MeshRenderer> MeshRenderers { get; } = new();
    internal RenderList<MeshRenderer> StaticRenderers { get; } = new();
    internal RenderList<SpriteRenderer> Sprites { get; } = new();
    internal RenderList<WorldLabel> Labels { get; } = new();
    internal RenderList<ParticleEffect> Particles { get; } = new();
    internal RenderList<PointLamp> Lamps { get; } = new();
    internal RenderList<Sun> Suns { get; } = new();
    internal RenderList<Camera> Cameras { get; } = new();
    internal RenderList<VirtualCamera> VirtualCameras { get; } = new();
    internal RenderList<CameraRig> Rigs { get; } = new();
    internal StaticBatches StaticBatches { get; }
    internal StillBatches StillBatches { get; }

    /// <summary>Merge movable renderers that keep still (see <see cref="Rendering.StillBatches"/>); on by default.</summary>
    public bool MergeStillRenderers { get; set; } = true;
    internal DrawList DrawList { get; }

    public int LiveMeshRendererCount => MeshRenderers.Count + StaticRenderers.Count;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void AddMeshRenderer(MeshRenderer r)
    {
        if (r.IsStatic && r.Material is not { Transparent: true }) StaticRenderers.Add(r);
        else MeshRenderers.Add(r);
    }

    internal void RemoveMeshRenderer(MeshRenderer r)
    {
        StaticRenderers.Remove(r);
        MeshRenderers.Remove(r);
        StillBatches.Forget(r);
    }

    public void AddOverlay(IOverlayDrawer drawer)
    {
        overlays.Add((drawer, overlaysAdded++));
        overlaysSorted = false;
    }

    public void RemoveOverlay(IOverlayDrawer drawer)
    {
        overlays.RemoveAll(o => ReferenceEquals(o.Drawer, drawer));
        overlaysSorted = false;
    }

    /// <summary>Runs every overlay drawer in order; the backend calls it after the 3D pass.</summary>
    public void DrawOverlays(IPainter2D painter)
    {
        // Drawn from a copy, so a drawer may add or remove overlays; the copy is remade only when the set changed.
        if (!overlaysSorted)
        {
            overlays.Sort((a, b) => a.Drawer.OverlayOrder != b.Drawer.OverlayOrder ? a.Drawer.OverlayOrder.CompareTo(b.Drawer.OverlayOrder) : a.Order.CompareTo(b.Order));
            overlaysSorted = true;
            drawing = overlays.ConvertAll(o => o.Drawer).ToArray();
        }
        foreach (var drawer in drawing)
        {
            try { drawer.DrawOverlay(painter); }
            catch (Exception e) { loop.ReportException(null, e); }
        }
    }

    void IFrameSystem.PreRender()
    {
        var dt = loop.Clock.DeltaTime;
        for (var i = 0; i < Rigs.Count; i++) Rigs[i].Advance(this, dt);
        for (var i = 0; i < Particles.Count; i++) Particles[i].Simulate(dt);
    }

    void IFrameSystem.Render() => Backend?.DrawFrame(this);
}

/// <summary>Counts of one drawn frame.</summary>
public readonly record struct RenderStats(int DrawCalls, int Instances, int Triangles);
