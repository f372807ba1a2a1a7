using System.Numerics;
using Quorrin.Tallybrook.Engine.Rendering;

namespace Quorrin.Tallybrook.Engine.Input;

/// <summary>
/// The on-screen movement stick of Mobile mode. A press anywhere in <see cref="Area"/> grabs it; the value is the
/// finger's offset from <see cref="Centre"/> in radii, at most 1 long, with y up. Until the HUD places it, it sits
/// in the bottom-left corner with a radius of a tenth of the screen height.
/// </summary>
public sealed class TouchStick
{
    private bool placed;

    public Vector2 Centre { get; private set; }

    /// <summary>Pixels from the centre to full deflection.</summary>
    public float Radius { get; private set; }

    /// <summary>Where a press grabs the stick.</summary>
    public RectangleF Area { get; private set; }

    /// <summary>A hidden stick (the HUD hides it with the crosshair) takes no presses and reads 0.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>−1..1 on each axis, x right, y up; zero when not held.</summary>
    public Vector2 Value { get; private set; }

    public bool IsHeld { get; private set; }

    /// <summary>Where to draw the knob, in window pixels.</summary>
    public Vector2 KnobPosition => Centre + new Vector2(Value.X, -Value.Y) * Radius;

    /// <summary>Fixes the stick's place; it no longer follows the screen size.</summary>
    public void Place(Vector2 centre, float radius, RectangleF area)
    {
        if (!(radius > 0)) throw new ArgumentOutOfRangeException(nameof(radius), radius, "The stick's radius is a positive number of pixels.");
        (Centre, Radius, Area, placed) = (centre, radius, area, true);
    }

    internal void Layout(Vector2 screen)
    {
        if (placed) return;
        Radius = 0.1f * screen.Y;
        Centre = new Vector2(2 * Radius, screen.Y - 2 * Radius);
        Area = RectangleF.FromEdges(0, 0.4f * screen.Y, 0.4f * screen.X, screen.Y);
    }

    internal void Update(Vector2? finger)
    {
        IsHeld = Enabled && finger is not null;
        if (!IsHeld)
        {
            Value = Vector2.Zero;
            return;
        }
        var offset = (finger!.Value - Centre) / Radius;
        if (offset.LengthSquared() > 1) offset = Vector2.Normalize(offset);
        Value = new Vector2(offset.X, -offset.Y);
    }
}
