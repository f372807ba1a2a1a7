using System.Numerics;
using Quorrin.Tallybrook.Engine.Rendering;

namespace Quorrin.Tallybrook.Engine.Input;

/// <summary>
/// An on-screen button of Mobile mode: a rectangle the HUD draws and places, with the state of the finger on it.
/// A press that slides off before it is lifted is given up (<see cref="Exited"/>) and does not click. The per-frame
/// flags hold for the one frame in which the thing happened.
/// </summary>
public sealed class TouchButton
{
    internal TouchButton(string name, RectangleF area)
    {
        Name = name;
        Area = area;
    }

    public string Name { get; }

    /// <summary>Where the button is, in window pixels; the HUD moves it with its layout.</summary>
    public RectangleF Area { get; set; }

    /// <summary>Only visible buttons take presses; hiding a held button gives the press up.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>The finger went down on the button and is still on it.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>Real seconds since the finger went down on the button, while it is held.</summary>
    public float HeldSeconds { get; private set; }

    /// <summary>The finger went down on the button this frame.</summary>
    public bool WentDown { get; private set; }

    /// <summary>The finger came up on the button this frame, ending a press that began on it.</summary>
    public bool Clicked { get; private set; }

    /// <summary>A press on the button ended this frame without a click: the finger slid off, or the button was hidden or removed.</summary>
    public bool Exited { get; private set; }

    public bool Contains(Vector2 point) => Area.Contains(point);

    internal void BeginFrame(float deltaSeconds)
    {
        WentDown = Clicked = Exited = false;
        if (!IsHeld) return;
        if (!Visible) Cancel();
        else HeldSeconds += deltaSeconds;
    }

    internal void Press()
    {
        IsHeld = WentDown = true;
        HeldSeconds = 0;
    }

    /// <summary>False when the finger has left the button, which ends the press.</summary>
    internal bool Follow(Vector2 at)
    {
        if (!IsHeld) return false;
        if (Area.Contains(at)) return true;
        Cancel();
        return false;
    }

    internal void Release(Vector2 at)
    {
        if (!IsHeld) return;
        if (Area.Contains(at)) Clicked = true;
        else Exited = true;
        IsHeld = false;
        HeldSeconds = 0;
    }

    internal void Cancel()
    {
        if (!IsHeld) return;
        Exited = true;
        IsHeld = false;
        HeldSeconds = 0;
    }

    public override string ToString() => $"TouchButton({Name})";
}
