using System.Numerics;
using Quorrin.Tallybrook.Engine.Text;

namespace Quorrin.Tallybrook.Engine.Rendering;

/// <summary>
/// Text on a surface in the world (a monitor, a shelf tag, a name board): a <see cref="Size"/>-metre quad in its
/// object's xy plane facing −z (readable by a camera looking along +z at it), centred on the object. The label is
/// painted into its own texture through <see cref="IPainter2D"/> whenever its content changes, and the texture is
/// drawn on the quad, so the same painting code serves the UI and the world.
/// </summary>
public sealed class WorldLabel : RenderComponent
{
    private string text = "";
    private float fontSize = 48;
    private Color textColor = Color.Black;
    private Color background = Color.White;
    private Vector2 size = new(0.5f, 0.15f);
    private float pixelsPerMetre = 512;
    private TextAlign alignment = TextAlign.Center;
    private FontStyle style = FontStyle.Regular;
    private bool richText = true;
    private Texture? target;

    public string Text { get => text; set => Set(ref text, value ?? ""); }

    /// <summary>Font size in texture pixels (the quad has <see cref="PixelsPerMetre"/> of them per metre).</summary>
    public float FontSize { get => fontSize; set => Set(ref fontSize, value); }

    public Color TextColor { get => textColor; set => Set(ref textColor, value); }

    /// <summary>Fills the quad behind the text; a clear background lets the quad show only the text.</summary>
    public Color Background { get => background; set => Set(ref background, value); }

    public TextAlign Alignment { get => alignment; set => Set(ref alignment, value); }
    public FontStyle Style { get => style; set => Set(ref style, value); }

    /// <summary>Whether tags such as &lt;color&gt; and &lt;size&gt; in the text are honoured; off for text a player typed.</summary>
    public bool RichText { get => richText; set => Set(ref richText, value); }

    /// <summary>Faces to lay the text out with; null for <see cref="FontFamily.Default"/>.</summary>
    public FontFamily? Fonts { get; set; }

    /// <summary>Width and height of the quad in metres; changing it makes a new texture.</summary>
    public Vector2 Size { get => size; set { if (Set(ref size, value)) target = null; } }

    /// <summary>Texture resolution; the texture is at most 2048 pixels a side.</summary>
    public float PixelsPerMetre { get => pixelsPerMetre; set { if (Set(ref pixelsPerMetre, value)) target = null; } }

    /// <summary>Grows whenever the painted content changes; the backend repaints the texture then.</summary>
    public int ContentVersion { get; private set; } = 1;

    /// <summary>The backend's painted version, so each change is painted once.</summary>
    internal int PaintedVersion { get; set; }

    /// <summary>The texture the label is painted into (made on first use, in the quad's proportions).</summary>
    public Texture Target => target ??= Texture.CreateRenderTarget(
        Math.Clamp((int)MathF.Round(size.X * pixelsPerMetre), 1, 2048),
        Math.Clamp((int)MathF.Round(size.Y * pixelsPerMetre), 1, 2048), $"label {SceneObject.Name}");

    /// <summary>Marks the content as changed, for painting that depends on more than the properties here.</summary>
    public void Invalidate() => ContentVersion++;

    /// <summary>
    /// Paints the label onto a surface the size of <see cref="Target"/>: the background, then the text laid out with the
    /// game's rich-text tags, wrapped to the width inside a small margin and centred vertically.
    /// </summary>
    public void Paint(IPainter2D painter)
    {
        var area = new RectangleF(0, 0, painter.Size.X, painter.Size.Y);
        if (background.A > 0) painter.FillRect(area, background);
        if (text.Length == 0) return;
        var margin = fontSize * 0.25f;
        var settings = new TextSettings
        {
            Fonts = Fonts,
            Size = fontSize,
            WrapWidth = area.Width - 2 * margin,
            Align = alignment,
        };
        var spans = richText
            ? RichTextParser.Parse(Styled())
            : [new RichSpan(text, new RichStyle { Bold = (style & FontStyle.Bold) != 0, Italic = (style & FontStyle.Italic) != 0 })];
        var layout = TextLayout.Build(spans, settings);
        layout.DrawInBox(painter, new RectangleF(margin, 0, area.Width - 2 * margin, area.Height), textColor);
    }

    // The label's own style wraps the text in tags, so the text's tags still nest inside it.
    private string Styled()
    {
        var styled = text;
        if ((style & FontStyle.Italic) != 0) styled = $"<i>{styled}</i>";
        if ((style & FontStyle.Bold) != 0) styled = $"<b>{styled}</b>";
        return styled;
    }

    private bool Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return false;
        field = value;
        ContentVersion++;
        return true;
    }

    private protected override void Register(RenderSystem system) => system.Labels.Add(this);
    private protected override void Unregister(RenderSystem system) => system.Labels.Remove(this);
}
