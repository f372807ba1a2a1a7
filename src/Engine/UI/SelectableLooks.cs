/*
 * Pairs each interaction state with a tint; Selectable works out the state and multiplies its
 * colour by what For returns.
 */
using Quorrin.Tallybrook.Engine.Rendering;

namespace Quorrin.Tallybrook.Engine.UI;

/// <summary>Tints that multiply a widget's colour in each state.</summary>
public sealed record SelectableLooks(Color Normal, Color Hover, Color Pressed, Color Disabled)
{
    public static readonly SelectableLooks Default = new(Color.White, new(0.9f, 0.9f, 0.9f), new(0.72f, 0.72f, 0.72f), new(0.7f, 0.7f, 0.7f, 0.5f));

    /// <summary>
    /// Normal and any undefined value fall to the last arm, so this never throws.
    /// </summary>
    public Color For(SelectionState state) => state switch
    {
        SelectionState.Hover => Hover,
        SelectionState.Pressed => Pressed,
        SelectionState.Disabled => Disabled,
        _ => Normal,
    };
}

public enum SelectionState
{
    Normal,
    Hover,
    /// <summary>
    /// Needs both held and hovered; dragging off a held widget gives Normal.
    /// </summary>
    Pressed,
    Disabled,
}
