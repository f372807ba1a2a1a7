namespace Quorrin.Tallybrook.Engine.Text;

/// <summary>The label-level choices a layout starts from; tags override them for stretches of text.</summary>
public sealed record TextSettings
{
    /// <summary>Faces to measure with; null for <see cref="FontFamily.Default"/>.</summary>
    public FontFamily? Fonts { get; init; }

    /// <summary>Font size in layout units (pixels of the reference canvas, or of the world label's texture).</summary>
    public float Size { get; init; } = 24f;

    /// <summary>Lines break between words to stay within this width; null never wraps (only '\n' breaks).</summary>
    public float? WrapWidth { get; init; }

    /// <summary>Alignment of lines that no &lt;align&gt; tag reaches.</summary>
    public TextAlign Align { get; init; }

    /// <summary>Multiplies the distance between lines.</summary>
    public float LineSpacing { get; init; } = 1f;

    /// <summary>Where &lt;sprite=N&gt; finds its pictures; without it sprites take no room.</summary>
    public SpriteSheet? Sprites { get; init; }
}
