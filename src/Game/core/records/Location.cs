using System.Numerics;

namespace Quorrin.Tallybrook;

/// <summary>A world position as plain floats, for the save file.</summary>
[Serializable]
public struct Location
{
    public Location(Vector3 position)
    {
        X = position.X;
        Y = position.Y;
        Z = position.Z;
    }

    public float X { get; set; }
    public float Y { get; set; }
    public float Z { get; set; }

    public readonly Vector3 ToVector3() => new(X, Y, Z);
}
