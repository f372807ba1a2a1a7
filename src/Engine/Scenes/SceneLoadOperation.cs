namespace Quorrin.Tallybrook.Engine.Scenes;

/// <summary>
/// A scene load in progress. Progress climbs to 0.9 while the scene prepares, stays there until
/// <see cref="AllowSceneActivation"/> is set, and reaches 1 when the scene has been built and is active.
/// </summary>
public sealed class SceneLoadOperation : Timing.IYieldInstruction
{
    internal SceneLoadOperation(Func<Scene> factory, bool allowActivation)
    {
        Factory = factory;
        AllowSceneActivation = allowActivation;
    }

    internal Func<Scene> Factory { get; }
    internal Scene? Scene { get; set; }
    internal IEnumerator<float>? Preparation { get; set; }
    internal bool Prepared { get; set; }

    public float Progress { get; internal set; }
    public bool AllowSceneActivation { get; set; }
    public bool IsDone { get; internal set; }

    /// <summary>Raised once the new scene is active.</summary>
    public event Action<SceneLoadOperation>? Completed;

    bool Timing.IYieldInstruction.KeepWaiting => !IsDone;

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
