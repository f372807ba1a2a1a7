using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Text;

namespace Quorrin.Tallybrook.Engine.UI;

/// <summary>
/// A coloured rectangle, optionally with rounded corners, or a texture (a whole one or a cell of a sheet) tinted by
/// <see cref="Color"/>; partly shown by a fill. It catches the pointer unless <see cref="UiElement.HitTarget"/> is cleared.
/// </summary>
public class Image : UiElement
{
    public Image(string name = "", Color? color = null) : base(name)
    {
        HitTarget = true;
        Color = color ?? Color.White;
    }

    /// <summary>The colour, or the tint of the texture.</summary>
    public Color Color { get; set; }

    /// <summary>The colour's alpha alone, for fades.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    public Texture? Texture { get; set; }

    /// <summary>The part of <see cref="Texture"/> to show, in texture pixels; null for all of it.</summary>
    public RectangleF? Source { get; set; }

    /// <summary>Corner radius in canvas units; only for plain colour (textures are drawn square).</summary>
    public float CornerRadius { get; set; }

    /// <summary>Keeps the texture's proportions, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    public ImageFill Fill { get; set; }

    /// <summary>How much shows, 0..1 (values outside are clamped).</summary>
    public float FillAmount { get; set; } = 1f;

    public bool FillFromEnd { get; set; }

    /// <summary>A border drawn inside the edge when its width is above 0, canvas units.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Shows cell <paramref name="index"/> of a sheet; an index the sheet lacks shows nothing.</summary>
    public void SetSprite(SpriteSheet sheet, int index)
    {
        Texture = sheet.Texture;
        Source = sheet.Has(index) ? sheet.Cells[index] : new RectangleF(0, 0, 0, 0);
    }

    /// <summary>The colour actually drawn before group opacity: widgets tint it by their state.</summary>
    protected virtual Color DrawnColor => Color;

    protected override void OnDraw(in DrawContext context) => DrawImage(context, context.Rect, DrawnColor);

    protected void DrawImage(in DrawContext context, RectangleF rect, Color color)
    {
        color = context.Fade(color);
        if (color.A <= 0f || rect.Width <= 0 || rect.Height <= 0) return;
        var amount = Math.Clamp(FillAmount, 0f, 1f);
        var painter = context.Painter;
        if (Fill == ImageFill.Radial)
        {
            if (amount <= 0f) return;
            var sweep = 360f * amount;
            painter.FillSector(rect.Centre, MathF.Min(rect.Width, rect.Height) / 2f, FillFromEnd ? -sweep : 0f, sweep, color);
            return;
        }
        if (Texture is { } texture)
        {
            var source = Source ?? new RectangleF(0, 0, texture.Width, texture.Height);
            if (source.Width <= 0 || source.Height <= 0) return;
            if (PreserveAspect) rect = Fit(rect, source.Width / source.Height);
            (source, rect) = Cut(source, rect, amount);
            if (rect.Width > 0 && rect.Height > 0) painter.DrawTexture(texture, source, rect, color);
        }
        else
        {
            (_, rect) = Cut(rect, rect, amount);
            if (rect.Width <= 0 || rect.Height <= 0) return;
            var radius = MathF.Min(CornerRadius * context.Scale, MathF.Min(rect.Width, rect.Height) / 2f);
            if (radius > 0.5f) painter.FillRoundedRect(rect, radius, color);
            else painter.FillRect(rect, color);
        }
        if (OutlineWidth > 0f) painter.StrokeRect(context.Rect, OutlineWidth * context.Scale, context.Fade(OutlineColor));
    }

    private (RectangleF Source, RectangleF Rect) Cut(RectangleF source, RectangleF rect, float amount)
    {
        switch (Fill)
        {
            case ImageFill.Horizontal:
                var sw = source.Width * amount;
                var rw = rect.Width * amount;
                return FillFromEnd
                    ? (source with { X = source.Right - sw, Width = sw }, rect with { X = rect.Right - rw, Width = rw })
                    : (source with { Width = sw }, rect with { Width = rw });
            case ImageFill.Vertical:
                var sh = source.Height * amount;
                var rh = rect.Height * amount;
                return FillFromEnd
                    ? (source with { Height = sh }, rect with { Height = rh })
                    : (source with { Y = source.Bottom - sh, Height = sh }, rect with { Y = rect.Bottom - rh, Height = rh });
            default:
                return (source, rect);
        }
    }

    private static RectangleF Fit(RectangleF rect, float aspect)
    {
        if (rect.Width / rect.Height > aspect)
        {
            var w = rect.Height * aspect;
            return rect with { X = rect.X + (rect.Width - w) / 2f, Width = w };
        }
        var h = rect.Width / aspect;
        return rect with { Y = rect.Y + (rect.Height - h) / 2f, Height = h };
    }
}
