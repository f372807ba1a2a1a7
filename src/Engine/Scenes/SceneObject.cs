using System.Numerics;
using System.Runtime.CompilerServices;
using Quorrin.Tallybrook.Engine.Hosting;

namespace Quorrin.Tallybrook.Engine.Scenes;

/// <summary>
/// A node of the scene: a name, a layer, an active flag, a <see cref="Transform"/> and components. New objects
/// join the active scene as roots; they leave it through <see cref="Destroy(SceneObject, float)"/> at the end of the frame.
/// </summary>
public sealed partial class SceneObject
{
    // Most objects hold one or two components (a product unit on a shelf only its renderer), and a restored store
    // makes tens of thousands of them: a bare array grown from one, not a list with its own object and four slots.
    private Component[] components = [];
    private int componentCount;
    private bool activeSelf = true;
    private bool activeInHierarchy;
    private Scene? rootScene;
    private int layer;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public SceneObject(string name = "Object", Transform? parent = null)
    {
        Name = name;
        Loop = GameLoop.Current;
        Transform = new Transform(this);
        rootScene = Loop.Scenes.ActiveScene;
        rootScene.AddRoot(this);
        activeInHierarchy = true;
        if (parent is not null) Transform.SetParent(parent, keepWorldPose: false);
    }

    public string Name { get; set; }
    public Transform Transform { get; }
    /// <summary>The components in the order they were added, as a copy; <see cref="ComponentCount"/> and <see cref="GetComponentAt"/> read them in place.</summary>
    public IReadOnlyList<Component> Components => Held.ToArray();

    public int ComponentCount => componentCount;
    public Component GetComponentAt(int index) => (uint)index < (uint)componentCount ? components[index] : throw new ArgumentOutOfRangeException(nameof(index), index, $"{Name} holds {componentCount} components.");

    private ReadOnlySpan<Component> Held => new(components, 0, componentCount);
    internal GameLoop Loop { get; }

    /// <summary>A free-form tag the game may use to tell objects apart (not used by the engine).</summary>
    public string Tag { get; set; } = "";

    /// <summary>The object layer, 0–31, used by ray casts, overlap tests and the collision matrix.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (value is < 0 or >= Layers.Count) throw new ArgumentOutOfRangeException(nameof(value), value, "Layers are 0 to 31.");
            layer = value;
        }
    }

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeInHierarchy;
    public bool IsDestroyed { get; private set; }
    public bool IsDestroyPending { get; private set; }

    /// <summary>The scene whose root this object's top ancestor is.</summary>
    public Scene? Scene
    {
        get
        {
            var t = Transform;
            while (t.Parent is not null) t = t.Parent;
            return t.SceneObject.rootScene;
        }
    }

    public void SetActive(bool active)
    {
        if (activeSelf == active) return;
        var was = activeInHierarchy;
        activeSelf = active;
        RefreshActivation(was);
    }

    /// <summary>Sets the layer of this object and every descendant.</summary>
    public void SetLayerRecursively(int newLayer)
    {
        Layer = newLayer;
        foreach (var child in Transform.Children) child.SceneObject.SetLayerRecursively(newLayer);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches an already constructed component; behaviours get Awake (and OnEnable) as their object is active.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"{Name} has been destroyed.");
        component.Attach(this);
        if (componentCount == components.Length) Array.Resize(ref components, Math.Max(1, componentCount * 2));
        components[componentCount++] = component;
        component.InvokeOnAttached();
        if (component is Behaviour behaviour) Loop.Lifecycle.Track(behaviour);
        else if (activeInHierarchy) component.InvokeOnActivationChanged(true);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in Held)
            if (c is T match && !c.IsDestroyed) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var result = new List<T>();
        foreach (var c in Held)
            if (c is T match && !c.IsDestroyed) result.Add(match);
        return result;
    }

    /// <summary>Depth-first from this object; inactive objects are skipped unless asked for.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectInChildren(result, includeInactive);
        return result;
    }

    private void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        foreach (var c in Held)
            if (c is T match && !c.IsDestroyed) into.Add(match);
        foreach (var child in Transform.Children) child.SceneObject.CollectInChildren(into, includeInactive);
    }

    /// <summary>This object first, then each ancestor in turn.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (!includeInactive && !t.SceneObject.activeInHierarchy) continue;
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Builds a fresh object tree from <paramref name="template"/>; its behaviours are awake when this returns.</summary>
    public static SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var loop = GameLoop.Current;
        using (loop.Lifecycle.BeginConstruction())
        {
            var root = template.Create();
            if (parent is not null) root.Transform.SetParent(parent, keepWorldPose: false);
            root.Transform.SetPositionAndRotation(position, rotation);
            return root;
        }
    }

    public static SceneObject Instantiate(Template template, Transform? parent = null)
    {
        var loop = GameLoop.Current;
        using (loop.Lifecycle.BeginConstruction())
        {
            var root = template.Create();
            if (parent is not null) root.Transform.SetParent(parent, keepWorldPose: false);
            return root;
        }
    }

    /// <summary>
    /// Removes the object and its descendants at the end of the frame, or once <paramref name="delay"/> seconds of
    /// scaled time have passed. Until then it keeps running.
    /// </summary>
    public static void Destroy(SceneObject? target, float delay = 0f)
    {
        if (target is null || target.IsDestroyed) return;
        target.Loop.Lifecycle.QueueDestroy(target, delay);
    }

    /// <summary>Removes one component at the end of the frame (or after a delay).</summary>
    public static void Destroy(Component? target, float delay = 0f)
    {
        if (target is null || target.IsDestroyed) return;
        target.SceneObject.Loop.Lifecycle.QueueDestroy(target, delay);
    }

    /// <summary>Keeps a root object (and its tree) alive across scene changes.</summary>
    public static void DontDestroyOnLoad(SceneObject target)
    {
        if (target.Transform.Parent is not null) target.Transform.SetParent(null);
        target.MoveToScene(target.Loop.Scenes.PersistentScene);
    }

    public override string ToString() => Name;
}
