using System.Numerics;
using Quorrin.Tallybrook.Engine.Animation;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Tweening;
using Quorrin.Tallybrook.Player;

namespace Quorrin.Tallybrook.Staff;

/// <summary>
/// Whoever cleans: the player (a child of the view) or a janitor. It holds one tool of each kind, all hidden until
/// used; the tool's cleaning motion loops while its switch is set and calls back once a stroke. The player's cleaner
/// glides to just short of the mess to work it; a janitor's stays in its hands.
/// </summary>
public sealed class Cleaner : Behaviour
{
    public const float ToolSeconds = 0.1f;
    public const float ApproachSeconds = 0.3f;

    /// <summary>Strokes count only once the cleaning motion has blended in this far.</summary>
    public const float StrokeWeight = 0.9f;

    private readonly List<CleaningTool> cleaningTools = new();
    private Animator? animator;
    private Action? onCleanStep;
    private Tween? approach;

    public IReadOnlyList<CleaningTool> CleaningTools => cleaningTools;
    public CleaningTool? CleaningTool { get; private set; }
    public bool IsCleaning { get; private set; }
    public bool IsPlayer { get; private set; }
    public Animator? Animator => animator;

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        IsPlayer = GetComponentInParent<PlayerController>() is not null;
        cleaningTools.AddRange(SceneObject.GetComponentsInChildren<CleaningTool>(includeInactive: true));
        foreach (var tool in cleaningTools)
        {
            tool.Transform.LocalScale = Vector3.Zero;
            tool.SceneObject.SetActive(false);
        }
        animator?.AddEventHandler(StaffAnimation.OnClean, info => OnClean(info.Weight));
    }

    /// <summary>The working distance of its first tool for <paramref name="toolType"/>; 0 without one.</summary>
    public float GetStoppingDistanceForTool(CleaningToolType toolType) => ToolFor(toolType)?.StoppingDistance ?? 0f;

    public CleaningTool? ToolFor(CleaningToolType toolType) => cleaningTools.Find(t => t.ToolType == toolType && !t.IsDestroyed);

    /// <summary>
    /// Starts on <paramref name="target"/> with its tool; false when this cleaner has no tool for it (nothing
    /// changes then). The player's cleaner first glides to its working spot.
    /// </summary>
    public bool StartCleaning(Cleanable target, Action onCleanStep)
    {
        if (ToolFor(target.ToolType) is not { } tool)
        {
            DevLog.Warning($"{SceneObject.Name} has no tool for a {target.ToolType} mess.");
            return false;
        }
        if (IsCleaning) return false;
        CleaningTool = tool;
        if (!IsPlayer)
        {
            Begin(onCleanStep);
            return true;
        }
        var toTarget = target.Transform.Position - Transform.Position;
        toTarget.Y = 0;
        var d = toTarget.LengthSquared() > 1e-8f ? Vector3.Normalize(toTarget) : Transform.Forward;
        var spot = target.Transform.Position - d * tool.StoppingDistance;
        approach?.Kill();
        Transform.KillTweens();
        var sequence = Tweens.Sequence();
        sequence.Append(Transform.MoveTo(spot, ApproachSeconds).WithEase(Ease.InOutSine));
        sequence.Join(Transform.RotateTo(Rotation.LookRotation(d), ApproachSeconds));
        sequence.OnComplete(() => Begin(onCleanStep));
        approach = sequence;
        return true;
    }

    private void Begin(Action onCleanStep)
    {
        if (IsCleaning || CleaningTool is not { } tool) return;
        this.onCleanStep = onCleanStep;
        IsCleaning = true;
        animator?.SetBool(tool.AnimationTrigger, true);
        tool.SceneObject.SetActive(true);
        tool.Transform.KillTweens();
        tool.Transform.ScaleTo(1f, ToolSeconds);
    }

    /// <summary>Puts the tool away (the player's cleaner gliding back into the view).</summary>
    public void StopCleaning()
    {
        approach?.Kill();
        approach = null;
        onCleanStep = null;
        IsCleaning = false;
        if (CleaningTool is not { } tool) return;
        animator?.SetBool(tool.AnimationTrigger, false);
        if (IsPlayer)
        {
            Transform.KillTweens();
            Transform.LocalMoveTo(Vector3.Zero, ApproachSeconds);
            Transform.LocalRotateTo(Quaternion.Identity, ApproachSeconds);
        }
        tool.Transform.KillTweens();
        tool.Transform.ScaleTo(0f, ToolSeconds).OnComplete(() => tool.SceneObject.SetActive(false));
        CleaningTool = null;
    }

    // The player's tool has no arms to move it: the motion's own clock swings it about its rest, the mop side to
    // side across the mess, a broom in short pushes.
    protected override void LateUpdate()
    {
        if (!IsPlayer || !IsCleaning || animator is null || CleaningTool is not { } tool) return;
        var phase = animator.GetNormalizedTime() % 1f * MathF.Tau;
        var swing = tool.AnimationTrigger == StaffAnimation.Mop
            ? new Vector3(0.22f * MathF.Sin(phase), 0, 0.06f * MathF.Sin(2 * phase))
            : new Vector3(0.03f * MathF.Sin(phase), 0, 0.14f * MathF.Sin(phase));
        tool.Transform.LocalPosition = tool.RestPosition + swing;
    }

    /// <summary>The cleaning motion's stroke, with how much of the pose that motion had then.</summary>
    public void OnClean(float weight)
    {
        if (weight < StrokeWeight || !IsCleaning) return;
        onCleanStep?.Invoke();
    }
}
