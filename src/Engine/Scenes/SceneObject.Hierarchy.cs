/*
 * Keeps an object's root-list entry, cached active state and component array in step as it is
 * moved, toggled or destroyed. OnParentChanged clears rootScene once there is a parent, so the
 * Scene property climbs to the top ancestor to read it. Activation spreads from parent to child,
 * while destruction finishes the children first.
 */
using System.Runtime.CompilerServices;

namespace Quorrin.Tallybrook.Engine.Scenes;

public sealed partial class SceneObject
{
    /// <summary>The scene whose root list holds this object, kept by the scene itself.</summary>
    internal Scene? ListedAsRootOf { get; set; }

    internal void MoveToScene(Scene scene)
    {
        rootScene?.RemoveRoot(this);
        rootScene = scene;
        scene.AddRoot(this);
    }

    /// <summary>Keeps the scene's root list in step with the hierarchy.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void OnParentChanged()
    {
        if (Transform.Parent is null)
        {
            rootScene ??= Loop.Scenes.ActiveScene;
            rootScene.AddRoot(this);
        }
        else if (rootScene is not null)
        {
            rootScene.RemoveRoot(this);
            rootScene = null;
        }
    }

    /// <summary>Recomputes active-in-hierarchy for this subtree and tells components whose state changed.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void RefreshActivation(bool wasActive)
    {
        var now = activeSelf && !IsDestroyed && (Transform.Parent?.SceneObject.activeInHierarchy ?? true);
        if (now == wasActive && now == activeInHierarchy) return;
        // Stored before the callbacks because Lifecycle.Sync reads ActiveInHierarchy to decide
        // what to run.
        activeInHierarchy = now;
        if (now != wasActive)
        {
            foreach (var c in Held.ToArray())
            {
                if (c.IsDestroyed) continue;
                if (c is Behaviour b) Loop.Lifecycle.Sync(b, objectDeactivated: !now);
                else c.InvokeOnActivationChanged(now);
            }
        }
        // Each child is compared with its own cached state: one with activeSelf false stays
        // inactive when its parent turns on, and the walk ends there.
        foreach (var child in Transform.Children.ToArray())
        {
            var childObject = child.SceneObject;
            childObject.RefreshActivation(childObject.activeInHierarchy);
        }
    }

    internal void RemoveComponent(Component component)
    {
        var at = Array.IndexOf(components, component, 0, componentCount);
        if (at < 0) return;
        // With three held and at = 1, one component moves down and the last slot is cleared.
        Array.Copy(components, at + 1, components, at, componentCount - at - 1);
        components[--componentCount] = null!;
    }

    internal void MarkDestroyPending() => IsDestroyPending = true;

    /// <summary>Final removal: callbacks for the whole subtree, then out of the hierarchy.</summary>
    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        foreach (var child in Transform.Children.ToArray()) child.SceneObject.DestroyNow();
        var wasActive = activeInHierarchy;
        // Set ahead of the callbacks, so a nested DestroyNow returns at once and AddComponent
        // throws.
        IsDestroyed = true;
        activeInHierarchy = false;
        foreach (var c in Held.ToArray()) Loop.Lifecycle.DestroyComponentNow(c, wasActive);
        if (Transform.Parent is not null) Transform.SetParent(null, keepWorldPose: false);
        // Comes after the detach because OnParentChanged lists a parentless object as a root of
        // the active scene.
        rootScene?.RemoveRoot(this);
        rootScene = null;
    }
}
