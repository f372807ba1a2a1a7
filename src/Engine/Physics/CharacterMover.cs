using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Quorrin.Tallybrook.Engine.Physics;

/// <summary>
/// An upright capsule moved by <see cref="Move"/>: it slides along what it meets, climbs steps up to
/// <see cref="StepOffset"/>, walks slopes up to <see cref="SlopeLimit"/>, and shoves dynamic bodies up to
/// <see cref="MaxPushMass"/> ahead of it at no more than <see cref="PushSpeed"/>. It is not moved by physics; in the world it is a kinematic volume that
/// triggers notice and rays hit. The object's scale does not resize it.
/// </summary>
public sealed partial class CharacterMover : Collider
{
    private float radius = 0.3f;
    private float height = 1.8f;

    public CharacterMover() => Center = new Vector3(0, 0.9f, 0);

    /// <summary>Capsule radius in metres (default 0.3).</summary>
    public float Radius
    {
        get => radius;
        set
        {
            if (!(value > 0)) throw new ArgumentOutOfRangeException(nameof(value), value, "A mover needs a positive radius.");
            radius = value;
            Reshape();
        }
    }

    /// <summary>Full capsule height in metres, caps included (default 1.8; at least twice the radius).</summary>
    public float Height
    {
        get => height;
        set
        {
            if (!(value > 0)) throw new ArgumentOutOfRangeException(nameof(value), value, "A mover needs a positive height.");
            height = value;
            Reshape();
        }
    }

    /// <summary>Highest ledge climbed without jumping, metres (default 0.05).</summary>
    public float StepOffset { get; set; } = 0.05f;

    /// <summary>Steepest walkable slope in degrees (default 45); steeper surfaces are walls.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>Gap kept between the capsule and what it touches, metres (default 0.01).</summary>
    public float SkinWidth { get; set; } = 0.01f;

    /// <summary>Dynamic bodies up to this mass (kg) are pushed out of the way instead of blocking (default 10).</summary>
    public float MaxPushMass { get; set; } = 10f;

    /// <summary>
    /// Fastest a pushed body of a kilogram or less is shoved, m/s (default 1.5); heavier bodies go slower, by the
    /// square root of their mass. A walker pushing head-on keeps to the body's pace rather than passing through it.
    /// </summary>
    public float PushSpeed { get; set; } = 1.5f;

    /// <summary>Touching walkable ground at the end of the last move.</summary>
    public bool IsGrounded { get; private set; }

    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>Displacement of the last move divided by the frame time, m/s.</summary>
    public Vector3 Velocity { get; private set; }

    internal float CylinderHalfLength => MathF.Max(0f, height * 0.5f - radius);

    internal override bool IsMover => true;
    internal override MotionType OwnBodyMotion => MotionType.Kinematic;

    internal override RigidBodyShape CreateShape(Vector3 lossyScale) => new CapsuleShape(radius, MathF.Max(2f * CylinderHalfLength, 0.001f));
}
