namespace Quorrin.Tallybrook.Engine.UI;

/// <summary>How much of a picture shows, by <see cref="Image.FillAmount"/>.</summary>
public enum ImageFill
{
    /// <summary>All of it.</summary>
    None,

    /// <summary>From the left edge (from the right with <see cref="Image.FillFromEnd"/>).</summary>
    Horizontal,

    /// <summary>From the bottom edge (from the top with <see cref="Image.FillFromEnd"/>).</summary>
    Vertical,

    /// <summary>A sector of the inscribed circle from straight up, clockwise (anticlockwise with <see cref="Image.FillFromEnd"/>): rings and timers.</summary>
    Radial,
}
