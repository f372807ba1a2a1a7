using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Game.Tests.UI;

/// <summary>The store's HUD in the harness, with scripted input in one control mode and fresh preferences.</summary>
internal sealed class HudFixture : IDisposable
{
    public const float Frame = StoreHarness.Frame;

    public HudFixture(ControlMode mode = ControlMode.PC)
    {
        Harness = new StoreHarness(mode: mode);
        Hud = Harness.Hud();
    }

    public StoreHarness Harness { get; }
    public GameLoop Loop => Harness.Loop;
    public ScriptedInput Input => Harness.Input;
    public UIManager Hud { get; }

    /// <summary>Scaled seconds since the loop began, as the frame that just ran saw them.</summary>
    public float Now => Harness.Time;

    public void Step(int frames = 1) => Harness.Step(frames);

    public void StepFor(float seconds) => Harness.Seconds(seconds);

    public void Dispose() => Harness.Dispose();
}
