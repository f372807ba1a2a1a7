/*
 * Answers ray, overlap and sweep queries against the engine's dynamic tree and translates its
 * proxies back to colliders. Rays go through PrepareRay, which validates the input and stores the
 * filter values that RayPre reads. Overlaps first gather candidates by bounding box and then test
 * the exact shapes. Sweeps take their filter from PrepareSweep, which must be called before
 * SweepCollider whenever the moving body, layer or rules change, because those fields keep their
 * values between calls.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Quorrin.Tallybrook.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // Filters read these fields instead of capturing, so a query allocates nothing; queries run on the loop's thread only.
    private int queryMask;
    private bool queryTriggers;
    /// <summary>
    /// Set only while RaycastAll runs; RayCollect adds nothing when it is null.
    /// </summary>
    private List<RaycastHit>? rayHits;
    private Vector3 rayOrigin, rayDirection;
    private readonly DynamicTree.RayCastFilterPre nearestRay;
    private readonly DynamicTree.RayCastFilterPost collectRay;
    private readonly DynamicTree.SweepCastFilterPre sweepPre;
    private RigidBody? sweepSelf;
    private int sweepLayer;
    private bool sweepSkipDynamic;
    private Func<Collider, bool>? sweepExtra;

    /// <summary>The nearest collider along the ray, within <paramref name="maxDistance"/> metres.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggers triggers)
    {
        hit = default;
        // The direction is normalised, so lambda comes back in metres: for direction (0, 0, 5) and
        // a surface 3 m away, lambda is 3 and the hit point is origin + (0, 0, 3).
        if (!PrepareRay(direction, maxDistance, layerMask, triggers, out var unit, out var maxLambda)) return false;
        JVector o = origin, d = unit;
        if (!world.DynamicTree.RayCast(o, d, maxLambda, nearestRay, null, out var proxy, out var normal, out var lambda)) return false;
        if (!TryGetRegistration(proxy!, out var registration)) return false;
        hit = new RaycastHit(registration.Collider, origin + unit * lambda, normal, lambda);
        return true;
    }

    /// <summary>Every collider along the ray, nearest first, added to <paramref name="results"/>.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance, int layerMask, QueryTriggers triggers)
    {
        if (!PrepareRay(direction, maxDistance, layerMask, triggers, out var unit, out var maxLambda)) return 0;
        // Entries already in the list stay in place: with 2 present and 3 new hits, only indices 2
        // to 4 are sorted and 3 is returned.
        var start = results.Count;
        rayHits = results;
        rayOrigin = origin;
        rayDirection = unit;
        JVector o = origin, d = unit;
        // Hits arrive through collectRay in no promised order, hence the sort below. The finally
        // block lets go of the caller's list even if the cast throws.
        try { world.DynamicTree.RayCast(o, d, maxLambda, nearestRay, collectRay, out _, out _, out _); }
        finally { rayHits = null; }
        results.Sort(start, results.Count - start, Comparer<RaycastHit>.Create((a, b) => a.Distance.CompareTo(b.Distance)));
        return results.Count - start;
    }

    /// <summary>Colliders overlapping a box of <paramref name="halfExtents"/> turned by <paramref name="rotation"/>, added to <paramref name="results"/>.</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, List<Collider>? results, int layerMask, QueryTriggers triggers)
    {
        var box = SupportPrimitives.CreateBox(Vector3.Abs(halfExtents));
        // The tree is searched by axis-aligned box, so a turned box needs a wider reach:
        // half-extents (1, 1, 1) turned 45° about Y reach about (1.41, 1, 1.41).
        var reach = OrientedBox.Reach(rotation, Vector3.Abs(halfExtents));
        return Overlap(box, center, rotation, reach, results, layerMask, triggers);
    }

    /// <summary>Colliders overlapping a ball, added to <paramref name="results"/>.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider>? results, int layerMask, QueryTriggers triggers) =>
        Overlap(SupportPrimitives.CreateSphere(MathF.Max(radius, 0f)), center, Quaternion.Identity, new Vector3(radius), results, layerMask, triggers);

    /// <summary>
    /// The reach must enclose the turned shape, or colliders at its edges are never considered.
    /// Candidates pass the cheap layer and trigger filter before the exact test, since touching
    /// bounds do not prove an overlap.
    /// </summary>
    private int Overlap<T>(T shape, Vector3 center, Quaternion rotation, Vector3 reach, List<Collider>? results, int layerMask, QueryTriggers triggers)
        where T : ISupportMappable
    {
        candidates.Clear();
        var bounds = new JBoundingBox(center - reach, center + reach);
        world.DynamicTree.Query(candidates, bounds);
        var found = 0;
        JQuaternion rq = rotation;
        JVector pq = center;
        foreach (var proxy in candidates)
        {
            if (!TryGetRegistration(proxy, out var registration) || !Accepts(registration.Collider, layerMask, triggers)) continue;
            JQuaternion rb = registration.RigidBody.Orientation;
            JVector pb = registration.RigidBody.Position;
            if (!NarrowPhase.Overlap(shape, registration.Shape, rq, rb, pq, pb)) continue;
            found++;
            // Without a list the caller only wants a yes or no, so the search stops at the first
            // overlap and the result is 0 or 1.
            if (results is null) return found;
            results.Add(registration.Collider);
        }
        return found;
    }

    /// <summary>Sweeps a collider's own shape from a pose along <paramref name="delta"/>; lambda is the fraction of delta travelled.</summary>
    internal bool SweepCollider(Collider collider, Vector3 position, Quaternion rotation, Vector3 delta, out Collider? hit, out Vector3 normal, out float lambda)
    {
        hit = null;
        normal = default;
        // A miss means the whole delta is free, so lambda is 1. On a hit, a delta of 4 m with
        // lambda 0.25 means 1 m was travelled.
        lambda = 1f;
        JVector p = position, d = delta;
        JQuaternion q = rotation;
        IDynamicTreeProxy? proxy;
        JVector pointA, pointB, n;
        bool found;
        var scale = collider.Transform.LossyScale;
        switch (collider)
        {
            case BoxCollider box:
                // Abs keeps mirrored scales from giving negative extents: size 2 at scale -3 gives
                // a half-extent of 3. The box is swept around the given position; the collider's
                // Center is not added here.
                JVector half = Vector3.Abs(box.Size * scale) * 0.5f;
                found = world.DynamicTree.SweepCastBox(half, q, p, d, 1f, sweepPre, null, out proxy, out pointA, out pointB, out n, out lambda);
                break;
            case SphereCollider sphere:
                // A ball stays round under uneven scale by taking the largest axis: radius 0.5 at
                // scale (1, 2, -3) sweeps as 1.5.
                var s = Vector3.Abs(scale);
                found = world.DynamicTree.SweepCastSphere(sphere.Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)), p, d, 1f, sweepPre, null, out proxy, out pointA, out pointB, out n, out lambda);
                break;
            case CharacterMover mover:
                // The mover's radius and length are used as they are, without the object's scale.
                found = world.DynamicTree.SweepCastCapsule(mover.Radius, mover.CylinderHalfLength, q, p, d, 1f, sweepPre, null, out proxy, out pointA, out pointB, out n, out lambda);
                break;
            default:
                // Other kinds of collider are not swept and report a free path.
                return false;
        }
        // The cast may have written its own lambda, so it is set back to 1 to keep the rule for a
        // miss.
        if (!found || proxy is null || !TryGetRegistration(proxy, out var registration)) { lambda = 1f; return false; }
        hit = registration.Collider;
        // The engine's sweep normal points from the moving shape toward what it met; surfaces face the other way.
        normal = -(Vector3)n;
        return true;
    }

    /// <summary>Set up the filter state of the next <see cref="SweepCollider"/> call.</summary>
    internal void PrepareSweep(RigidBody? self, int layer, bool skipDynamic, Func<Collider, bool>? extra)
    {
        // A null self excludes no body, and a null extra adds no further condition.
        sweepSelf = self;
        sweepLayer = layer;
        sweepSkipDynamic = skipDynamic;
        sweepExtra = extra;
    }

    private bool PrepareRay(Vector3 direction, float maxDistance, int layerMask, QueryTriggers triggers, out Vector3 unit, out float maxLambda)
    {
        unit = default;
        maxLambda = 0;
        var length = direction.Length();
        // Written as negated comparisons so that NaN is refused along with a zero direction and a
        // zero or negative distance.
        if (!(length > 1e-9f) || !(maxDistance > 0)) return false;
        unit = direction / length;
        // Replaces infinity with the largest finite float, so the cast works with a finite limit.
        maxLambda = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance;
        queryMask = layerMask;
        queryTriggers = triggers == QueryTriggers.Collide;
        return true;
    }

    /// <summary>
    /// A mask of 8 (bit 3) accepts only colliders on layer 3. RayPre applies the same rule from the
    /// stored fields, so the two must change together.
    /// </summary>
    private bool Accepts(Collider collider, int layerMask, QueryTriggers triggers) =>
        (layerMask & (1 << collider.SceneObject.Layer)) != 0 && (triggers == QueryTriggers.Collide || !collider.IsTrigger);

    private bool RayPre(IDynamicTreeProxy proxy) =>
        TryGetRegistration(proxy, out var r) && (queryMask & (1 << r.Collider.SceneObject.Layer)) != 0 && (queryTriggers || !r.Collider.IsTrigger);

    private bool RayCollect(DynamicTree.RayCastResult result)
    {
        if (rayHits is not null && result.Entity is not null && TryGetRegistration(result.Entity, out var r))
            rayHits.Add(new RaycastHit(r.Collider, rayOrigin + rayDirection * result.Lambda, result.Normal, result.Lambda));
        // Returning false rejects the hit as the final answer, so the cast carries on to the
        // remaining colliders instead of settling on the nearest.
        return false;
    }

    private bool SweepPre(IDynamicTreeProxy proxy)
    {
        if (!TryGetRegistration(proxy, out var r)) return false;
        // Triggers never block a sweep, and neither do other shapes on the moving body itself.
        if (r.RigidBody == sweepSelf || r.Collider.IsTrigger) return false;
        if (Layers.IsIgnored(sweepLayer, r.Collider.SceneObject.Layer)) return false;
        if (sweepSkipDynamic && r.RigidBody.MotionType == MotionType.Dynamic) return false;
        // The caller's own test comes last, so it sees only colliders that passed every other
        // rule.
        return sweepExtra is null || sweepExtra(r.Collider);
    }
}
