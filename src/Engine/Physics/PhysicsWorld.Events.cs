/*
 * Collects new contacts and trigger overlaps, and later hands them to the game's behaviours.
 * OnBeginCollide copies each contact into a queue, while UpdateTriggers compares the overlaps
 * found now with the last set and queues an enter or exit for each difference. DispatchContacts
 * and DispatchTriggerEvents empty those queues through Notify, which reaches the collider's object
 * and its body's object. Because detection is kept apart from delivery, handlers run while no
 * overlap list is being walked.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<PendingContact> pendingContacts = new();
    private readonly List<(Collider A, Collider B, bool Enter)> pendingTriggerEvents = new();
    /// <summary>
    /// The overlaps in force. pairKeys must hold exactly the keys of this list, since exits are
    /// decided by walking the list and enters by looking up the keys.
    /// </summary>
    private List<(long Key, Collider A, Collider B)> triggerPairs = new();
    private List<(long Key, Collider A, Collider B)> nextTriggerPairs = new();
    private readonly HashSet<long> pairKeys = new();
    private readonly HashSet<long> nextPairKeys = new();
    /// <summary>
    /// Scratch list shared with Overlap; both users clear it first, so neither may run while the
    /// other is still walking it.
    /// </summary>
    private readonly List<IDynamicTreeProxy> candidates = new();

    private readonly record struct PendingContact(Collider Receiver, Collider Other, float Speed, Vector3 Point, Vector3 Normal);

    /// <summary>Trigger overlaps now in force, as pairs of colliders.</summary>
    public int TriggerPairCount => triggerPairs.Count;

    /// <summary>
    /// Puts the smaller id in the high half so that both orders give one key: ids 3 and 7, or 7 and
    /// 3, give (3 &lt;&lt; 32) | 7 = 12884901895.
    /// </summary>
    private static long PairKey(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    // Arbiters are recycled after the callback, so everything the game needs is read out here.
    private void OnBeginCollide(RigidBody receiver, Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        if (!byShape.TryGetValue(data.Key.Key1, out var first) || !byShape.TryGetValue(data.Key.Key2, out var second)) return;
        // The key's shape order need not put the receiver first, so the two are swapped when
        // needed; the next check drops a contact in which neither side is the receiver's.
        var (mine, other) = first.RigidBody == receiver ? (first, second) : (second, first);
        if (mine.RigidBody != receiver) return;

        var body1 = arbiter.Body1;
        var body2 = arbiter.Body2;
        Vector3 point, normal;
        float speed;
        if ((data.UsageMask & ContactData.MaskContact0) != 0)
        {
            ref var contact = ref data.Contact0;
            Vector3 r1 = contact.RelativePosition1, r2 = contact.RelativePosition2;
            normal = contact.Normal;
            point = (Vector3)body1.Position + r1;
            // Velocity at the contact point is linear velocity plus spin × offset: 2 rad/s at 0.5
            // m from the axis adds 1 m/s. Only the part along the normal counts as speed, so pure
            // sliding gives 0.
            var v1 = (Vector3)body1.Velocity + Vector3.Cross(body1.AngularVelocity, r1);
            var v2 = (Vector3)body2.Velocity + Vector3.Cross(body2.AngularVelocity, r2);
            speed = MathF.Abs(Vector3.Dot(v1 - v2, normal));
        }
        else
        {
            var between = (Vector3)body1.Position - body2.Position;
            // Without a first contact point, the values are estimated from the body centres and
            // spin is left out. Coinciding centres give no direction, and normalising zero would
            // yield NaN, so up is used.
            normal = between.LengthSquared() > 1e-12f ? Vector3.Normalize(between) : Vector3.UnitY;
            point = ((Vector3)body1.Position + body2.Position) * 0.5f;
            speed = MathF.Abs(Vector3.Dot((Vector3)body1.Velocity - body2.Velocity, normal));
        }
        // Turns the normal toward the receiver: with the receiver 1 m above the point and a normal
        // of (0, -1, 0), the dot product is -1 and the normal becomes (0, 1, 0).
        if (Vector3.Dot(normal, (Vector3)receiver.Position - point) < 0) normal = -normal;
        pendingContacts.Add(new PendingContact(mine.Collider, other.Collider, speed, point, normal));
    }

    private void DispatchContacts()
    {
        if (pendingContacts.Count == 0) return;
        // Works on a copy, so contacts queued while handlers run wait for the next dispatch
        // instead of disturbing this loop.
        var batch = pendingContacts.ToArray();
        pendingContacts.Clear();
        foreach (var c in batch)
        {
            // Tested per contact because an earlier handler in the same batch may have destroyed
            // either party.
            if (c.Receiver.IsDestroyed || c.Other.IsDestroyed) continue;
            var collision = new Collision { Collider = c.Other, RelativeSpeed = c.Speed, Point = c.Point, Normal = c.Normal };
            Notify(c.Receiver, b => b.InvokeOnCollisionEnter(collision));
        }
    }

    /// <summary>Exact overlap of every trigger with every other volume near it, diffed against the last step.</summary>
    private void UpdateTriggers()
    {
        nextTriggerPairs.Clear();
        nextPairKeys.Clear();
        foreach (var trigger in triggers)
        {
            candidates.Clear();
            var box = trigger.Shape.WorldBoundingBox;
            world.DynamicTree.Query(candidates, box);
            foreach (var proxy in candidates)
            {
                if (!TryGetRegistration(proxy, out var other) || other.RigidBody == trigger.RigidBody) continue;
                var a = trigger.Collider;
                var b = other.Collider;
                // Two volumes that do not move by themselves are never paired, even if one is a
                // trigger.
                if (!a.IsMover && !b.IsMover) continue;
                if (Layers.IsIgnored(a.SceneObject.Layer, b.SceneObject.Layer)) continue;
                var key = PairKey(a, b);
                // Two overlapping triggers find each other from both sides; the key lets the pair
                // in once and spares the second exact test.
                if (nextPairKeys.Contains(key) || !Overlaps(trigger, other)) continue;
                nextPairKeys.Add(key);
                nextTriggerPairs.Add((key, a, b));
            }
        }
        // With pairs P and Q before and Q and R now, P gets an exit, R an enter and Q nothing.
        // Exits are queued ahead of enters.
        foreach (var pair in triggerPairs)
            if (!nextPairKeys.Contains(pair.Key)) pendingTriggerEvents.Add((pair.A, pair.B, false));
        foreach (var pair in nextTriggerPairs)
            if (!pairKeys.Contains(pair.Key)) pendingTriggerEvents.Add((pair.A, pair.B, true));
        (triggerPairs, nextTriggerPairs) = (nextTriggerPairs, triggerPairs);
        pairKeys.Clear();
        pairKeys.UnionWith(nextPairKeys);
    }

    private static bool Overlaps(ColliderRegistration a, ColliderRegistration b)
    {
        JQuaternion ra = a.RigidBody.Orientation, rb = b.RigidBody.Orientation;
        JVector pa = a.RigidBody.Position, pb = b.RigidBody.Position;
        return NarrowPhase.Overlap(a.Shape, b.Shape, ra, rb, pa, pb);
    }

    /// <summary>A collider that leaves ends its overlaps; the exits are reported with the next step's events.</summary>
    private void EndPairsOf(Collider collider)
    {
        // Walks backwards because RemoveAt shifts later entries down. Dropping the key as well
        // lets a renewed overlap count as a new enter.
        for (var i = triggerPairs.Count - 1; i >= 0; i--)
        {
            var pair = triggerPairs[i];
            if (pair.A != collider && pair.B != collider) continue;
            pendingTriggerEvents.Add((pair.A, pair.B, false));
            pairKeys.Remove(pair.Key);
            triggerPairs.RemoveAt(i);
        }
    }

    private void DispatchTriggerEvents()
    {
        if (pendingTriggerEvents.Count == 0) return;
        var batch = pendingTriggerEvents.ToArray();
        pendingTriggerEvents.Clear();
        foreach (var (a, b, enter) in batch)
        {
            if (enter)
            {
                Notify(a, x => x.InvokeOnTriggerEnter(b));
                Notify(b, x => x.InvokeOnTriggerEnter(a));
            }
            else
            {
                Notify(a, x => x.InvokeOnTriggerExit(b));
                Notify(b, x => x.InvokeOnTriggerExit(a));
            }
        }
    }

    /// <summary>Calls the running behaviours of the collider's object and, when different, of its body's object.</summary>
    private static void Notify(Collider receiver, Action<Behaviour> call)
    {
        if (receiver.IsDestroyed) return;
        var target = receiver.SceneObject;
        if (target.IsDestroyed) return;
        NotifyObject(target, call);
        var bodyObject = receiver.Registration?.Body?.SceneObject;
        if (bodyObject is not null && bodyObject != target && !bodyObject.IsDestroyed) NotifyObject(bodyObject, call);
    }

    private static void NotifyObject(SceneObject target, Action<Behaviour> call)
    {
        foreach (var behaviour in target.GetComponents<Behaviour>())
        {
            // Checked right before each call, so a behaviour disabled by an earlier handler is
            // skipped. An exception is reported per behaviour and the rest are still called.
            if (!behaviour.IsActiveAndEnabled) continue;
            try { call(behaviour); }
            catch (Exception e) { target.Loop.ReportException(behaviour, e); }
        }
    }
}
