using System.Numerics;
using Quorrin.Tallybrook.Engine.Rendering;

namespace Quorrin.Tallybrook.Engine.UI;

/// <summary>
/// A node of a canvas's interface tree. Placement follows the anchor model: the anchors are fractions of the
/// parent's rectangle (x right, y down, so (0, 0) is the parent's top-left corner), the pivot is a fraction of this
/// element's own rectangle, and the pivot sits at the anchors' reference point plus the anchored position; the size
/// is the anchors' span plus the size delta. Units are the canvas's reference pixels (1920 × 1080). Children are
/// drawn after their parent and after earlier siblings, so later ones lie on top.
/// </summary>
public partial class UiElement
{
    private readonly List<UiElement> children = [];
    private Canvas? canvas;

    public UiElement(string name = "")
    {
        Name = name;
    }

    public string Name { get; set; }
    public UiElement? Parent { get; private set; }
    public IReadOnlyList<UiElement> Children => children;

    /// <summary>Drawn and hit when this and every parent are active.</summary>
    public bool Active { get; set; } = true;

    public bool ActiveInHierarchy => Active && (Parent?.ActiveInHierarchy ?? canvas?.IsActiveAndEnabled ?? false);

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from the anchors' reference point; y grows downwards. Tweens move panels through it.</summary>
    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Opacity of this element and everything under it (a group fade), 0..1; multiplies into every colour drawn.</summary>
    public float Opacity { get; set; } = 1f;

    /// <summary>False turns off the widgets of this element and everything under it; they still catch the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False lets the pointer pass through this element and everything under it, to what lies behind.</summary>
    public bool BlocksInput { get; set; } = true;

    /// <summary>Whether this element's own rectangle catches the pointer (pictures and widgets do, plain containers and labels do not).</summary>
    public bool HitTarget { get; set; }

    /// <summary>Children are drawn and hit only inside this element's rectangle.</summary>
    public bool ClipsChildren { get; set; }

    /// <summary>Arranges the children, overriding their placement; null leaves them where their anchors put them.</summary>
    public LayoutGroup? Layout { get; set; }

    /// <summary>A layout group of the parent leaves this child where its own anchors put it.</summary>
    public bool IgnoreLayout { get; set; }

    /// <summary>The rectangle in canvas units as of the last layout (each pointer update and each drawing lays out).</summary>
    public RectangleF Rect { get; private set; }

    /// <summary>The canvas whose tree holds this element, or null while detached.</summary>
    public Canvas? Canvas => canvas ?? Parent?.Canvas;

    /// <summary>The rectangle in screen pixels as of the last layout.</summary>
    public RectangleF ScreenRect => Canvas is { } c ? Scale(Rect, c.Scale) : Rect;

    public bool InteractableInHierarchy => Interactable && (Parent?.InteractableInHierarchy ?? true);

    public float OpacityInHierarchy => Opacity * (Parent?.OpacityInHierarchy ?? 1f);

    public override string ToString() => $"{GetType().Name} \"{Name}\"";

    internal void AttachTo(Canvas owner) => canvas = owner;

    internal static RectangleF Scale(RectangleF r, float s) => new(r.X * s, r.Y * s, r.Width * s, r.Height * s);
}
