using Quorrin.Tallybrook.Engine.Rendering;

namespace Quorrin.Tallybrook.Engine.Text;

/// <summary>
/// How a stretch of rich text looks. Null members mean "as the label says": its colour, its size, proportional
/// spacing, its alignment.
/// </summary>
public readonly record struct RichStyle
{
    public Color? Color { get; init; }
    public bool Bold { get; init; }
    public bool Italic { get; init; }
    public bool Underline { get; init; }
    public TextSize? Size { get; init; }

    /// <summary>Fixed advance of every character (a monospaced stretch), null for the font's own advances.</summary>
    public TextSize? MonoSpace { get; init; }

    /// <summary>Alignment of the lines that start in this stretch.</summary>
    public TextAlign? Align { get; init; }

    public FontStyle FontStyle => (Bold ? FontStyle.Bold : FontStyle.Regular) | (Italic ? FontStyle.Italic : FontStyle.Regular);
}

/// <summary>A length given in a tag: pixels (label units), a multiple of the label's font size (em), or a percentage of it.</summary>
public readonly record struct TextSize(float Value, TextSizeUnit Unit)
{
    public float Resolve(float baseSize) => Unit switch
    {
        TextSizeUnit.Em => Value * baseSize,
        TextSizeUnit.Percent => Value / 100f * baseSize,
        TextSizeUnit.Relative => baseSize + Value,
        _ => Value,
    };
}

public enum TextSizeUnit
{
    Pixels,
    Em,
    Percent,

    /// <summary>Added to the label's size (<c>&lt;size=+4&gt;</c>).</summary>
    Relative,
}
