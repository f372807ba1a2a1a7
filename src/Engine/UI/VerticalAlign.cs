namespace Quorrin.Tallybrook.Engine.UI;

/// <summary>Where a label's block of lines sits in the height of its rectangle.</summary>
public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}
