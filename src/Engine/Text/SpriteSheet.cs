using Quorrin.Tallybrook.Engine.Rendering;

namespace Quorrin.Tallybrook.Engine.Text;

/// <summary>The pictures a label can place inline with &lt;sprite=N&gt;: cells of one texture, in texture pixels.</summary>
public sealed class SpriteSheet
{
    public SpriteSheet(Texture texture, IReadOnlyList<RectangleF> cells)
    {
        Texture = texture;
        Cells = cells;
    }

    public Texture Texture { get; }
    public IReadOnlyList<RectangleF> Cells { get; }

    /// <summary>A texture cut into equal cells, numbered left to right, then top to bottom.</summary>
    public static SpriteSheet Grid(Texture texture, int columns, int rows)
    {
        if (columns <= 0 || rows <= 0) throw new ArgumentOutOfRangeException(nameof(columns), "A sprite sheet has at least one column and one row.");
        var (w, h) = ((float)texture.Width / columns, (float)texture.Height / rows);
        var cells = new List<RectangleF>();
        for (var r = 0; r < rows; r++)
            for (var c = 0; c < columns; c++)
                cells.Add(new RectangleF(c * w, r * h, w, h));
        return new SpriteSheet(texture, cells);
    }

    public bool Has(int index) => index >= 0 && index < Cells.Count;
}
