namespace Quorrin.Tallybrook.Player;

/// <summary>What the player is doing, which decides what they may do; the values are stable.</summary>
public enum PlayerState
{
    /// <summary>Walking with empty hands.</summary>
    Free = 0,
    /// <summary>Carrying a product box.</summary>
    Holding = 1,
    /// <summary>Carrying a furniture box, or moving a piece of furniture.</summary>
    Moving = 2,
    /// <summary>Working at a checkout counter or cleaning a mess.</summary>
    Working = 3,
    /// <summary>In a full-screen or focused activity: the computer, a price or label editor, renaming the store.</summary>
    Busy = 4,
    /// <summary>The pause menu or the day's summary; game time stands still.</summary>
    Paused = 5,
}
