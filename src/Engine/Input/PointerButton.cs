namespace Quorrin.Tallybrook.Engine.Input;

/// <summary>A mouse button; in <see cref="ControlMode.Mobile"/> the left button is the finger.</summary>
public enum PointerButton
{
    Left,
    Right,
    Middle,
}
