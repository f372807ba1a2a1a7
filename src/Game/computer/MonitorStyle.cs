using Quorrin.Tallybrook.Engine.Rendering;

namespace Quorrin.Tallybrook.Computer;

/// <summary>
/// The back office's look: a dark desktop, a slate window with a lighter title bar, rows a shade lighter than the
/// page, one warm accent shared with the HUD, green for buying and red for taking away. Sizes are canvas units at
/// the 1920 × 1080 reference; the smallest text (22) still reads at 1280 × 720.
/// </summary>
public static class MonitorStyle
{
    public static readonly Color Desktop = new(0.04f, 0.05f, 0.07f, 1f);
    public static readonly Color Window = new(0.11f, 0.13f, 0.16f, 1f);
    public static readonly Color TitleBar = new(0.16f, 0.18f, 0.22f, 1f);
    public static readonly Color Page = new(0.13f, 0.15f, 0.19f, 1f);
    public static readonly Color Row = new(0.18f, 0.2f, 0.25f, 1f);
    public static readonly Color RowEdge = new(0.25f, 0.28f, 0.34f, 1f);
    public static readonly Color Tab = new(0.19f, 0.21f, 0.26f, 1f);
    public static readonly Color TabOn = new(0.2f, 0.43f, 0.74f, 1f);
    public static readonly Color Text = new(0.96f, 0.96f, 0.94f, 1f);
    public static readonly Color MutedText = new(0.66f, 0.7f, 0.76f, 1f);
    public static readonly Color DarkText = new(0.1f, 0.11f, 0.13f, 1f);
    public static readonly Color Accent = new(1f, 0.72f, 0.26f, 1f);
    public static readonly Color Buy = new(0.2f, 0.64f, 0.4f, 1f);
    public static readonly Color Remove = new(0.78f, 0.26f, 0.24f, 1f);
    public static readonly Color Neutral = new(0.3f, 0.33f, 0.4f, 1f);
    public static readonly Color IconWell = new(0.86f, 0.88f, 0.9f, 1f);
    public static readonly Color Locker = new(0.08f, 0.09f, 0.11f, 0.88f);

    public const float TitleSize = 30f;
    public const float BodySize = 26f;
    public const float SmallSize = 22f;
    public const float RowRadius = 10f;
    public const float ButtonHeight = 54f;
}
