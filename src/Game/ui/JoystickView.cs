using System.Numerics;
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.UI;

namespace Quorrin.Tallybrook.UI;

/// <summary>
/// The on-screen movement stick as the player sees it: a base ring and a knob that follows the input layer's
/// stick. The stick's touch zone is the lower left of the screen around it, so a thumb need not hit it exactly.
/// </summary>
public sealed class JoystickView : UiElement
{
    public const float BaseDiameter = 260f;
    private readonly UiElement knob;

    public JoystickView() : base("Joystick")
    {
        SizeDelta = new(BaseDiameter, BaseDiameter);
        BlocksInput = false;
        // The well covers the rim's middle, so it is nearly opaque: a translucent one would turn the accent muddy.
        HudLook.Disc(this, BaseDiameter, HudStyle.Accent with { A = 0.85f }, "Rim");
        HudLook.Disc(this, BaseDiameter - 10, HudStyle.PanelSolid with { A = 0.86f }, "Well");
        knob = Add(new UiElement("Knob").At(Anchor.Centre, Vector2.Zero, new(112, 112)));
        HudLook.Disc(knob, 112, HudStyle.KeyCapEdge with { A = 0.9f }, "Knob Rim");
        HudLook.Disc(knob, 100, HudStyle.KeyCap with { A = 0.95f }, "Knob Face");
    }

    /// <summary>How far round the base a press still takes the stick, in base widths.</summary>
    public const float GrabMargin = 0.3f;

    /// <summary>Gives the input layer's stick this view's place and moves the knob to the stick's value.</summary>
    internal void PlaceStick()
    {
        var stick = Input.Touch.Stick;
        var rect = ScreenRect;
        if (rect.Width <= 0) return;
        // A small margin round the base: a finger that lands near the stick takes it, one further off looks around.
        var margin = rect.Width * GrabMargin;
        var zone = RectangleF.FromEdges(rect.X - margin, rect.Y - margin, rect.Right + margin, rect.Bottom + margin);
        stick.Place(rect.Centre, rect.Width / 2f, zone);
        knob.AnchoredPosition = new Vector2(stick.Value.X, -stick.Value.Y) * (BaseDiameter / 2f - 40f);
    }
}
