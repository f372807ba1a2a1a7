using System.Numerics;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Engine.Tweening;

/// <summary>
/// Travels to a point in hops that rise <c>height</c> above the straight line and land on it again. The ease shapes
/// the travel; the hops are evenly spaced in time, so each one takes the same share of the duration.
/// </summary>
internal sealed class JumpTween : Tween
{
    private readonly Transform transform;
    private readonly bool local;
    private readonly Vector3 to;
    private readonly float height;
    private readonly int jumps;
    private Vector3 start;
    private Vector3 end;

    public JumpTween(Transform transform, bool local, Vector3 to, float height, int jumps, float duration)
        : base(transform.SceneObject.Loop.Tweens, transform, duration, Easing.Default)
    {
        if (jumps < 1) throw new ArgumentOutOfRangeException(nameof(jumps), jumps, "A jump makes at least one hop.");
        if (!float.IsFinite(height)) throw new ArgumentOutOfRangeException(nameof(height), height, "The jump height is a finite number of metres.");
        this.transform = transform;
        this.local = local;
        this.to = to;
        this.height = height;
        this.jumps = jumps;
    }

    private protected override void Begin()
    {
        start = local ? transform.LocalPosition : transform.Position;
        end = IsRelative ? start + to : to;
    }

    private protected override void Render(int loopIndex, float fraction, float eased)
    {
        var hop = fraction * jumps;
        hop -= MathF.Floor(hop);
        var position = start + (end - start) * eased + new Vector3(0f, height * 4f * hop * (1f - hop), 0f);
        if (local) transform.LocalPosition = position;
        else transform.Position = position;
    }
}
