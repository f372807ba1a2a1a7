using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Quorrin.Tallybrook.Engine.Physics;

/// <summary>A ball volume; a non-uniform scale uses its largest component.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    /// <summary>Radius in metres before the object's scale.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            if (!(value > 0)) throw new ArgumentOutOfRangeException(nameof(value), value, "A sphere needs a positive radius.");
            radius = value;
            Reshape();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 lossyScale)
    {
        var s = Vector3.Abs(lossyScale);
        return new SphereShape(Math.Max(radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)), 0.001f));
    }
}
