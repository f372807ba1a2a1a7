using System.Numerics;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Timing;
using Quorrin.Tallybrook.Engine.Tweening;

namespace Quorrin.Tallybrook.Engine.Tests.Tweening;

/// <summary>A loop stepped in sixteenths of a second (exact in floats, and under the longest frame the clock takes), a few objects to animate, and an event log with times.</summary>
internal sealed class TweenWorld
{
    public const float Frame = 0.0625f;

    public readonly GameLoop Loop = new() { RethrowExceptions = true };
    public readonly List<string> Log = new();
    public readonly Panel UiPanel = new();

    public TweenWorld()
    {
        Holder = new SceneObject("holder").Transform;
        Holder.Position = new Vector3(10, 0, 0);
        Thing = new SceneObject("thing", Holder).Transform;
    }

    public Transform Holder { get; }
    public Transform Thing { get; }

    public Transform NewObject(string name) => new SceneObject(name).Transform;

    /// <summary>Runs whole frames covering <paramref name="seconds"/>.</summary>
    public void Run(float seconds, float frame = Frame) => Loop.Run((int)MathF.Round(seconds / frame), frame);

    public void Record(string what) => Log.Add($"{what} {Time.Now}");

    /// <summary>Logs the start and end of a tween under a name.</summary>
    public T Watch<T>(T tween, string name) where T : Tween =>
        tween.OnStart(() => Record($"{name} starts")).OnComplete(() => Record($"{name} ends"));

    public sealed class Panel : IHasColor, IHasAnchoredPosition
    {
        public Color Color { get; set; } = Color.White;
        public Vector2 AnchoredPosition { get; set; }
    }

    public sealed class Host : Behaviour;
}
