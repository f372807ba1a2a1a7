namespace Quorrin.Tallybrook.Player;

/// <summary>Touch controls with on-screen buttons, or keyboard and mouse with key prompts.</summary>
public enum ControlMode
{
    Mobile = 0,
    PC = 1,
}
