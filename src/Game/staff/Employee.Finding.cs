using System.Collections;
using System.Numerics;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Staff;

// What workers look for among the things lying loose in the store.
public abstract partial class Employee
{
    /// <summary>
    /// The first product box lying loose (no parent: neither carried nor stored) that <paramref name="wanted"/>
    /// accepts. Loose boxes are roots of the scene, so only the roots are looked at.
    /// </summary>
    protected Box? FindLooseBox(Func<Box, bool> wanted)
    {
        if (SceneObject.Scene is not { } scene) return null;
        foreach (var root in scene.Roots)
        {
            if (root.IsDestroyPending || !root.ActiveSelf || root.GetComponent<Box>() is not { } box) continue;
            if (box.IsStored || box.IsSwallowed || box.Player is not null) continue;
            if (wanted(box)) return box;
        }
        return null;
    }

    /// <summary>Whether <paramref name="box"/> is gone, or someone (the player, another worker, a rack) has taken it.</summary>
    protected static bool IsTaken(Box? box) =>
        box is null || box.IsDestroyed || box.SceneObject.IsDestroyPending || box.Transform.Parent is not null;

    /// <summary>The point <paramref name="distance"/> short of <paramref name="target"/> on the floor line from the worker to it.</summary>
    protected Vector3 ShortOf(Vector3 target, float distance)
    {
        var toTarget = target - Transform.Position;
        toTarget.Y = 0;
        var d = toTarget.LengthSquared() > 1e-8f ? Vector3.Normalize(toTarget) : Transform.Forward;
        return target - d * distance;
    }

    /// <summary>
    /// Walks to a metre short of <see cref="TargetBox"/>, faces it and picks it up; when someone takes it first (or it
    /// goes) the worker stops where it is and forgets it.
    /// </summary>
    protected IEnumerator FetchLooseBox()
    {
        if (TargetBox is not { } box) yield break;
        WalkTo(ShortOf(box.Transform.Position, 1f));
        yield return null;
        while (!HasArrived())
        {
            if (IsTaken(box))
            {
                StopWalking();
                TargetBox = null;
                yield break;
            }
            yield return null;
        }
        yield return LookAt(box.Transform);
        if (IsTaken(box))
        {
            TargetBox = null;
            yield break;
        }
        yield return PickupBox();
    }
}
