using System.Numerics;
using Quorrin.Tallybrook.Engine.Rendering;

namespace Quorrin.Tallybrook.Engine.Input;

/// <summary>
/// The touch look area of Mobile mode: dragging a finger that went down inside it turns the view. The value is the
/// drag of this frame, scaled like the mouse axes at a 1080-pixel-high screen so looking feels the same at any
/// window size. Until the HUD places it, it is the whole screen: whatever a press finds no control on, it looks with.
/// </summary>
public sealed class TouchLookArea
{
    private const float ReferenceHeight = 1080f;
    private bool placed;

    public RectangleF Area { get; private set; }

    public bool Enabled { get; set; } = true;

    /// <summary>Axis units per pixel of drag at a 1080-pixel-high screen.</summary>
    public float Sensitivity { get; set; } = 0.1f;

    /// <summary>This frame's drag in axis units, x right, y up; zero when not dragged.</summary>
    public Vector2 Value { get; private set; }

    public bool IsHeld { get; private set; }

    public void Place(RectangleF area) => (Area, placed) = (area, true);

    internal void Layout(Vector2 screen)
    {
        if (!placed) Area = RectangleF.FromEdges(0, 0, screen.X, screen.Y);
    }

    internal void Update(bool held, Vector2 drag, Vector2 screen)
    {
        IsHeld = Enabled && held;
        var scale = IsHeld ? Sensitivity * ReferenceHeight / screen.Y : 0f;
        Value = new Vector2(drag.X * scale, -drag.Y * scale);
    }
}
