using System.Numerics;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Timing;

namespace Quorrin.Tallybrook.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> for one character, in LateUpdate: parameters set during Update take
/// effect the same frame. It poses the <see cref="HumanoidRig"/> on its object (or below it) when there is one,
/// then pulls the hands toward their goals. Until a transition has finished blending, the current state is its
/// source.
/// </summary>
public sealed partial class Animator : Behaviour
{
    private readonly Dictionary<string, bool> values = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<Action<AnimationEventInfo>>> handlers = new(StringComparer.Ordinal);
    private readonly HandGoal[] hands = [new(), new()];
    private AnimatorController? controller;
    private LayerPlayback[] playback = [];

    /// <summary>The controller played; setting one starts every layer in its default state.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            values.Clear();
            playback = value is null ? [] : value.Layers.Select(l => new LayerPlayback(l)).ToArray();
        }
    }

    private HumanoidRig? rig;
    private bool rigSought;

    /// <summary>The rig posed; found on this object or below it when first needed, unless set.</summary>
    public HumanoidRig? Rig
    {
        get
        {
            if (rig is null && !rigSought) { rig = GetComponentInChildren<HumanoidRig>(); rigSought = true; }
            return rig;
        }
        set => rig = value;
    }

    /// <summary>Time factor of all playback (default 1).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Raised for every animation event; handlers added by name are called as well.</summary>
    public event Action<AnimationEventInfo>? EventRaised;

    public void SetBool(string name, bool value)
    {
        Expect(name, AnimatorParameterKind.Bool);
        values[name] = value;
    }

    public bool GetBool(string name)
    {
        Expect(name, AnimatorParameterKind.Bool);
        return values.GetValueOrDefault(name);
    }

    /// <summary>Sets a trigger; it stays set until a transition consumes it.</summary>
    public void SetTrigger(string name)
    {
        Expect(name, AnimatorParameterKind.Trigger);
        values[name] = true;
    }

    public void ResetTrigger(string name)
    {
        Expect(name, AnimatorParameterKind.Trigger);
        values[name] = false;
    }

    public bool IsTriggerSet(string name) => values.GetValueOrDefault(name);

    /// <summary>Calls <paramref name="handler"/> whenever an event of that name fires (as the game's OnPick, OnClean).</summary>
    public void AddEventHandler(string eventName, Action<AnimationEventInfo> handler)
    {
        if (!handlers.TryGetValue(eventName, out var list)) handlers[eventName] = list = new();
        list.Add(handler);
    }

    public void RemoveEventHandler(string eventName, Action<AnimationEventInfo> handler)
    {
        if (handlers.TryGetValue(eventName, out var list)) list.Remove(handler);
    }

    /// <summary>The name of the state playing on a layer (the source while a transition blends).</summary>
    public string GetCurrentStateName(int layer = 0) => Layer(layer).Current?.Name ?? "";

    public bool IsInState(int layer, string stateName) => GetCurrentStateName(layer) == stateName;

    /// <summary>The state being blended in on a layer, or "" when no transition runs.</summary>
    public string GetNextStateName(int layer = 0) => Layer(layer).Next?.Name ?? "";

    public bool IsInTransition(int layer = 0) => Layer(layer).Next is not null;

    /// <summary>How many cycles of its clip the current state has played (0–1 for one pass).</summary>
    public float GetNormalizedTime(int layer = 0) => Layer(layer).NormalizedTime;

    /// <summary>This character's weight of a layer (0–1), starting from the controller's; the base layer always counts fully.</summary>
    public void SetLayerWeight(int layer, float weight) => Layer(layer).Weight = Math.Clamp(weight, 0f, 1f);

    public float GetLayerWeight(int layer) => Layer(layer).Weight;

    /// <summary>The reach goal of one hand.</summary>
    public HandGoal Hand(HandSide side) => hands[(int)side];

    /// <summary>Advances playback now, outside the frame (tests, previews), and poses the rig whether seen or not.</summary>
    public void Advance(float seconds) => Play(seconds, unseenMayWait: false);

    protected override void LateUpdate()
    {
        var stages = SceneObject.Loop.Stages;
        var outer = stages.Enter(Hosting.FrameStage.Animation);
        Play(Time.DeltaTime, unseenMayWait: true);
        stages.Leave(outer);
    }

    private PoseCulling? culling;

    // A rig out of view is posed only if it comes into view before the frame is drawn (see PoseCulling).
    private void Play(float seconds, bool unseenMayWait)
    {
        if (controller is null) return;
        var dt = seconds * Speed;
        for (var i = 0; i < playback.Length; i++) Step(i, playback[i], dt);
        if (Rig is not { } target) return;
        if (unseenMayWait && (culling ??= PoseCulling.Of(SceneObject.Loop)).PutOff(this, target)) return;
        ApplyPose(target);
    }

    /// <summary>Poses the rig from the playback as it stands.</summary>
    internal void PoseNow()
    {
        if (controller is not null && Rig is { } target) ApplyPose(target);
    }

    private LayerPlayback Layer(int index)
    {
        if (index < 0 || index >= playback.Length) throw new ArgumentOutOfRangeException(nameof(index), index, $"The controller has {playback.Length} layers.");
        return playback[index];
    }

    private void Expect(string name, AnimatorParameterKind kind)
    {
        if (controller is null) throw new InvalidOperationException($"{SceneObject.Name}: the animator has no controller.");
        if (controller.KindOf(name) != kind) throw new ArgumentException($"'{name}' is a {controller.KindOf(name)}, not a {kind}.", nameof(name));
    }
}

/// <summary>Where one hand should reach: a target transform (or a fixed pose) and how strongly (0 = animation only).</summary>
public sealed class HandGoal
{
    /// <summary>A transform to follow each frame; when null, <see cref="Position"/> and <see cref="Rotation"/> are used.</summary>
    public Transform? Target { get; set; }

    public Vector3 Position { get; set; }
    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    /// <summary>0–1 for both position and rotation.</summary>
    public float Weight { get; set; }
}
