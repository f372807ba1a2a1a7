/*
 * Passes a crosshair toggle to the UI manager, if one exists.
 */
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Player;

public sealed partial class PlayerStateManager
{
    partial void ToggleCrosshair(bool active) => UIManager.Instance?.ToggleCrosshair(active);
}
