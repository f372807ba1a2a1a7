using System.Numerics;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Engine.Physics;

/// <summary>
/// Queries of the running loop's physics world. Distances in metres; a layer mask has bit n for layer n. Trigger
/// volumes are hit unless <see cref="QueryTriggers.Ignore"/> is passed (the player taps messes through theirs).
/// Queries see colliders where the last fixed step (or <see cref="SyncTransforms"/>) put them.
/// </summary>
public static class Physics
{
    public static PhysicsWorld World => PhysicsWorld.Current;

    public static Vector3 Gravity { get => World.Gravity; set => World.Gravity = value; }

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.Everything, QueryTriggers triggers = QueryTriggers.Collide) =>
        World.Raycast(origin, direction, out hit, maxDistance, layerMask, triggers);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.Everything, QueryTriggers triggers = QueryTriggers.Collide) =>
        World.Raycast(origin, direction, out _, maxDistance, layerMask, triggers);

    /// <summary>Along a ray through the screen (<c>Camera.ScreenPointToRay</c>), as the player's look and tap rays are cast.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.Everything, QueryTriggers triggers = QueryTriggers.Collide) =>
        World.Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask, triggers);

    /// <summary>Every hit along the ray, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.Everything, QueryTriggers triggers = QueryTriggers.Collide)
    {
        var hits = new List<RaycastHit>();
        World.RaycastAll(origin, direction, hits, maxDistance, layerMask, triggers);
        return hits.ToArray();
    }

    /// <summary>Colliders overlapping a box given by its centre, half-extents and rotation.</summary>
    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation,
        int layerMask = Layers.Everything, QueryTriggers triggers = QueryTriggers.Collide)
    {
        var found = new List<Collider>();
        World.OverlapBox(center, halfExtents, rotation, found, layerMask, triggers);
        return found.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) without allocating; returns the count.</summary>
    public static int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, List<Collider> results,
        int layerMask = Layers.Everything, QueryTriggers triggers = QueryTriggers.Collide)
    {
        results.Clear();
        return World.OverlapBox(center, halfExtents, rotation, results, layerMask, triggers);
    }

    public static bool CheckBox(Vector3 center, Vector3 halfExtents, Quaternion rotation,
        int layerMask = Layers.Everything, QueryTriggers triggers = QueryTriggers.Collide) =>
        World.OverlapBox(center, halfExtents, rotation, null, layerMask, triggers) > 0;

    public static Collider[] OverlapSphere(Vector3 center, float radius,
        int layerMask = Layers.Everything, QueryTriggers triggers = QueryTriggers.Collide)
    {
        var found = new List<Collider>();
        World.OverlapSphere(center, radius, found, layerMask, triggers);
        return found.ToArray();
    }

    public static bool CheckSphere(Vector3 center, float radius,
        int layerMask = Layers.Everything, QueryTriggers triggers = QueryTriggers.Collide) =>
        World.OverlapSphere(center, radius, null, layerMask, triggers) > 0;

    /// <summary>Stops (or, with false, restores) collisions, trigger contacts and mover blocking between two layers.</summary>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => World.Layers.Ignore(layerA, layerB, ignore);

    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => World.Layers.IsIgnored(layerA, layerB);

    /// <summary>Carries transforms moved since the last fixed step into the world now.</summary>
    public static void SyncTransforms() => World.SyncTransforms();
}
