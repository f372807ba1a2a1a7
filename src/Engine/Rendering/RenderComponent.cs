using System.Runtime.CompilerServices;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Engine.Rendering;

/// <summary>
/// A component the renderer knows about: it joins its loop's <see cref="RenderSystem"/> while it is enabled and its
/// object is active, and leaves it otherwise, so drawing never walks the scene tree.
/// </summary>
public abstract class RenderComponent : Component
{
    private bool enabled = true;
    private bool registered;
    private bool attached;

    /// <summary>Whether it is drawn (or lights, or films); an inactive object is never drawn whatever this says.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            Sync();
        }
    }

    /// <summary>Where this component stands in the render system's list of its kind; -1 while in none.</summary>
    internal int RenderSlot { get; set; } = -1;

    /// <summary>Enabled, attached, not destroyed and on an active object: what the renderer currently sees.</summary>
    public bool IsLive => registered;

    /// <summary>The render system of the loop this component's object belongs to.</summary>
    protected RenderSystem RenderSystem => RenderSystem.Of(SceneObject.Loop);

    protected sealed override void OnAttached() => attached = true;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override void OnActivationChanged(bool activeInHierarchy) => Sync();

    protected override void OnRemoved()
    {
        if (registered) Leave();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Sync()
    {
        if (!attached || IsDestroyed) return;
        var should = enabled && SceneObject.ActiveInHierarchy;
        if (should == registered) return;
        if (should) Join();
        else Leave();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Join()
    {
        registered = true;
        Register(RenderSystem);
    }

    private void Leave()
    {
        registered = false;
        Unregister(RenderSystem);
    }

    private protected abstract void Register(RenderSystem system);
    private protected abstract void Unregister(RenderSystem system);
}
