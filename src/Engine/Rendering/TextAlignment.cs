/*
 * Horizontal placement of text, where an unset value is Left, being zero.
 */
namespace Quorrin.Tallybrook.Engine.Rendering;

public enum TextAlignment
{
    Left,
    Centre,
    Right,
}
