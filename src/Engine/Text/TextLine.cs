using Quorrin.Tallybrook.Engine.Rendering;

namespace Quorrin.Tallybrook.Engine.Text;

/// <summary>
/// One stretch of a line drawn in one go: text in one style, or one sprite. X is from the line's left edge and
/// Top from the layout's top, both in layout units; Top is where the backend's text box starts (the ascent line).
/// </summary>
public readonly record struct TextRun(string Text, float X, float Top, float Width, float Size, FontStyle FontStyle, Color? Color, bool Underline, int Sprite = -1)
{
    public bool IsSprite => Sprite >= 0;
}

/// <summary>One laid-out line. Width leaves out trailing spaces, so aligned lines look centred.</summary>
public sealed record TextLine(float Top, float Height, float Baseline, float Width, TextAlign Align, IReadOnlyList<TextRun> Runs)
{
    /// <summary>How far the line starts from the left of a box <paramref name="boxWidth"/> wide.</summary>
    public float OffsetIn(float boxWidth) => Align switch
    {
        TextAlign.Center => (boxWidth - Width) / 2f,
        TextAlign.Right => boxWidth - Width,
        _ => 0f,
    };
}
