namespace Quorrin.Tallybrook.Engine.Animation;

/// <summary>
/// The shape of an animated character's behaviour, shared by every <see cref="Animator"/> that plays it: its
/// parameters (booleans and triggers) and its layers of states and transitions. Build it once, then hand it to
/// animators; each keeps its own parameter values and playing states.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorParameterKind> parameters = new(StringComparer.Ordinal);
    private readonly List<AnimatorLayer> layers = new();

    public IReadOnlyDictionary<string, AnimatorParameterKind> Parameters => parameters;
    public IReadOnlyList<AnimatorLayer> Layers => layers;

    public AnimatorController AddBool(string name) => AddParameter(name, AnimatorParameterKind.Bool);

    /// <summary>A trigger stays set until a transition that uses it is taken (or it is reset).</summary>
    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterKind.Trigger);

    /// <summary>Adds a layer; layer 0 is the base, later layers override it for their masked bones by their weight.</summary>
    public AnimatorLayer AddLayer(string name)
    {
        var layer = new AnimatorLayer(this, name);
        layers.Add(layer);
        return layer;
    }

    internal AnimatorParameterKind KindOf(string name) =>
        parameters.TryGetValue(name, out var kind) ? kind : throw new ArgumentException($"The controller has no parameter '{name}'.", nameof(name));

    private AnimatorController AddParameter(string name, AnimatorParameterKind kind)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("A parameter needs a name.", nameof(name));
        if (parameters.TryGetValue(name, out var existing) && existing != kind)
            throw new ArgumentException($"Parameter '{name}' is already a {existing}.", nameof(name));
        parameters[name] = kind;
        return this;
    }
}

public enum AnimatorParameterKind
{
    Bool,
    Trigger,
}

/// <summary>One state machine of a controller.</summary>
public sealed class AnimatorLayer
{
    private readonly AnimatorController owner;
    private readonly List<AnimatorState> states = new();
    private readonly List<AnimatorTransition> fromAnyState = new();

    internal AnimatorLayer(AnimatorController owner, string name)
    {
        this.owner = owner;
        Name = name;
    }

    public string Name { get; }

    /// <summary>How strongly this layer overrides the layers below it at first (0–1; the base layer always counts fully); each animator may change its own.</summary>
    public float Weight { get; set; } = 1f;

    /// <summary>The bones this layer moves; null moves all.</summary>
    public IReadOnlySet<HumanBone>? Mask { get; set; }

    /// <summary>The state entered first: the first one added unless set.</summary>
    public AnimatorState? DefaultState { get; set; }

    public IReadOnlyList<AnimatorState> States => states;
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => fromAnyState;

    /// <summary>A state that plays <paramref name="clip"/> (none: holds the rest pose).</summary>
    public AnimatorState AddState(string name, AnimationClip? clip = null)
    {
        if (states.Any(s => s.Name == name)) throw new ArgumentException($"Layer '{Name}' already has a state '{name}'.", nameof(name));
        var state = new AnimatorState(owner, name, clip);
        states.Add(state);
        DefaultState ??= state;
        return state;
    }

    /// <summary>A transition taken from whatever state plays (except its own destination) once its conditions hold.</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState destination, float blendSeconds)
    {
        var t = new AnimatorTransition(owner, destination, blendSeconds);
        fromAnyState.Add(t);
        return t;
    }

    public AnimatorState? Find(string name) => states.FirstOrDefault(s => s.Name == name);
}

/// <summary>A named state: a clip played at a speed, and the ways out of it, tried in the order added.</summary>
public sealed class AnimatorState
{
    private readonly AnimatorController owner;
    private readonly List<AnimatorTransition> transitions = new();

    internal AnimatorState(AnimatorController owner, string name, AnimationClip? clip)
    {
        this.owner = owner;
        Name = name;
        Clip = clip;
    }

    public string Name { get; }
    public AnimationClip? Clip { get; }

    /// <summary>Playback speed factor (default 1).</summary>
    public float Speed { get; set; } = 1f;

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    public AnimatorTransition AddTransition(AnimatorState destination, float blendSeconds)
    {
        var t = new AnimatorTransition(owner, destination, blendSeconds);
        transitions.Add(t);
        return t;
    }

    public override string ToString() => Name;
}

/// <summary>
/// A way from one state to another, blended over <see cref="BlendSeconds"/>. It is taken when all its conditions
/// hold and, if it has an exit time, once the source has played that fraction of its clip; a transition with no
/// conditions waits for the end of the clip.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly AnimatorController owner;
    private readonly List<(string Parameter, AnimatorConditionKind Kind)> conditions = new();

    internal AnimatorTransition(AnimatorController owner, AnimatorState destination, float blendSeconds)
    {
        if (blendSeconds < 0) throw new ArgumentOutOfRangeException(nameof(blendSeconds), blendSeconds, "A blend time cannot be negative.");
        this.owner = owner;
        Destination = destination;
        BlendSeconds = blendSeconds;
    }

    public AnimatorState Destination { get; }
    public float BlendSeconds { get; }

    /// <summary>Fraction of the source clip (may exceed 1 for looping clips) that must have played; null for none.</summary>
    public float? ExitTime { get; private set; }

    public IReadOnlyList<(string Parameter, AnimatorConditionKind Kind)> Conditions => conditions;

    /// <summary>Requires a boolean parameter to have this value.</summary>
    public AnimatorTransition When(string parameter, bool value)
    {
        if (owner.KindOf(parameter) != AnimatorParameterKind.Bool) throw new ArgumentException($"'{parameter}' is not a boolean parameter.", nameof(parameter));
        conditions.Add((parameter, value ? AnimatorConditionKind.IsTrue : AnimatorConditionKind.IsFalse));
        return this;
    }

    /// <summary>Requires a trigger to be set; taking the transition consumes it.</summary>
    public AnimatorTransition WhenTriggered(string trigger)
    {
        if (owner.KindOf(trigger) != AnimatorParameterKind.Trigger) throw new ArgumentException($"'{trigger}' is not a trigger.", nameof(trigger));
        conditions.Add((trigger, AnimatorConditionKind.Triggered));
        return this;
    }

    public AnimatorTransition AfterExitTime(float normalizedTime)
    {
        if (normalizedTime < 0) throw new ArgumentOutOfRangeException(nameof(normalizedTime), normalizedTime, "An exit time cannot be negative.");
        ExitTime = normalizedTime;
        return this;
    }
}

public enum AnimatorConditionKind
{
    IsTrue,
    IsFalse,
    Triggered,
}
