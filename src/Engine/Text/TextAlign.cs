namespace Quorrin.Tallybrook.Engine.Text;

/// <summary>Where a line sits across the width of its box.</summary>
public enum TextAlign
{
    Left,
    Center,
    Right,
}
