using System.Numerics;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Text;

namespace Quorrin.Tallybrook.Engine.UI;

/// <summary>
/// Text in its rectangle, with the rich-text tags unless <see cref="RichText"/> is off (player input shown as
/// typed). Lines wrap at the rectangle's width when <see cref="Wrap"/> is on. It does not catch the pointer.
/// </summary>
public class Label : UiElement
{
    private string text = "";
    private (string Text, bool Rich, TextSettings Settings)? cachedKey;
    private TextLayout? cached;
    private ((string, bool, TextSettings) Wanted, Vector2 Box)? fittedKey;
    private TextLayout? fitted;

    public Label(string text = "", float fontSize = 24f, string name = "") : base(name)
    {
        Text = text;
        FontSize = fontSize;
    }

    /// <summary>The text; null shows nothing.</summary>
    public string Text
    {
        get => text;
        set => text = value ?? "";
    }

    /// <summary>Font size in canvas units (see <see cref="Font"/> for what a size measures).</summary>
    public float FontSize { get; set; }

    /// <summary>The colour of text without a colour tag; its alpha fades tagged text too.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    public TextAlign Align { get; set; }
    public VerticalAlign VerticalAlign { get; set; }
    public bool Wrap { get; set; } = true;
    public bool RichText { get; set; } = true;

    /// <summary>Shrinks the font, down to <see cref="MinFontSize"/>, until the text fits the rectangle.</summary>
    public bool AutoSize { get; set; }

    public float MinFontSize { get; set; } = 10f;
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Faces to use; null for <see cref="FontFamily.Default"/>.</summary>
    public FontFamily? Fonts { get; set; }

    /// <summary>Pictures for &lt;sprite=N&gt;.</summary>
    public SpriteSheet? Sprites { get; set; }

    /// <summary>A drop shadow under the text, offset by <see cref="ShadowOffset"/> canvas units; null for none.</summary>
    public Color? ShadowColor { get; set; }

    public Vector2 ShadowOffset { get; set; } = new(2, 2);

    /// <summary>The text as laid out for the current rectangle (and auto size).</summary>
    public TextLayout LaidOut
    {
        get
        {
            var wrap = Wrap ? Rect.Width : (float?)null;
            var layout = Build(FontSize, wrap);
            if (!AutoSize || Fits(layout)) return layout;
            var key = (cachedKey!.Value, Rect.Size);
            if (fitted is not null && fittedKey == key) return fitted;
            float low = MathF.Min(MinFontSize, FontSize), high = FontSize;
            // The attempts are not cached: the full-size layout above stays the one compared each frame.
            var best = TextLayout.Build(text, Settings(low, wrap), RichText);
            for (var i = 0; i < 7; i++)
            {
                var mid = (low + high) / 2f;
                var attempt = TextLayout.Build(text, Settings(mid, wrap), RichText);
                if (Fits(attempt)) { best = attempt; low = mid; }
                else high = mid;
            }
            fittedKey = key;
            return fitted = best;
        }
    }

    /// <summary>The text's own size when given <paramref name="width"/> to wrap in.</summary>
    public override Vector2 PreferredSize(float width) => Build(FontSize, Wrap ? width : null).Size;

    protected override void OnDraw(in DrawContext context)
    {
        if (string.IsNullOrEmpty(Text)) return;
        var layout = LaidOut;
        var color = context.Fade(Color);
        var slack = Rect.Height - layout.Size.Y;
        var dy = VerticalAlign switch { VerticalAlign.Middle => slack / 2f, VerticalAlign.Bottom => slack, _ => 0f };
        var origin = context.Rect.Position + new Vector2(0, dy * context.Scale);
        if (ShadowColor is { } shadow)
            layout.Draw(context.Painter, origin + ShadowOffset * context.Scale, Rect.Width, context.Scale, context.Fade(shadow) with { A = context.Fade(shadow).A * Color.A }, oneColor: true);
        layout.Draw(context.Painter, origin, Rect.Width, context.Scale, color);
    }

    private bool Fits(TextLayout layout) => layout.Size.Y <= Rect.Height + 0.01f && layout.Size.X <= Rect.Width + 0.01f;

    // Asked for at every draw: the cached layout is compared field by field, so an unchanged label allocates nothing.
    private TextLayout Build(float size, float? wrap)
    {
        if (cached is not null && cachedKey is (var cachedText, var rich, var s) && rich == RichText && cachedText == text
            && s.Fonts == Fonts && s.Size == size && s.WrapWidth == wrap && s.Align == Align && s.LineSpacing == LineSpacing && s.Sprites == Sprites)
            return cached;
        var settings = Settings(size, wrap);
        cached = TextLayout.Build(text, settings, RichText);
        cachedKey = (text, RichText, settings);
        return cached;
    }

    private TextSettings Settings(float size, float? wrap) =>
        new() { Fonts = Fonts, Size = size, WrapWidth = wrap, Align = Align, LineSpacing = LineSpacing, Sprites = Sprites };
}
