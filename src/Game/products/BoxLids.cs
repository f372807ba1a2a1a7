using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Tweening;

namespace Quorrin.Tallybrook.Products;

/// <summary>
/// The four flaps of a carton and their animations. Each flap turns about its own hinge: the front flap about the
/// box's right axis, the back about its left, the left (as seen facing the box's front) about its back and the right
/// about its forward axis. Opening turns each by 250 degrees, two facing flaps at a time; a flap left open at rest
/// stands at 160 degrees. Only one animation runs at a time.
/// </summary>
public sealed class BoxLids(Transform? front, Transform? back, Transform? left, Transform? right)
{
    /// <summary>Degrees an animated open (or close) turns each flap.</summary>
    public const float TurnDegrees = 250f;

    /// <summary>Where each flap of a box rebuilt open stands, degrees about its hinge.</summary>
    public const float RestingOpenDegrees = 160f;

    /// <summary>Seconds each pair of flaps takes.</summary>
    public const float PairSeconds = 0.3f;

    private static readonly Vector3 FrontHinge = Vector3.UnitX;
    private static readonly Vector3 BackHinge = -Vector3.UnitX;
    private static readonly Vector3 LeftHinge = -Vector3.UnitZ;
    private static readonly Vector3 RightHinge = Vector3.UnitZ;

    private Tween? running;

    /// <summary>Whether an open or close animation is still playing.</summary>
    public bool IsAnimating => running is { IsActive: true };

    /// <summary>Front and back first, then left and right, each pair over 0.3 s; <c>Flip</c> at the start of each pair when <paramref name="sound"/>.</summary>
    public Tween PlayOpen(bool sound, Action? onComplete = null) =>
        Play(TurnDegrees, (front, FrontHinge), (back, BackHinge), (left, LeftHinge), (right, RightHinge), sound, onComplete);

    /// <summary>The reverse: left and right first, then front and back.</summary>
    public Tween PlayClose(bool sound, Action? onComplete = null) =>
        Play(-TurnDegrees, (left, LeftHinge), (right, RightHinge), (front, FrontHinge), (back, BackHinge), sound, onComplete);

    /// <summary>
    /// The stockers' open: front and back over 0.3 s, a pause of 0.3 s, then left and right, then another pause;
    /// silent. <paramref name="onComplete"/> runs at the very end.
    /// </summary>
    public Tween PlayOpenSmooth(Action onComplete)
    {
        Stop();
        var sequence = Tweens.Sequence();
        Pair(sequence, 0f, TurnDegrees, (front, FrontHinge), (back, BackHinge));
        Pair(sequence, 2 * PairSeconds, TurnDegrees, (left, LeftHinge), (right, RightHinge));
        sequence.AppendInterval(PairSeconds).AppendCallback(onComplete);
        return running = sequence;
    }

    /// <summary>Every flap straight to its resting open angle.</summary>
    public void SetOpen()
    {
        Stop();
        Set(front, FrontHinge);
        Set(back, BackHinge);
        Set(left, LeftHinge);
        Set(right, RightHinge);
    }

    public void Stop()
    {
        running?.Kill();
        running = null;
    }

    private Tween Play(float degrees, (Transform?, Vector3) first, (Transform?, Vector3) second, (Transform?, Vector3) third,
        (Transform?, Vector3) fourth, bool sound, Action? onComplete)
    {
        Stop();
        var sequence = Tweens.Sequence();
        Pair(sequence, 0f, degrees, first, second);
        Pair(sequence, PairSeconds, degrees, third, fourth);
        if (sound)
        {
            sequence.InsertCallback(0f, () => PlayerSounds.Play(AudioID.Flip));
            sequence.InsertCallback(PairSeconds, () => PlayerSounds.Play(AudioID.Flip));
        }
        if (onComplete is not null) sequence.AppendCallback(onComplete);
        return running = sequence;
    }

    private static void Pair(TweenSequence sequence, float at, float degrees, (Transform? Flap, Vector3 Hinge) a, (Transform? Flap, Vector3 Hinge) b)
    {
        // A box without one of its flaps still takes the time, so the sequences keep their length.
        sequence.Insert(at, Tweens.Value(0f, 1f, PairSeconds, _ => { }));
        if (a.Flap is not null) sequence.Insert(at, a.Flap.LocalTurnBy(a.Hinge, degrees, PairSeconds));
        if (b.Flap is not null) sequence.Insert(at, b.Flap.LocalTurnBy(b.Hinge, degrees, PairSeconds));
    }

    private static void Set(Transform? flap, Vector3 hinge)
    {
        if (flap is not null) flap.LocalRotation = Quaternion.CreateFromAxisAngle(hinge, RestingOpenDegrees * MathF.PI / 180f);
    }
}
