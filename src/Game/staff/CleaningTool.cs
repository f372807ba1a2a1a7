using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Staff;

/// <summary>A cleaning tool held by a cleaner: what it cleans, how far from the mess it is worked, and its motion's switch.</summary>
public sealed class CleaningTool : Behaviour
{
    public CleaningToolType ToolType { get; init; }

    /// <summary>How far from the mess the cleaner stands, metres.</summary>
    public float StoppingDistance { get; init; } = 0.8f;

    /// <summary>The animation switch that plays this tool's cleaning motion.</summary>
    public string AnimationTrigger { get; init; } = StaffAnimation.Mop;

    /// <summary>Where the tool rests in its holder; a stroke worked by hand (the player's) swings about it.</summary>
    public System.Numerics.Vector3 RestPosition { get; private set; }

    protected override void Awake() => RestPosition = Transform.LocalPosition;
}
