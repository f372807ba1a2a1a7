using System.Numerics;

namespace Quorrin.Tallybrook.Engine.UI;

public sealed partial class UiSystem
{
    private IPointerHandler? hovered;
    private IPointerHandler? pressed;
    private Vector2 pressedAt;
    private bool wasDown;

    /// <summary>How far (screen pixels) a held pointer moves before a scroll list takes the press over as a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Whether the pointer was over an element that catches it at the last update: the world then ignores it.</summary>
    public bool IsPointerOverUi { get; private set; }

    /// <summary>
    /// Whether a press that began on a widget is still held (a slider or scroll list being dragged): the world
    /// should ignore the pointer then too, even where it has left the interface.
    /// </summary>
    public bool IsPointerHeldByUi => pressed is not null;

    /// <summary>The topmost element under the pointer at the last update.</summary>
    public UiElement? ElementUnderPointer { get; private set; }

    /// <summary>The pointer position in screen pixels at the last update.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>
    /// One update of the pointer: where it is (screen pixels, origin top left), whether the button (or finger) is
    /// down, how many wheel notches turned (positive scrolls up) and the window size. Sends enter, exit, down,
    /// drag, up, click and scroll calls to the widgets.
    /// </summary>
    public void ProcessPointer(Vector2 position, bool down, float wheel, Vector2 screenSize)
    {
        SetScreenSize(screenSize);
        Layout();
        PointerPosition = position;
        var hit = HitTest(position);
        ElementUnderPointer = hit;
        IsPointerOverUi = hit is not null;

        // A widget hidden or disabled mid-press lets go without a click, and one under the pointer is left.
        if (pressed is { } lost && !Usable(lost)) { pressed = null; lost.OnPointerUp(Local(lost, position)); }
        if (hovered is { } left && !Usable(left)) { hovered = null; left.OnPointerExit(); }

        var handler = HandlerOf(hit);
        if (handler != hovered)
        {
            hovered?.OnPointerExit();
            hovered = handler;
            hovered?.OnPointerEnter();
        }

        if (down && !wasDown)
        {
            pressed = handler;
            pressedAt = position;
            pressed?.OnPointerDown(Local(pressed, position));
        }
        else if (down && pressed is not null)
        {
            HandOverDrag(position);
            pressed.OnPointerDrag(Local(pressed, position));
        }
        else if (!down && wasDown && pressed is { } released)
        {
            pressed = null;
            released.OnPointerUp(Local(released, position));
            if (released == handler) released.OnPointerClick(Local(released, position));
        }
        wasDown = down;

        if (wheel != 0f && hit is not null && Ancestor<IScrollHandler>(hit) is { } scroller) scroller.OnScroll(wheel);
    }

    private void HandOverDrag(Vector2 position)
    {
        if (pressed is null || pressed.CapturesDrag || Vector2.Distance(position, pressedAt) < DragThreshold) return;
        if (pressed is not UiElement element || element.Parent is null || Ancestor<ScrollList>(element.Parent) is not { } list) return;
        if (!Usable(list)) return;
        pressed.OnPointerUp(Local(pressed, position));
        pressed = list;
        IPointerHandler taker = list;
        taker.OnPointerDown(Local(list, pressedAt));
    }

    private static IPointerHandler? HandlerOf(UiElement? hit)
    {
        for (var e = hit; e is not null; e = e.Parent)
            if (e is IPointerHandler h) return Usable(h) ? h : null;
        return null;
    }

    private static T? Ancestor<T>(UiElement start) where T : class
    {
        for (var e = start; e is not null; e = e.Parent)
            if (e is T t && e.ActiveInHierarchy && e.InteractableInHierarchy) return t;
        return null;
    }

    private static bool Usable(IPointerHandler h) => h is UiElement e && e.ActiveInHierarchy && e.InteractableInHierarchy;

    private static Vector2 Local(IPointerHandler h, Vector2 screen) => h is UiElement { Canvas: { } c } ? screen / c.Scale : screen;
}
