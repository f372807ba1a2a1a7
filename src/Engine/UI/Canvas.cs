using System.Numerics;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Engine.UI;

/// <summary>
/// A screen of interface (the HUD, a menu, a dialog layer) on a scene object: its tree is laid out on a
/// 1920 × 1080 reference and scaled to the window. It is drawn and receives the pointer while its object is active
/// and the behaviour enabled, so it leaves with its scene. Canvases with a higher <see cref="SortOrder"/> lie on
/// top; equal orders stack in the order they were enabled.
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 DefaultReference = new(1920, 1080);

    private UiSystem? system;

    public Canvas()
    {
        Root = new UiElement("Canvas").Fill();
        Root.AttachTo(this);
    }

    /// <summary>The top of the tree: it always covers the whole canvas.</summary>
    public UiElement Root { get; }

    public int SortOrder { get; set; }

    public Vector2 ReferenceResolution { get; set; } = DefaultReference;

    /// <summary>
    /// 0 scales by the width, 1 by the height, between blends the two geometrically. The default 0.5 keeps text the
    /// same size at any 16:9 window and readable on tall and wide screens alike, with edge-anchored panels moving
    /// apart rather than shrinking on wide ones.
    /// </summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>
    /// A canvas laid out in fixed columns (the back office's rows) shrinks rather than narrows: on a screen squarer
    /// than the reference it keeps the reference width, whatever the match and the interface scale say.
    /// </summary>
    public bool KeepReferenceWidth { get; set; }

    /// <summary>Screen pixels per canvas unit, as of the last layout.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>The canvas in its own units, as of the last layout (the reference size for a 16:9 window).</summary>
    public Vector2 Size => Root.Rect.Size;

    /// <summary>Adds an element at the top of the canvas and returns it.</summary>
    public T Add<T>(T element) where T : UiElement => Root.Add(element);

    public static float ScaleFor(Vector2 screen, Vector2 reference, float match)
    {
        if (screen.X <= 0 || screen.Y <= 0) return 1f;
        var byWidth = MathF.Log2(screen.X / reference.X);
        var byHeight = MathF.Log2(screen.Y / reference.Y);
        return MathF.Pow(2f, byWidth + (byHeight - byWidth) * Math.Clamp(match, 0f, 1f));
    }

    /// <summary>Lays the tree out for the screen size the interface last saw.</summary>
    public void Layout() => Layout(system?.ScreenSize ?? ReferenceResolution);

    internal void Layout(Vector2 screen)
    {
        Scale = ScaleFor(screen, ReferenceResolution, MatchWidthOrHeight) * Math.Clamp(system?.InterfaceScale ?? 1f, 0.25f, 4f);
        if (KeepReferenceWidth && screen.X > 0) Scale = MathF.Min(Scale, screen.X / ReferenceResolution.X);
        var size = screen / Scale;
        Root.LayoutTree(new Rendering.RectangleF(0, 0, size.X, size.Y));
    }

    protected override void OnEnable()
    {
        system = UiSystem.For(SceneObject.Loop);
        system.Register(this);
    }

    protected override void OnDisable() => system?.Unregister(this);
}
