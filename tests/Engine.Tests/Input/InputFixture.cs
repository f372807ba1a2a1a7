using System.Numerics;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Input;

namespace Quorrin.Tallybrook.Engine.Tests.Input;

/// <summary>A loop at 60 frames a second with a scripted device on a 1280×720 screen.</summary>
internal sealed class InputFixture
{
    public InputFixture(ControlMode mode)
    {
        Loop = new GameLoop(1) { RethrowExceptions = true };
        Device = Loop.AddSystem(new ScriptedInput(mode, new Vector2(1280, 720)));
    }

    public GameLoop Loop { get; }
    public ScriptedInput Device { get; }

    public void Frame(int count = 1) => Loop.Run(count);
}
