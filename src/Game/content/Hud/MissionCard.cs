using System.Numerics;
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Text;
using Quorrin.Tallybrook.Engine.UI;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Content.Hud;

/// <summary>
/// The mission card, top left under the day and money widgets: an accent bar, the mission's text, and once the goal
/// is reached the reward button on its own row under "Collect Reward:". The panel toggle sits just right of the card,
/// so it stays on screen when the card slides away.
/// </summary>
internal static class MissionCard
{
    public const float Width = 340f;
    private static readonly Vector2 Place = new(40, 240);

    public static MissionTracker Build(UiElement root, SceneObject hud)
    {
        var card = root.Add(new UiElement("Mission Card").At(Anchor.TopLeft, Place, new(Width, 200)));
        HudLook.Panel(card);
        card.Add(new Image("Accent", HudStyle.Accent) { CornerRadius = 3, HitTarget = false, AnchorMin = new(0, 0), AnchorMax = new(0, 1), Pivot = new(0, 0.5f), AnchoredPosition = new(20, 0), SizeDelta = new(6, -40) });
        var text = card.Add(new Label("", HudStyle.BodySize) { Color = HudStyle.Text, Align = TextAlign.Center, Wrap = true, LineSpacing = 1.15f }
            .Fill(MissionTracker.TextLeft, MissionTracker.TextTop, 20, MissionTracker.TextTop));

        var button = card.Add(new Button("Reward Button", null, HudStyle.BodySize, HudStyle.Accent) { CornerRadius = 12 }
            .At(Anchor.BottomLeft, new(MissionTracker.TextLeft, -18), new(Width - MissionTracker.TextLeft - 20, MissionTracker.ButtonHeight)));
        var (key, _) = HudLook.KeyCap(button, KeyNames.Of(Key.M), new(4, 0));
        var reward = button.Add(new Label("", HudStyle.TitleSize) { Color = HudStyle.KeyText, Align = TextAlign.Center, VerticalAlign = VerticalAlign.Middle, Wrap = false }
            .Fill(0, 0, 0, 0));

        var toggle = root.Add(new PanelToggle(card, new Vector2(Width + Place.X, 0)));
        toggle.At(Anchor.TopLeft, Place + new Vector2(Width + 10, 0), toggle.SizeDelta);

        return hud.AddComponent(new MissionTracker
        {
            MissionText = text,
            RewardButton = button,
            RewardText = reward,
            RewardKey = Key.M,
            KeyIcon = key,
            PanelToggle = toggle,
        });
    }
}
