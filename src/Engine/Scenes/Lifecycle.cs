using System.Runtime.CompilerServices;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Platform;

namespace Quorrin.Tallybrook.Engine.Scenes;

/// <summary>
/// Runs every behaviour's lifecycle for one <see cref="GameLoop"/>: wakes, enables, starts, updates and finally
/// destroys them in the order of the frame.
/// </summary>
public sealed class Lifecycle
{
    private readonly GameLoop loop;
    private List<Behaviour> pendingAwake = new();
    private readonly List<Behaviour> startQueue = new();
    private readonly List<(object Target, double DueTime)> delayedDestroys = new();
    private readonly List<object> destroyQueue = new();
    private readonly BehaviourList updates = new(b => b.UpdateSlot, (b, s) => b.UpdateSlot = s);
    private readonly BehaviourList lateUpdates = new(b => b.LateUpdateSlot, (b, s) => b.LateUpdateSlot = s);
    private readonly BehaviourList fixedUpdates = new(b => b.FixedUpdateSlot, (b, s) => b.FixedUpdateSlot = s);
    private readonly Action<Behaviour, Exception> reportException;
    private int constructionDepth;

    internal Lifecycle(GameLoop loop)
    {
        this.loop = loop;
        // Cached once: a method group passed each frame would allocate a fresh delegate every time.
        reportException = loop.ReportException;
    }

    /// <summary>Behaviours that receive Update now.</summary>
    public int UpdatingCount => updates.Count;

    internal ConstructionScope BeginConstruction()
    {
        constructionDepth++;
        return new ConstructionScope(this);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void EndConstruction()
    {
        if (--constructionDepth > 0 || pendingAwake.Count == 0) return;
        // Wake in creation order. The batch is taken out first: a template instantiated by one of these Awakes
        // wakes its own tree when it is built, without waking the rest of this batch ahead of its turn.
        var batch = pendingAwake;
        pendingAwake = new List<Behaviour>();
        for (var i = 0; i < batch.Count; i++) Sync(batch[i], objectDeactivated: false);
    }

    internal void Track(Behaviour behaviour)
    {
        if (constructionDepth > 0) pendingAwake.Add(behaviour);
        else Sync(behaviour, objectDeactivated: false);
    }

    /// <summary>Brings a behaviour's running state in line with its flags; the single place callbacks are fired from.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void Sync(Behaviour b, bool objectDeactivated)
    {
        if (b.IsDestroyed) return;
        var active = b.SceneObject.ActiveInHierarchy;
        if (!b.Awoken)
        {
            if (!active || constructionDepth > 0) return;
            b.Awoken = true;
            Invoke(b, static x => x.InvokeAwake());
            if (b.IsDestroyed || !b.SceneObject.ActiveInHierarchy) return;
        }

        // Deactivating the object ends its sequences even when the behaviour itself was already disabled.
        if (objectDeactivated && !b.SceneObject.ActiveInHierarchy) loop.Sequences.StopAll(b);

        var shouldRun = b.Enabled && b.SceneObject.ActiveInHierarchy && !b.IsDestroyed;
        if (shouldRun && !b.Running)
        {
            b.Running = true;
            Invoke(b, static x => x.InvokeOnEnable());
            if (!b.Running) return;
            if (!b.Started) QueueStart(b);
            else Register(b);
        }
        else if (!shouldRun && b.Running)
        {
            b.Running = false;
            Unregister(b);
            Invoke(b, static x => x.InvokeOnDisable());
        }
    }

    private void QueueStart(Behaviour b)
    {
        if (b.StartQueued) return;
        b.StartQueued = true;
        startQueue.Add(b);
    }

    private void Register(Behaviour b)
    {
        var overrides = CallbackOverrides.Of(b.GetType());
        if (overrides.Update) updates.Add(b);
        if (overrides.LateUpdate) lateUpdates.Add(b);
        if (overrides.FixedUpdate) fixedUpdates.Add(b);
    }

    private void Unregister(Behaviour b)
    {
        updates.Remove(b);
        lateUpdates.Remove(b);
        fixedUpdates.Remove(b);
    }

    internal void RunStarts()
    {
        // Starts may create behaviours that also want starting this frame: walk until the queue is dry.
        for (var i = 0; i < startQueue.Count; i++)
        {
            var b = startQueue[i];
            b.StartQueued = false;
            if (!b.Running || b.Started) continue;
            b.Started = true;
            Invoke(b, static x => x.InvokeStart());
            if (b.Running) Register(b);
        }
        startQueue.Clear();
    }

    internal void RunUpdates() => updates.ForEach(static b => b.InvokeUpdate(), reportException);
    internal void RunLateUpdates() => lateUpdates.ForEach(static b => b.InvokeLateUpdate(), reportException);
    internal void RunFixedUpdates() => fixedUpdates.ForEach(static b => b.InvokeFixedUpdate(), reportException);

    internal void QueueDestroy(object target, float delay)
    {
        if (target is SceneObject o) o.MarkDestroyPending();
        else if (target is Component c) c.IsDestroyPending = true;
        if (delay > 0f) delayedDestroys.Add((target, loop.Clock.ScaledTime + delay));
        else destroyQueue.Add(target);
    }

    /// <summary>End of the frame: everything whose Destroy is due leaves, in the order it was asked for.</summary>
    internal void ProcessDestroys()
    {
        for (var i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].DueTime > loop.Clock.ScaledTime) continue;
            destroyQueue.Add(delayedDestroys[i].Target);
            delayedDestroys.RemoveAt(i);
        }
        // Destroy callbacks may destroy more; those leave in this same pass.
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            switch (destroyQueue[i])
            {
                case SceneObject o: o.DestroyNow(); break;
                case Component c when !c.IsDestroyed: DestroyComponentNow(c, c.SceneObject.ActiveInHierarchy); c.SceneObject.RemoveComponent(c); break;
            }
        }
        destroyQueue.Clear();
    }

    internal void DestroyComponentNow(Component c, bool wasActive)
    {
        if (c.IsDestroyed) return;
        if (c is Behaviour b)
        {
            if (b.Running)
            {
                b.Running = false;
                Unregister(b);
                Invoke(b, static x => x.InvokeOnDisable());
            }
            loop.Sequences.StopAll(b);
            c.IsDestroyed = true;
            if (b.Awoken) Invoke(b, static x => x.InvokeOnDestroy());
        }
        else
        {
            if (wasActive) c.InvokeOnActivationChanged(false);
            c.IsDestroyed = true;
        }
        c.InvokeOnRemoved();
    }

    /// <summary>Calls every awake behaviour of the given scenes (quit and pause notices).</summary>
    internal void Broadcast(IEnumerable<Scene> scenes, Action<Behaviour> call)
    {
        foreach (var scene in scenes)
            foreach (var root in scene.Roots.ToArray())
                foreach (var b in root.GetComponentsInChildren<Behaviour>(includeInactive: true))
                    if (b.Awoken && !b.IsDestroyed) Invoke(b, call);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Invoke(Behaviour b, Action<Behaviour> call)
    {
        try { call(b); }
        catch (Exception e) { loop.ReportException(b, e); }
    }

    /// <summary>Ends the construction it began when disposed; a value, as objects are made by the thousand.</summary>
    internal readonly struct ConstructionScope(Lifecycle owner) : IDisposable
    {
        public void Dispose() => owner.EndConstruction();
    }
}
