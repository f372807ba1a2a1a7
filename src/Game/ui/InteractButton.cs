/*
 * Builds a fixed-size round control from two stacked discs and a caption, and ties itself to the
 * Interact input button through the TouchLink it exposes.
 */
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.UI;

namespace Quorrin.Tallybrook.UI;

/// <summary>The big on-screen Interact button of Mobile mode; it drives the named input button "Interact".</summary>
public sealed class InteractButton : UiElement
{
    public const float Diameter = 176f;

    public InteractButton() : base("Interact Button")
    {
        Touch = new TouchLink(this, ButtonNames.Interact);
        SizeDelta = new(Diameter, Diameter);
        HudLook.Disc(this, Diameter, HudStyle.Accent, "Face");
        // 16 units smaller across, 160 against 176, so an 8-unit accent rim stays visible around
        // it.
        HudLook.Disc(this, Diameter - 16, new Engine.Rendering.Color(1f, 0.8f, 0.42f), "Shine");
        Add(new Label("<b>USE</b>", 34) { Color = HudStyle.KeyText, Align = Engine.Text.TextAlign.Center, VerticalAlign = VerticalAlign.Middle, Wrap = false }.Fill());
    }

    public TouchLink Touch { get; }
}
