using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Input.Scripting;

namespace Quorrin.Tallybrook.Engine.Input;

/// <summary>
/// A device the loop polls at the start of every frame. Add one to the loop (<c>loop.AddSystem</c>); the
/// <see cref="Input"/> facade reads the first one it finds. After reading the device it plays the frame's part of an
/// input script, if one is given, and its feed, if it has one, notes the result for a recording, if one is made, and hands the backend the
/// cursor requests game code made (<see cref="ApplyCursor"/>).
/// </summary>
public abstract class InputSource : IFrameSystem
{
    private readonly InputFrame frame = new();

    public InputState State { get; } = new();

    /// <summary>Input events played on top of the device's (<c>--input-script</c>).</summary>
    public InputScriptPlayer? Script { get; set; }

    /// <summary>Input made by code (the store's autoplay), played after the script.</summary>
    public IInputFeed? Feed { get; set; }

    /// <summary>Where what the game was given is written (<c>--record-input</c>).</summary>
    public InputRecorder? Recorder { get; set; }

    /// <summary>Writes what the device holds now, and its events since the last frame, into the frame.</summary>
    protected abstract void ReadDevice(InputFrame frame);

    /// <summary>Makes the device honour the cursor requests; called after every poll. The default does nothing.</summary>
    protected virtual void ApplyCursor(bool locked, bool visible) { }

    public void PollInput()
    {
        frame.ClearEvents();
        ReadDevice(frame);
        var clock = GameLoop.HasCurrent ? GameLoop.Current.Clock : null;
        var delta = clock?.UnscaledDeltaTime ?? 0f;
        var frameNumber = clock?.FrameCount ?? State.FrameCount + 1;
        Script?.Apply(frame, frameNumber);
        Feed?.Apply(frame, frameNumber);
        Recorder?.Record(frame, frameNumber, delta);
        State.Advance(frame, delta);
        ApplyCursor(State.CursorLocked, State.CursorVisible);
    }

    public void EndFrame()
    {
        if (Recorder is not null && GameLoop.HasCurrent) Recorder.EndFrame(GameLoop.Current.Clock.FrameCount, GameLoop.Current.QuitRequested);
    }
}
