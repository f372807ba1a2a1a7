namespace Quorrin.Tallybrook.Engine.Text;

/// <summary>
/// A stretch of characters in one style, or one inline sprite (<see cref="Sprite"/> ≥ 0, <see cref="Text"/> empty).
/// Line breaks stay in the text as '\n'.
/// </summary>
public readonly record struct RichSpan(string Text, RichStyle Style, int Sprite = -1)
{
    public bool IsSprite => Sprite >= 0;
}
