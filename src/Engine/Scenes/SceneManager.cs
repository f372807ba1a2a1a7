using Quorrin.Tallybrook.Engine.Platform;

namespace Quorrin.Tallybrook.Engine.Scenes;

/// <summary>
/// The registered scenes and the one that is active. A change happens at the end of a frame: the old scene's
/// objects are destroyed (those kept with DontDestroyOnLoad survive), then the new scene builds.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, (int Index, Func<Scene> Factory)> byName = new(StringComparer.Ordinal);
    private readonly Dictionary<int, string> nameByIndex = new();
    private SceneLoadOperation? pending;

    internal SceneManager()
    {
        ActiveScene = new EmptyScene("Untitled");
        PersistentScene = new EmptyScene("DontDestroyOnLoad");
    }

    public Scene ActiveScene { get; private set; }

    /// <summary>Holds the objects that survive scene changes.</summary>
    public Scene PersistentScene { get; }

    public event Action<Scene>? SceneLoaded;

    public void Register(string name, int buildIndex, Func<Scene> factory)
    {
        byName[name] = (buildIndex, factory);
        if (buildIndex >= 0) nameByIndex[buildIndex] = name;
    }

    public bool IsRegistered(string name) => byName.ContainsKey(name);
    public IEnumerable<string> RegisteredNames => byName.Keys;

    public string? NameOf(int buildIndex) => nameByIndex.TryGetValue(buildIndex, out var name) ? name : null;

    /// <summary>Changes scene at the end of this frame.</summary>
    public SceneLoadOperation LoadScene(string name) => Begin(Resolve(name), allowActivation: true, immediate: true);
    public SceneLoadOperation LoadScene(int buildIndex) => LoadScene(NameOrThrow(buildIndex));

    /// <summary>Prepares the scene over the coming frames; it activates once <see cref="SceneLoadOperation.AllowSceneActivation"/> is set.</summary>
    public SceneLoadOperation LoadSceneAsync(string name) => Begin(Resolve(name), allowActivation: false, immediate: false);
    public SceneLoadOperation LoadSceneAsync(int buildIndex) => LoadSceneAsync(NameOrThrow(buildIndex));

    /// <summary>Loads a scene that is not registered (tests, tools).</summary>
    public SceneLoadOperation LoadScene(Scene scene) => Begin(() => scene, allowActivation: true, immediate: true);

    private Func<Scene> Resolve(string name) =>
        byName.TryGetValue(name, out var entry) ? entry.Factory : throw new ArgumentException($"No scene is registered as \"{name}\".", nameof(name));

    private string NameOrThrow(int index) =>
        NameOf(index) ?? throw new ArgumentException($"No scene has build index {index}.", nameof(index));

    private SceneLoadOperation Begin(Func<Scene> factory, bool allowActivation, bool immediate)
    {
        if (pending is not null && !pending.IsDone)
            DevLog.Warning($"A scene load was already under way; the newer request replaces it.");
        pending = new SceneLoadOperation(factory, allowActivation) { Prepared = immediate };
        return pending;
    }

    /// <summary>End-of-frame step: advances the pending load by one preparation step or activates it.</summary>
    internal void Advance(Lifecycle lifecycle)
    {
        var op = pending;
        if (op is null) return;
        op.Scene ??= op.Factory();
        if (!op.Prepared)
        {
            op.Preparation ??= op.Scene.InvokePrepare().GetEnumerator();
            if (op.Preparation.MoveNext()) { op.Progress = Math.Clamp(op.Preparation.Current, 0f, 1f) * 0.9f; return; }
            op.Prepared = true;
            op.Progress = 0.9f;
        }
        if (!op.AllowSceneActivation) return;
        pending = null;
        Activate(op.Scene, lifecycle);
        op.Complete();
    }

    private void Activate(Scene next, Lifecycle lifecycle)
    {
        var old = ActiveScene;
        foreach (var root in old.Roots.ToArray()) SceneObject.Destroy(root);
        lifecycle.ProcessDestroys();
        ActiveScene = next;
        using (lifecycle.BeginConstruction()) next.InvokeBuild();
        SceneLoaded?.Invoke(next);
    }
}
