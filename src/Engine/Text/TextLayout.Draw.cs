using System.Numerics;
using Quorrin.Tallybrook.Engine.Rendering;

namespace Quorrin.Tallybrook.Engine.Text;

public sealed partial class TextLayout
{
    /// <summary>
    /// Draws the text with its top-left corner at <paramref name="origin"/> (screen pixels), lines aligned across
    /// <paramref name="boxWidth"/> (layout units), everything multiplied by <paramref name="scale"/>. Text without a
    /// colour tag takes <paramref name="color"/>; tagged text keeps its colour but fades with
    /// <paramref name="color"/>'s alpha, unless <paramref name="oneColor"/> (a shadow) paints everything in it.
    /// Runs start on whole pixels so that glyphs stay sharp.
    /// </summary>
    public void Draw(IPainter2D painter, Vector2 origin, float boxWidth, float scale, Color color, bool oneColor = false)
    {
        if (color.A <= 0f) return;
        // By index: the lines and runs are read-only lists, whose enumerators would be boxed at every draw.
        for (var l = 0; l < Lines.Count; l++)
        {
            var line = Lines[l];
            var left = origin.X + line.OffsetIn(boxWidth) * scale;
            for (var r = 0; r < line.Runs.Count; r++)
            {
                var run = line.Runs[r];
                var runColor = !oneColor && run.Color is { } tagged ? tagged with { A = tagged.A * color.A } : color;
                var position = new Vector2(MathF.Round(left + run.X * scale), MathF.Round(origin.Y + run.Top * scale));
                if (run.IsSprite) DrawSprite(painter, run, position, scale, color.A);
                else if (!string.IsNullOrWhiteSpace(run.Text)) painter.DrawText(run.Text, position, run.Size * scale, run.FontStyle, runColor);
                if (run.Underline)
                {
                    var thickness = MathF.Max(1f, run.Size * scale * 0.06f);
                    var y = origin.Y + line.Baseline * scale + run.Size * scale * 0.08f;
                    painter.FillRect(new RectangleF(left + run.X * scale, y, run.Width * scale, thickness), runColor);
                }
            }
        }
    }

    /// <summary>
    /// Draws the text inside <paramref name="box"/> (pixels, scale 1): lines aligned across its width, the block
    /// placed down its height by <paramref name="vertical"/> (0 top, 0.5 centred, 1 bottom). For labels in the world.
    /// </summary>
    public void DrawInBox(IPainter2D painter, RectangleF box, Color color, float vertical = 0.5f) =>
        Draw(painter, new Vector2(box.X, box.Y + (box.Height - Size.Y) * vertical), box.Width, 1f, color);

    private void DrawSprite(IPainter2D painter, TextRun run, Vector2 position, float scale, float alpha)
    {
        if (Settings.Sprites is not { } sheet || !sheet.Has(run.Sprite)) return;
        var cell = sheet.Cells[run.Sprite];
        var height = run.Size * scale;
        var destination = new RectangleF(position.X, position.Y, run.Width * scale, height);
        painter.DrawTexture(sheet.Texture, cell, destination, Color.White.WithAlpha(alpha));
    }
}
