using System.Numerics;
using Quorrin.Tallybrook.Content.Hud;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Game.Tests.Core;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Game.Tests.UI;

/// <summary>The store's HUD in a headless loop at 60 frames a second, with scripted input in one control mode and fresh preferences.</summary>
internal sealed class HudFixture : IDisposable
{
    public const float Frame = 1f / 60f;
    private readonly TempDataFolder folder = new();

    public HudFixture(ControlMode mode = ControlMode.PC)
    {
        AssetFolders.Root = Catalogue.Catalogue.Root;
        GameConfig.Use(null);
        LaunchSettings.Controls = mode == ControlMode.Mobile ? "mobile" : "pc";
        Loop = new GameLoop(7) { RethrowExceptions = true };
        Input = Loop.AddSystem(new ScriptedInput(mode, new Vector2(1920, 1080)));
        Hud = HudBuilder.Build();
        Step();
    }

    public GameLoop Loop { get; }
    public ScriptedInput Input { get; }
    public UIManager Hud { get; }

    /// <summary>Scaled seconds since the loop began, as the frame that just ran saw them.</summary>
    public float Now => (float)Loop.Clock.ScaledTime;

    public void Step(int frames = 1) => Loop.Run(frames, Frame);

    public void StepFor(float seconds) => Loop.RunFor(seconds, Frame);

    public void Dispose()
    {
        // The message line listens to a static event: leaving the HUD behind would let later tests' messages reach it.
        Engine.Scenes.SceneObject.Destroy(Hud.SceneObject);
        Step();
        LaunchSettings.Controls = null;
        folder.Dispose();
    }
}
