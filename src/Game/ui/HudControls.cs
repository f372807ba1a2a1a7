using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Input;

namespace Quorrin.Tallybrook.UI;

/// <summary>The control mode of this run: <c>--controls</c> when given, else the configuration's.</summary>
public static class HudControls
{
    public static ControlMode Configured =>
        ControlModes.TryParse(LaunchSettings.Controls, out var chosen) ? chosen : GameConfig.Instance?.ControlMode ?? ControlMode.PC;
}
