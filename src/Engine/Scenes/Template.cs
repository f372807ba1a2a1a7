using System.Runtime.CompilerServices;

namespace Quorrin.Tallybrook.Engine.Scenes;

/// <summary>
/// A model that builds a fresh object tree each time it is instantiated (the engine's answer to prefabs).
/// <see cref="Build"/> creates and returns the root; behaviours added while building wake up together once the
/// whole tree exists, so an Awake may look up siblings and children.
/// </summary>
public abstract class Template
{
    protected Template(string name) => Name = name;

    /// <summary>The template's name; the root object it builds carries it too.</summary>
    public string Name { get; }

    protected abstract SceneObject Build();

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal SceneObject Create()
    {
        var root = Build();
        root.Name = Name;
        return root;
    }

    public override string ToString() => Name;
}

/// <summary>A template from a building function, for small models and tests.</summary>
public sealed class FuncTemplate(string name, Func<SceneObject> build) : Template(name)
{
    protected override SceneObject Build() => build();
}
