using System.Collections;
using System.Numerics;
using Quorrin.Tallybrook.Engine.Animation;
using Quorrin.Tallybrook.Engine.Physics;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Timing;

namespace Quorrin.Tallybrook.Customers;

// The walk ends where the walkable floor ends, a body's width short of the shelf. To take goods the shopper shifts up
// to the shelf as the reach begins, square to it and the right shoulder in line with the goods, reaches with the arm
// while the pick animation leans only as much as the shelf's height asks, and shifts back to where the walk ended. The reach goal
// puts the hand on the goods themselves, so the pick event really is the moment the hand closes on them.
public sealed partial class Customer
{
    private const float ReachInSeconds = 0.6f;
    private const float ReachOutSeconds = 0.35f;
    private const float ReachStrength = 1f;

    /// <summary>How far the body's middle stands to the left of the goods, so the right arm reaches straight, metres.</summary>
    private const float ShoulderOffset = 0.17f;

    /// <summary>
    /// How far inside the unit's sides the body's middle stays, metres: the whole body in front of the unit, clear
    /// of a chiller door standing open at its hinge.
    /// </summary>
    private const float SideClearance = 0.3f;

    private bool reaching;
    private float reachWeight;

    /// <summary>
    /// How far in front of the goods the shopper likes to stand for a shelf at <paramref name="height"/>, and the
    /// least room to leave between the body's middle and the front of the unit (toes, and the knees of a squat).
    /// </summary>
    internal static (float Reach, float Clearance) StandFor(float height) => height switch
    {
        < CustomerAnimation.FloorShelfBelow => (0.45f, 0.4f),
        < CustomerAnimation.LowShelfBelow => (0.42f, 0.32f),
        < CustomerAnimation.WaistShelfBelow => (0.4f, 0.27f),
        _ => (0.36f, 0.26f),
    };

    /// <summary>
    /// Where a shopper standing at <paramref name="home"/> steps to take <paramref name="goods"/> from a shelf that
    /// faces along <paramref name="shelfForward"/>, in a unit whose outline is <paramref name="volume"/>: square to the
    /// shelf, the right shoulder in line with the goods as far as the unit's width allows, close enough to reach,
    /// never nearer the unit than <see cref="StandFor"/> allows and never farther back than home. Null when home is
    /// not in front of the shelf (goods on the far side of a unit), where a step would pass through it.
    /// </summary>
    internal static (Vector3 Position, Quaternion Rotation)? ReachStand(Vector3 home, Vector3 goods, Vector3 shelfForward, BoxCollider volume, float height)
    {
        var forward = new Vector3(shelfForward.X, 0, shelfForward.Z);
        if (forward.LengthSquared() < 1e-6f) return null;
        forward = Vector3.Normalize(forward);
        var facing = Rotation.LookRotation(-forward);
        var right = Vector3.Transform(Vector3.UnitX, facing);

        var centre = volume.WorldCenter;
        var faceAlong = Vector3.Dot(centre - goods, forward) + HalfExtent(volume, forward);
        var homeAlong = Vector3.Dot(home - goods, forward);
        if (homeAlong <= faceAlong) return null;
        var (reach, clearance) = StandFor(height);
        var along = MathF.Min(MathF.Max(reach, faceAlong + clearance), homeAlong);

        var stand = goods + forward * along - right * ShoulderOffset;
        var sideways = Vector3.Dot(stand - centre, right);
        var room = MathF.Max(0f, HalfExtent(volume, right) - SideClearance);
        stand += right * (Math.Clamp(sideways, -room, room) - sideways);
        stand.Y = home.Y;
        return (stand, facing);
    }

    /// <summary>How far a box volume reaches from its centre along the unit direction <paramref name="direction"/>.</summary>
    private static float HalfExtent(BoxCollider volume, Vector3 direction)
    {
        var t = volume.Transform;
        var half = volume.Size * t.LossyScale / 2;
        return MathF.Abs(Vector3.Dot(direction, t.Right)) * MathF.Abs(half.X)
            + MathF.Abs(Vector3.Dot(direction, t.Up)) * MathF.Abs(half.Y)
            + MathF.Abs(Vector3.Dot(direction, t.Forward)) * MathF.Abs(half.Z);
    }

    /// <summary>
    /// Shifts to <paramref name="position"/> over <paramref name="seconds"/>, turning to <paramref name="rotation"/> on
    /// the way, while a reach plays (its feet stay planted on the body), with the agent held meanwhile so it does not
    /// walk back to the end of its path. Driven frame by frame, so it stops with the behaviour's sequences; the next
    /// walk lets the agent go again (<see cref="WalkTowards"/>).
    /// </summary>
    private IEnumerator StepTo(Vector3 position, Quaternion rotation, float seconds)
    {
        var from = Transform.Position;
        var turnFrom = Transform.Rotation;
        if (Vector3.Distance(from, position) < 0.01f && MathF.Abs(Quaternion.Dot(turnFrom, rotation)) > 0.9999f) yield break;
        if (agent is not null) agent.IsStopped = true;
        for (var t = 0f; t < seconds;)
        {
            t += Time.DeltaTime;
            var k = Math.Clamp(t / seconds, 0f, 1f);
            k = k * k * (3f - 2f * k);
            Transform.SetPositionAndRotation(Vector3.Lerp(from, position, k), Quaternion.Slerp(turnFrom, rotation, k));
            yield return null;
        }
    }

    /// <summary>Starts pulling the right hand to <paramref name="goods"/>; null lets go, fading back to the animation.</summary>
    private void ReachFor(SceneObject? goods)
    {
        if (animator is null) return;
        var hand = animator.Hand(HandSide.Right);
        reaching = goods is not null;
        // Hold a fixed point: once the goods ride in the hand, following them would chase the hand itself.
        hand.Target = null;
        if (goods is not null) hand.Position = goods.Transform.Position;
        hand.Rotation = Transform.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -80f * MathF.PI / 180f);
    }

    protected override void LateUpdate()
    {
        if (animator is null || (reachWeight <= 0f && !reaching)) return;
        var step = Time.DeltaTime / (reaching ? ReachInSeconds : ReachOutSeconds);
        reachWeight = Math.Clamp(reachWeight + (reaching ? step : -step), 0f, 1f);
        var eased = reachWeight * reachWeight * (3f - 2f * reachWeight);
        animator.Hand(HandSide.Right).Weight = eased * ReachStrength;
    }
}
