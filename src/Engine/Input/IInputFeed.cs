namespace Quorrin.Tallybrook.Engine.Input;

/// <summary>
/// Input made by code on top of the device's, the way an input script's is: an <see cref="InputSource"/> applies its
/// feed after the device and the script, and before the recording and <see cref="InputState"/>, so what a feed
/// presses travels the player's own path.
/// </summary>
public interface IInputFeed
{
    /// <summary>Adds this feed's input for frame <paramref name="frameNumber"/> to what the device reported.</summary>
    void Apply(InputFrame frame, long frameNumber);
}
