using System.Numerics;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.UI;

namespace Quorrin.Tallybrook.UI;

/// <summary>
/// A warning sign (a triangle with an exclamation mark) in <see cref="Color"/>, turned about its centre by the roll
/// of <see cref="TurnedBy"/>, so that rotation tweens on that transform shake it.
/// </summary>
public sealed class WarningIcon : UiElement
{
    private static readonly Color Mark = new(0.1f, 0.1f, 0.12f, 1f);

    public WarningIcon() : base("Bill Warning")
    {
        BlocksInput = false;
    }

    public Color Color { get; set; } = Color.White;

    /// <summary>Whose rotation about z (degrees, screen clockwise) the sign is drawn at; upright while null.</summary>
    public Transform? TurnedBy { get; set; }

    /// <summary>The turn the sign is drawn at, degrees.</summary>
    public float Angle
    {
        get
        {
            if (TurnedBy is null) return 0f;
            var q = TurnedBy.LocalRotation;
            return 2f * MathF.Atan2(q.Z, q.W) * (180f / MathF.PI);
        }
    }

    protected override void OnDraw(in DrawContext context)
    {
        var rect = context.Rect;
        var size = MathF.Min(rect.Width, rect.Height);
        if (size <= 0f) return;
        var turn = Angle * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(turn);
        var centre = rect.Centre;
        // Corners as fractions of the size from the centre, turned and placed.
        Vector2 At(float x, float y) => centre + new Vector2(x * cos - y * sin, x * sin + y * cos) * size;

        var painter = context.Painter;
        var edge = context.Fade(Mark with { A = 0.8f });
        painter.FillTriangle(At(0f, -0.5f), At(-0.5f, 0.42f), At(0.5f, 0.42f), edge);
        painter.FillTriangle(At(0f, -0.39f), At(-0.41f, 0.36f), At(0.41f, 0.36f), context.Fade(Color));

        var mark = context.Fade(Mark);
        painter.FillTriangle(At(-0.055f, -0.17f), At(0.055f, -0.17f), At(0.03f, 0.13f), mark);
        painter.FillTriangle(At(-0.055f, -0.17f), At(0.03f, 0.13f), At(-0.03f, 0.13f), mark);
        painter.FillSector(At(0f, 0.235f), 0.05f * size, 0f, 360f, mark);
    }
}
