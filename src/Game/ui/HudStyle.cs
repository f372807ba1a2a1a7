using Quorrin.Tallybrook.Engine.Rendering;

namespace Quorrin.Tallybrook.UI;

/// <summary>
/// The HUD's one look: dark translucent rounded panels, white text, light key caps and a single warm accent.
/// Sizes are canvas units at the 1920 × 1080 reference; the smallest text (24) still reads at 1280 × 720.
/// </summary>
public static class HudStyle
{
    public static readonly Color Panel = new(0.07f, 0.09f, 0.12f, 0.74f);
    public static readonly Color PanelSolid = new(0.09f, 0.11f, 0.14f, 0.94f);
    public static readonly Color Text = new(0.97f, 0.97f, 0.95f);
    public static readonly Color MutedText = new(0.72f, 0.76f, 0.8f);
    public static readonly Color Accent = new(1f, 0.72f, 0.26f);
    public static readonly Color KeyCap = new(0.95f, 0.95f, 0.93f);
    public static readonly Color KeyCapHeld = new(1f, 0.84f, 0.5f);
    public static readonly Color ButtonHeld = new(0.32f, 0.26f, 0.16f, 0.96f);
    public static readonly Color KeyCapEdge = new(0.62f, 0.63f, 0.62f);
    public static readonly Color KeyText = new(0.12f, 0.13f, 0.15f);
    public static readonly Color Bubble = new(0.99f, 0.98f, 0.95f, 0.96f);
    public static readonly Color BubbleText = new(0.14f, 0.15f, 0.18f);
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.55f);

    public const float CornerRadius = 14f;
    public const float BodySize = 28f;
    public const float SmallSize = 24f;
    public const float TitleSize = 30f;
    public const float PillHeight = 58f;
    public const float PillPadding = 24f;

    /// <summary>The sound every HUD control plays when used.</summary>
}
