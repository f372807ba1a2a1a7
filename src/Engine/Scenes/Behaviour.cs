using System.Collections;
using Quorrin.Tallybrook.Engine.Timing;

namespace Quorrin.Tallybrook.Engine.Scenes;

/// <summary>
/// A component with the lifecycle of the frame loop. Awake runs once when its object is first active (at once on
/// creation, or when the whole template has been built); OnEnable/OnDisable follow the enabled flag and activation;
/// Start runs once before the first Update; OnDestroy at the end of the frame Destroy was called in.
/// Only the callbacks a type overrides are scheduled, so an empty Update costs nothing.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;

    internal bool Awoken;
    internal bool Running;
    internal bool Started;
    internal bool StartQueued;
    internal int UpdateSlot = -1;
    internal int LateUpdateSlot = -1;
    internal int FixedUpdateSlot = -1;
    internal List<Sequence>? Sequences;

    /// <summary>Whether the behaviour takes part in the frame; disabling calls OnDisable but keeps step sequences running.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (!IsDestroyed) SceneObject.Loop.Lifecycle.Sync(this, objectDeactivated: false);
        }
    }

    /// <summary>Enabled, awake and on an active object.</summary>
    public bool IsActiveAndEnabled => Running;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void FixedUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>The application is about to quit (the window closed, or a quit was requested).</summary>
    protected virtual void OnApplicationQuit() { }

    /// <summary>The application lost (true) or regained (false) the player's attention: minimised or unfocused on the desktop.</summary>
    protected virtual void OnApplicationPause(bool paused) { }

    /// <summary>
    /// Starts a step sequence: it runs at once up to its first wait, then resumes as its waits end. It stops when
    /// this behaviour is destroyed or its object is deactivated. Starting one on an inactive behaviour is refused
    /// with a warning and returns a sequence that has already ended.
    /// </summary>
    public Sequence StartSequence(IEnumerator routine) => SceneObject.Loop.Sequences.Start(this, routine);

    public void StopSequence(Sequence? sequence)
    {
        if (sequence is not null && sequence.Owner == this) sequence.Stop();
    }

    public void StopAllSequences()
    {
        if (Sequences is null) return;
        foreach (var s in Sequences.ToArray()) s.Stop();
    }

    // The lifecycle calls through these so that overrides are plain `protected` in every assembly.
    internal void InvokeAwake() => Awake();
    internal void InvokeOnEnable() => OnEnable();
    internal void InvokeStart() => Start();
    internal void InvokeUpdate() => Update();
    internal void InvokeLateUpdate() => LateUpdate();
    internal void InvokeFixedUpdate() => FixedUpdate();
    internal void InvokeOnDisable() => OnDisable();
    internal void InvokeOnDestroy() => OnDestroy();
    internal void InvokeOnApplicationQuit() => OnApplicationQuit();
    internal void InvokeOnApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void InvokeOnTriggerEnter(Physics.Collider other) => OnTriggerEnter(other);
    internal void InvokeOnTriggerExit(Physics.Collider other) => OnTriggerExit(other);
    internal void InvokeOnCollisionEnter(Physics.Collision collision) => OnCollisionEnter(collision);

    // Trigger and collision callbacks come from the physics layer (Physics/).
    protected virtual void OnTriggerEnter(Physics.Collider other) { }
    protected virtual void OnTriggerExit(Physics.Collider other) { }
    protected virtual void OnCollisionEnter(Physics.Collision collision) { }
}
