/*
 * Holds the colours that the model builders bake into mesh vertices, plus the one material those
 * meshes are drawn with. The material is white, so the vertex colours alone decide how a part
 * looks.
 */
using Quorrin.Tallybrook.Engine.Rendering;

namespace Quorrin.Tallybrook.Content.Models;

/// <summary>The shared palette of the models built in code.</summary>
internal static class ModelColours
{
    public static readonly Color Cardboard = new(0.78f, 0.6f, 0.4f);
    public static readonly Color CardboardDark = new(0.66f, 0.49f, 0.32f);
    public static readonly Color Tape = new(0.86f, 0.74f, 0.55f);
    public static readonly Color Metal = new(0.78f, 0.8f, 0.83f);
    public static readonly Color DarkMetal = new(0.32f, 0.35f, 0.4f);
    public static readonly Color Cap = new(0.9f, 0.9f, 0.92f);
    public static readonly Color Wood = new(0.72f, 0.53f, 0.34f);
    public static readonly Color WoodDark = new(0.55f, 0.38f, 0.24f);
    public static readonly Color ShelfWhite = new(0.93f, 0.93f, 0.9f);
    public static readonly Color ShelfTeal = new(0.22f, 0.48f, 0.52f);
    public static readonly Color ShelfBlue = new(0.26f, 0.4f, 0.6f);
    public static readonly Color FridgeBody = new(0.9f, 0.92f, 0.95f);
    /// <summary>
    /// The alpha of 0.28 shows only through a material marked transparent, as the chiller's glass
    /// is.
    /// </summary>
    public static readonly Color Glass = new(0.7f, 0.88f, 1f, 0.28f);
    public static readonly Color Leaf = new(0.3f, 0.62f, 0.35f);
    public static readonly Color Stem = new(0.45f, 0.34f, 0.2f);
    // Shelf-edge tags: a strong yellow that stands out from the white boards, with near-black text.
    public static readonly Color TagYellow = new(1f, 0.85f, 0.2f);
    public static readonly Color TagText = new(0.06f, 0.06f, 0.08f);
    public static readonly Color LabelWhite = new(0.99f, 0.99f, 0.97f);

    /// <summary>Shared by every vertex-coloured model, so copies draw together.</summary>
    public static readonly Material VertexColoured = new(Color.White, "vertex coloured");

    /// <summary>
    /// Text that does not parse gives the fallback instead of an exception.
    /// </summary>
    public static Color Hex(string text, Color fallback) => Color.TryParseHex(text, out var c) ? c : fallback;

    /// <summary>
    /// Scales red, green and blue but keeps alpha: Wood at 0.9 turns red 0.72 into 0.648. Nothing
    /// is clamped here, so a factor above 1 can push a channel past 1.
    /// </summary>
    public static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);
}
