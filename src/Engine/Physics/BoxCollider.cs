using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Quorrin.Tallybrook.Engine.Physics;

/// <summary>A box volume, aligned with its object's axes.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    /// <summary>Full edge lengths in metres before the object's scale; each at least 1 mm.</summary>
    public Vector3 Size
    {
        get => size;
        set
        {
            if (!(value.X > 0 && value.Y > 0 && value.Z > 0)) throw new ArgumentOutOfRangeException(nameof(value), value, "A box needs positive edge lengths.");
            size = value;
            Reshape();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 lossyScale)
    {
        var s = Vector3.Max(Vector3.Abs(size * lossyScale), new Vector3(0.001f));
        return new BoxShape(s.X, s.Y, s.Z);
    }
}
