using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Player;

namespace Quorrin.Tallybrook.UI;

/// <summary>How one action is offered: its key on PC, its name on the prompt and button, and whether holding repeats it.</summary>
public sealed record ActionBinding(ActionType Action, Key Key, string Caption, bool AllowHold = false)
{
    /// <summary>
    /// The store's actions in the order the HUD lays them out. Keys stay clear of W A S D (walking) and Escape
    /// (pause); stocking and turning furniture repeat while held.
    /// </summary>
    public static readonly IReadOnlyList<ActionBinding> Defaults =
    [
        new(ActionType.Return, Key.Tab, "Return"),
        new(ActionType.Throw, Key.T, "Throw"),
        new(ActionType.Open, Key.E, "Open"),
        new(ActionType.Close, Key.Q, "Close"),
        new(ActionType.Place, Key.F, "Place", AllowHold: true),
        new(ActionType.Take, Key.R, "Take", AllowHold: true),
        new(ActionType.Price, Key.P, "Set Price"),
        new(ActionType.Label, Key.L, "Set Label"),
        new(ActionType.Rotate, Key.X, "Rotate", AllowHold: true),
        new(ActionType.Pack, Key.B, "Pack"),
    ];
}
