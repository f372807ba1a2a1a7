using System.Numerics;

namespace Quorrin.Tallybrook.Engine.Animation;

/// <summary>
/// A pose of the humanoid rig: each bone's rotation relative to its rest pose (identity = standing straight,
/// arms hanging) and an offset of the hips from their rest position, in metres.
/// </summary>
public sealed class HumanPose
{
    public const int BoneCount = (int)HumanBone.RightFoot + 1;

    private readonly Quaternion[] rotations = new Quaternion[BoneCount];

    public HumanPose() => Reset();

    public Vector3 HipsOffset { get; set; }

    /// <summary>
    /// How firmly the feet stay where they stand at rest (0 to 1): at 1 the legs bend, knees forward, to keep each
    /// ankle in place however the hips move, so a pose that lowers or shifts the hips needs no leg angles of its own.
    /// </summary>
    public float FeetPlanted { get; set; }

    public Quaternion this[HumanBone bone]
    {
        get => rotations[(int)bone];
        set => rotations[(int)bone] = value;
    }

    /// <summary>Turns a bone about its own local x (forward/back swing), y (twist) and z (sideways) axes, in degrees.</summary>
    public void Turn(HumanBone bone, float xDegrees, float yDegrees = 0, float zDegrees = 0)
    {
        const float r = MathF.PI / 180f;
        // Most turns are about one axis: a zero angle is the identity, and leaving it out changes nothing.
        var q = xDegrees == 0 ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, xDegrees * r);
        if (yDegrees != 0) q = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yDegrees * r) * q;
        if (zDegrees != 0) q *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, zDegrees * r);
        rotations[(int)bone] = Quaternion.Normalize(rotations[(int)bone] * q);
    }

    public void Reset()
    {
        Array.Fill(rotations, Quaternion.Identity);
        HipsOffset = Vector3.Zero;
        FeetPlanted = 0;
    }

    public void CopyFrom(HumanPose other)
    {
        Array.Copy(other.rotations, rotations, BoneCount);
        HipsOffset = other.HipsOffset;
        FeetPlanted = other.FeetPlanted;
    }

    /// <summary>Moves this pose toward <paramref name="other"/> by <paramref name="weight"/> (0 keeps it, 1 becomes it), for the bones in <paramref name="mask"/> (all when null).</summary>
    public void BlendToward(HumanPose other, float weight, IReadOnlySet<HumanBone>? mask = null)
    {
        if (weight <= 0) return;
        weight = MathF.Min(weight, 1f);
        for (var i = 0; i < BoneCount; i++)
            if (mask is null || mask.Contains((HumanBone)i))
                rotations[i] = Quaternion.Slerp(rotations[i], other.rotations[i], weight);
        if (mask is null || mask.Contains(HumanBone.Hips))
        {
            HipsOffset = Vector3.Lerp(HipsOffset, other.HipsOffset, weight);
            FeetPlanted += (other.FeetPlanted - FeetPlanted) * weight;
        }
    }
}
