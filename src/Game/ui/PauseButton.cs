using Quorrin.Tallybrook.Engine.UI;

namespace Quorrin.Tallybrook.UI;

/// <summary>The on-screen pause button of Mobile mode, top right: it does what the pause key does.</summary>
public sealed class PauseButton : UiElement
{
    public const string ButtonName = "Pause";
    public const float Size = 96f;

    public PauseButton() : base("Pause Button")
    {
        Touch = new TouchLink(this, ButtonName);
        SizeDelta = new(Size, Size);
        HudLook.Disc(this, Size, HudStyle.PanelSolid with { A = 0.85f }, "Face");
        // Two upright bars, the sign every player reads as pause.
        foreach (var x in new[] { -13f, 13f })
            Add(new Image("Bar", HudStyle.Text) { CornerRadius = 3, HitTarget = false }.At(Anchor.Centre, new(x, 0), new(12, 40)));
    }

    public TouchLink Touch { get; }
}
