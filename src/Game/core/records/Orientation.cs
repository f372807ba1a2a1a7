using System.Numerics;

namespace Quorrin.Tallybrook;

/// <summary>A world rotation as a quaternion's four floats, for the save file. Given back as stored, not normalised.</summary>
[Serializable]
public struct Orientation
{
    public Orientation(Quaternion rotation)
    {
        X = rotation.X;
        Y = rotation.Y;
        Z = rotation.Z;
        W = rotation.W;
    }

    public float X { get; set; }
    public float Y { get; set; }
    public float Z { get; set; }
    public float W { get; set; }

    public readonly Quaternion ToQuaternion() => new(X, Y, Z, W);
}
