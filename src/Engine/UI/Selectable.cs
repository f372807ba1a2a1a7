using System.Numerics;
using Quorrin.Tallybrook.Engine.Rendering;

namespace Quorrin.Tallybrook.Engine.UI;

/// <summary>
/// A widget drawn as an <see cref="Image"/> whose colour is tinted by its state: normal, hover, pressed (held and
/// still over it) and disabled (not interactable here or in a parent group).
/// </summary>
public abstract class Selectable : Image, IPointerHandler
{
    protected Selectable(string name, Color? color) : base(name, color) { }

    public SelectableLooks Looks { get; set; } = SelectableLooks.Default;

    public bool IsHovered { get; private set; }
    public bool IsHeld { get; private set; }

    public SelectionState State =>
        !InteractableInHierarchy ? SelectionState.Disabled
        : IsHeld && IsHovered ? SelectionState.Pressed
        : IsHovered ? SelectionState.Hover
        : SelectionState.Normal;

    protected override Color DrawnColor => Color * Looks.For(State);

    protected virtual void PointerEntered() { }
    protected virtual void PointerExited() { }
    protected virtual void PointerPressed(Vector2 position) { }
    protected virtual void PointerDragged(Vector2 position) { }
    protected virtual void PointerReleased(Vector2 position) { }
    protected virtual void Clicked(Vector2 position) { }

    void IPointerHandler.OnPointerEnter() { IsHovered = true; PointerEntered(); }
    void IPointerHandler.OnPointerExit() { IsHovered = false; PointerExited(); }
    void IPointerHandler.OnPointerDown(Vector2 position) { IsHeld = true; PointerPressed(position); }
    void IPointerHandler.OnPointerDrag(Vector2 position) => PointerDragged(position);
    void IPointerHandler.OnPointerUp(Vector2 position) { IsHeld = false; PointerReleased(position); }
    void IPointerHandler.OnPointerClick(Vector2 position) => Clicked(position);
    bool IPointerHandler.CapturesDrag => CapturesDrag;

    protected virtual bool CapturesDrag => false;

    /// <summary>A centred caption filling the widget, for buttons and tabs.</summary>
    protected Label AddCaption(string text, float fontSize) => Add(new Label(text, fontSize, "Caption")
    {
        Align = Text.TextAlign.Center,
        VerticalAlign = VerticalAlign.Middle,
        Wrap = false,
    }.Fill(8, 0, 8, 0));
}
