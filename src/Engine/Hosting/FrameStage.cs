namespace Quorrin.Tallybrook.Engine.Hosting;

/// <summary>Where a frame's CPU time goes, as the frame-statistics overlay shows it.</summary>
public enum FrameStage
{
    /// <summary>Input, behaviours, sequences and tweens: everything not counted below.</summary>
    Simulation,
    Physics,
    Navigation,
    Animation,
    Drawing,
}
