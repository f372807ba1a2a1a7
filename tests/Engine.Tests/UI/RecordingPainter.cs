/*
 * Turns each drawing call into one line of text in Calls, in call order. Nothing is drawn and the
 * lists are not cleared here, so one instance collects everything painted on it.
 */
using System.Globalization;
using System.Numerics;
using Quorrin.Tallybrook.Engine.Rendering;

namespace Quorrin.Tallybrook.Engine.Tests;

/// <summary>A painter that writes down every call, for asserting what was drawn and in which order.</summary>
internal sealed class RecordingPainter(float width = 1920, float height = 1080) : IPainter2D
{
    public List<string> Calls { get; } = [];

    public Vector2 Size { get; } = new(width, height);

    /// <summary>The rectangles of the <see cref="FillRect"/> calls, exactly.</summary>
    public List<RectangleF> Rects { get; } = [];

    public void FillRect(RectangleF rect, Color color)
    {
        // Kept beside the text because the text rounds to one decimal.
        Rects.Add(rect);
        Calls.Add($"rect {color.ToHex()} @{R(rect)}");
    }

    public void FillRoundedRect(RectangleF rect, float radius, Color color) => Calls.Add($"rounded {color.ToHex()} @{R(rect)}");
    public void StrokeRect(RectangleF rect, float thickness, Color color) => Calls.Add($"stroke {color.ToHex()} @{R(rect)}");
    public void FillSector(Vector2 centre, float radius, float startDegrees, float sweepDegrees, Color color) =>
        Calls.Add($"sector {F(sweepDegrees)} {color.ToHex()} @{F(centre.X)},{F(centre.Y)} r{F(radius)}");
    /// <summary>
    /// The tint is left out of the line, so calls that differ only in tint read the same.
    /// </summary>
    public void DrawTexture(Texture texture, RectangleF source, RectangleF destination, Color tint) =>
        Calls.Add($"texture {texture.Name} {R(source)} @{R(destination)}");
    public void DrawText(string text, Vector2 position, float size, FontStyle style, Color color) =>
        Calls.Add($"text {text} {F(size)} {color.ToHex()} @{F(position.X)},{F(position.Y)}");
    public void PushClip(RectangleF rect) => Calls.Add($"clip @{R(rect)}");
    /// <summary>
    /// Has no space after its word, which is why Of also accepts an exact match.
    /// </summary>
    public void PopClip() => Calls.Add("unclip");

    /// <summary>The calls whose first word is <paramref name="kind"/>.</summary>
    public IEnumerable<string> Of(string kind) => Calls.Where(c => c.StartsWith(kind + " ", StringComparison.Ordinal) || c == kind);

    /// <summary>
    /// The invariant culture keeps the decimal mark a point on every machine, as commas separate
    /// the numbers; 12.34 becomes 12.3.
    /// </summary>
    private static string F(float v) => MathF.Round(v, 1).ToString(CultureInfo.InvariantCulture);
    private static string R(RectangleF r) => $"{F(r.X)},{F(r.Y)},{F(r.Width)},{F(r.Height)}";
}
