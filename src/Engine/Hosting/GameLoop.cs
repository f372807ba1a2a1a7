using System.Runtime.CompilerServices;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Timing;
using Quorrin.Tallybrook.Engine.Tweening;

namespace Quorrin.Tallybrook.Engine.Hosting;

/// <summary>
/// One running game: its clock, scenes, behaviours, step sequences, tweens and services, advanced one frame at a
/// time by <see cref="Step"/>. Creating a loop makes it <see cref="Current"/>, which the static facades
/// (Time, the physics queries, GameRandom) read; there is one loop at a time.
/// </summary>
public sealed partial class GameLoop
{
    private static GameLoop? current;
    private readonly List<IFrameSystem> systems = new();

    public GameLoop(int seed = 0)
    {
        current = this;
        Clock = new FrameClock();
        Random = new GameRandom(seed);
        Lifecycle = new Lifecycle(this);
        Scenes = new SceneManager();
        Sequences = new SequenceScheduler(Clock, ReportException);
        Tweens = new TweenEngine();
    }

    public static GameLoop Current => current ?? throw new InvalidOperationException("No game loop is running: create a GameLoop first.");
    public static bool HasCurrent => current is not null;

    public FrameClock Clock { get; }
    public GameRandom Random { get; }
    public Lifecycle Lifecycle { get; }
    public SceneManager Scenes { get; }
    public SequenceScheduler Sequences { get; }
    public TweenEngine Tweens { get; }

    /// <summary>Where each frame's CPU time goes; timed only once the host gives it a clock.</summary>
    public StageTimer Stages { get; } = new();

    /// <summary>When set, an exception in a callback stops the frame (tests); otherwise it is logged and the frame goes on.</summary>
    public bool RethrowExceptions { get; set; }

    /// <summary>Exceptions thrown by behaviours and sequences so far.</summary>
    public int ExceptionCount { get; private set; }

    public bool QuitRequested { get; private set; }
    public bool HasQuit { get; private set; }
    public bool IsPaused { get; private set; }

    /// <summary>Asks the game to end after this frame; behaviours get OnApplicationQuit first.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>The host reports that the player's attention left or came back (minimised, focus lost).</summary>
    public void SetApplicationPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        BroadcastPause(paused);
    }

    // Apart, so that the closure is made only when the state changes: the window asks every frame.
    private void BroadcastPause(bool paused) => Lifecycle.Broadcast(AllScenes(), b => b.InvokeOnApplicationPause(paused));

    /// <summary>Adds a system that takes part in the frame (input, physics, rendering, audio); kept in order of addition.</summary>
    public T AddSystem<T>(T system) where T : IFrameSystem
    {
        systems.Add(system);
        return system;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public T? GetSystem<T>() where T : class, IFrameSystem
    {
        foreach (var s in systems)
            if (s is T match) return match;
        return null;
    }

    /// <summary>The system of this type, created on first use.</summary>
    public T GetOrAddSystem<T>(Func<T> create) where T : class, IFrameSystem => GetSystem<T>() ?? AddSystem(create());

    internal IEnumerable<Scene> AllScenes()
    {
        yield return Scenes.ActiveScene;
        yield return Scenes.PersistentScene;
    }

    internal void ReportException(Behaviour? source, Exception e)
    {
        ExceptionCount++;
        DevLog.Error($"{source?.ToString() ?? "The game loop"} threw: {e}");
        if (RethrowExceptions) throw new BehaviourException(source, e);
    }

    public override string ToString() => $"GameLoop(frame {Clock.FrameCount})";
}

/// <summary>An exception from game code, rethrown by a loop that runs tests.</summary>
public sealed class BehaviourException(Behaviour? source, Exception inner)
    : Exception($"{source?.ToString() ?? "The game loop"} threw: {inner.Message}", inner);
