namespace Quorrin.Tallybrook.Engine.Tweening;

/// <summary>How a looping tween begins its next round.</summary>
public enum LoopStyle
{
    /// <summary>Jumps back to the start and plays forwards again.</summary>
    Restart,

    /// <summary>Plays backwards to the start, then forwards again, and so on.</summary>
    Yoyo,
}
