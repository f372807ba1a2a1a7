using System.Runtime.CompilerServices;

namespace Quorrin.Tallybrook.Engine.Scenes;

/// <summary>
/// A scene builds its own content in <see cref="Build"/>. Loading in the background first walks
/// <see cref="Prepare"/> (one step a frame, reporting progress 0–1) and builds only once activation is allowed.
/// </summary>
public abstract class Scene
{
    private readonly List<SceneObject> roots = new();

    public abstract string Name { get; }

    /// <summary>Where the scene sits in the build order; -1 for scenes made only by tests.</summary>
    public virtual int BuildIndex => -1;

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Creates the scene's objects. Runs with this scene active, so new objects join it.</summary>
    protected abstract void Build();

    internal void InvokeBuild() => Build();
    internal IEnumerable<float> InvokePrepare() => Prepare();

    /// <summary>Slow preparation spread over frames; each yielded value is the progress so far (0–1).</summary>
    protected virtual IEnumerable<float> Prepare() { yield break; }

    // Every object is made as a root and most are parented at once (a product under its shelf), so joining is
    // answered by the object's own mark and leaving searches from the newest end: restoring a stocked store makes
    // thousands of objects, and a scan of the whole root list for each made that quadratic.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void AddRoot(SceneObject o)
    {
        if (o.ListedAsRootOf == this) return;
        roots.Add(o);
        o.ListedAsRootOf = this;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void RemoveRoot(SceneObject o)
    {
        if (o.ListedAsRootOf != this) return;
        o.ListedAsRootOf = null;
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(roots[i], o)) continue;
            roots.RemoveAt(i);
            return;
        }
    }

    internal int IndexOfRoot(SceneObject o) => roots.IndexOf(o);

    /// <summary>The first root object with this name, or null.</summary>
    public SceneObject? FindRoot(string name) => roots.FirstOrDefault(r => r.Name == name && !r.IsDestroyed);

    public override string ToString() => Name;
}

/// <summary>A scene with nothing in it: the loop's first scene and the home of objects that outlive scene changes.</summary>
public sealed class EmptyScene(string name) : Scene
{
    public override string Name => name;
    protected override void Build() { }
}
