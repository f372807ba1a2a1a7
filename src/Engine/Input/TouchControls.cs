using System.Numerics;
using Quorrin.Tallybrook.Engine.Rendering;

namespace Quorrin.Tallybrook.Engine.Input;

/// <summary>
/// The on-screen controls of <see cref="ControlMode.Mobile"/>, driven by the left mouse button as one finger. A press
/// belongs to the first thing under it, in this order: a visible on-screen button (the latest registered on top),
/// the interface (<see cref="IsOverInterface"/>), the stick, the look area. The finger keeps that owner until it is
/// lifted, so a drag that starts on the stick never turns into looking. The HUD draws the controls from the state
/// here; in PC mode they all stay idle.
/// </summary>
public sealed class TouchControls
{
    private readonly InputState input;
    private readonly List<TouchButton> buttons = new();
    private object? owner;

    internal TouchControls(InputState input)
    {
        this.input = input;
        Stick = new TouchStick();
        LookArea = new TouchLookArea();
    }

    public TouchStick Stick { get; }
    public TouchLookArea LookArea { get; }
    public IReadOnlyList<TouchButton> Buttons => buttons;

    /// <summary>
    /// Asked with the press position when the finger goes down; true means the press is the interface's (a panel,
    /// a menu button), so it neither moves the stick nor looks around.
    /// </summary>
    public Func<Vector2, bool>? IsOverInterface { get; set; }

    /// <summary>Whether the finger is down on something (the HUD may dim the stick, for example).</summary>
    public bool FingerDown => owner is not null;

    /// <summary>Registers an on-screen button; its name also works as a named button (<see cref="InputState.IsButtonDown"/>).</summary>
    public TouchButton AddButton(string name, RectangleF area)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        var button = new TouchButton(name, area);
        buttons.Add(button);
        return button;
    }

    public void RemoveButton(TouchButton button)
    {
        if (owner == button) owner = null;
        button.Cancel();
        buttons.Remove(button);
    }

    /// <summary>The first registered button of that name, or null.</summary>
    public TouchButton? Find(string name)
    {
        foreach (var b in buttons)
            if (b.Name == name) return b;
        return null;
    }

    internal bool IsHeld(string name)
    {
        foreach (var b in buttons)
            if (b.IsHeld && b.Name == name) return true;
        return false;
    }

    internal void Advance(bool active, float deltaSeconds)
    {
        var screen = input.ScreenSize;
        Stick.Layout(screen);
        LookArea.Layout(screen);
        foreach (var b in buttons) b.BeginFrame(deltaSeconds);

        var finger = active && input.IsDown(PointerButton.Left);
        var at = input.PointerPosition;
        if (!finger)
        {
            if (owner is TouchButton released) released.Release(at);
            owner = null;
        }
        else if (input.WasPressed(PointerButton.Left))
        {
            owner = Pick(at);
            if (owner is TouchButton pressed) pressed.Press();
        }
        else if (owner is TouchButton held && !held.Follow(at))
        {
            // Sliding off a button gives the press up; the rest of it touches nothing.
            owner = this;
        }

        Stick.Update(owner == Stick ? at : null);
        // The motion that brought the pointer to the press point is not a drag.
        var dragging = owner == LookArea && !input.WasPressed(PointerButton.Left);
        LookArea.Update(owner == LookArea, dragging ? input.PointerDelta : Vector2.Zero, screen);
    }

    private object Pick(Vector2 at)
    {
        for (var i = buttons.Count - 1; i >= 0; i--)
            if (buttons[i].Visible && buttons[i].Area.Contains(at)) return buttons[i];
        if (IsOverInterface?.Invoke(at) == true) return this;
        if (Stick.Enabled && Stick.Area.Contains(at)) return Stick;
        if (LookArea.Enabled && LookArea.Area.Contains(at)) return LookArea;
        return this;
    }
}
