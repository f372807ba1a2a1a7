using Quorrin.Tallybrook.Engine.Hosting;

namespace Quorrin.Tallybrook.Engine.Input;

/// <summary>
/// A device the loop polls at the start of every frame. Add one to the loop (<c>loop.AddSystem</c>); the
/// <see cref="Input"/> facade reads the first one it finds. After reading the device it hands the backend the
/// cursor requests game code made (<see cref="ApplyCursor"/>).
/// </summary>
public abstract class InputSource : IFrameSystem
{
    private readonly InputFrame frame = new();

    public InputState State { get; } = new();

    /// <summary>Writes what the device holds now, and its events since the last frame, into the frame.</summary>
    protected abstract void ReadDevice(InputFrame frame);

    /// <summary>Makes the device honour the cursor requests; called after every poll. The default does nothing.</summary>
    protected virtual void ApplyCursor(bool locked, bool visible) { }

    public void PollInput()
    {
        frame.ClearEvents();
        ReadDevice(frame);
        var delta = GameLoop.HasCurrent ? GameLoop.Current.Clock.UnscaledDeltaTime : 0f;
        State.Advance(frame, delta);
        ApplyCursor(State.CursorLocked, State.CursorVisible);
    }
}
