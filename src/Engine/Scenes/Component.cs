namespace Quorrin.Tallybrook.Engine.Scenes;

/// <summary>
/// Something attached to a <see cref="SceneObject"/>. Plain components hold data (colliders, renderers);
/// <see cref="Behaviour"/> adds the lifecycle callbacks.
/// </summary>
public abstract class Component
{
    private SceneObject? owner;

    /// <summary>The object this component is attached to. Valid from the moment it is added.</summary>
    public SceneObject SceneObject => owner ?? NotAttached();

    public Transform Transform => SceneObject.Transform;

    /// <summary>True once the component or its object has been destroyed (the end of the frame it was destroyed in).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the call to Destroy until the end of that frame; the component still runs until then.</summary>
    public bool IsDestroyPending { get; internal set; }

    internal void Attach(SceneObject sceneObject) => owner = sceneObject;

    // Kept out of the getter so that stays small enough to inline: it is read on every path a component takes.
    private SceneObject NotAttached() => throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>Called once when the component is added to its object (after Attach), for plain components.</summary>
    protected virtual void OnAttached() { }

    /// <summary>Called when the object's active-in-hierarchy state changes (plain components use it to (un)register).</summary>
    protected virtual void OnActivationChanged(bool activeInHierarchy) { }

    /// <summary>Called once as the component leaves the world.</summary>
    protected virtual void OnRemoved() { }

    internal void InvokeOnAttached() => OnAttached();
    internal void InvokeOnActivationChanged(bool activeInHierarchy) => OnActivationChanged(activeInHierarchy);
    internal void InvokeOnRemoved() => OnRemoved();

    public override string ToString() => owner is null ? GetType().Name : $"{owner.Name} ({GetType().Name})";
}
