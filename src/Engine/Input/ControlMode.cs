namespace Quorrin.Tallybrook.Engine.Input;

/// <summary>How the player controls the game for a run. The values are the ones the configuration stores.</summary>
public enum ControlMode
{
    /// <summary>On-screen stick, touch look and on-screen buttons; the mouse acts as one finger.</summary>
    Mobile = 0,

    /// <summary>Keyboard, mouse and key prompts, with the cursor locked while walking.</summary>
    PC = 1,
}

public static class ControlModes
{
    /// <summary>The mode named on the command line ("pc" or "mobile", any case); false for anything else.</summary>
    public static bool TryParse(string? text, out ControlMode mode)
    {
        switch (text?.Trim().ToLowerInvariant())
        {
            case "pc": mode = ControlMode.PC; return true;
            case "mobile": mode = ControlMode.Mobile; return true;
            default: mode = ControlMode.PC; return false;
        }
    }
}
