/*
 * Creates a person's joint hierarchy from a set of segment lengths. Build adds the rig to the
 * root, then its local function Joint makes one object per bone, registers it with the rig and, if
 * a dress callback was given, hands that a segment object. Parents come before children, because
 * each joint is placed in its parent's space and the returned transform becomes the next joint's
 * parent.
 */
using System.Numerics;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Engine.Animation;

public sealed partial class HumanoidRig
{
    /// <summary>
    /// Builds a person's joints under <paramref name="root"/> (whose origin is the feet) and returns the rig added
    /// to it. For each body segment, <paramref name="dress"/> receives the segment's bone, an object centred on the
    /// segment (child of the joint) and the segment's size in metres, to give it a look.
    /// </summary>
    public static HumanoidRig Build(SceneObject root, HumanoidProportions? proportions = null, Action<HumanBone, SceneObject, Vector3>? dress = null)
    {
        var p = proportions ?? new HumanoidProportions();
        var rig = root.AddComponent<HumanoidRig>();
        // Height of the hips joint above the root: 0.44 + 0.42 + 0.07 = 0.93 m by default.
        var legLength = p.UpperLeg + p.LowerLeg + p.Foot;

        Transform Joint(HumanBone bone, Transform parent, Vector3 localPosition, Vector3 segmentCenter, Vector3 segmentSize)
        {
            var joint = new SceneObject(bone.ToString(), parent);
            joint.Transform.LocalPosition = localPosition;
            // Must follow the placement above: SetBone stores the hips' local position as their
            // rest, and Apply adds the pose's offset to it.
            rig.SetBone(bone, joint.Transform);
            if (dress is not null)
            {
                // The joint's origin is the pivot, so the look gets its own child object, shifted
                // to the segment's middle, and turns with the joint.
                var segment = new SceneObject(bone + " look", joint.Transform);
                segment.Transform.LocalPosition = segmentCenter;
                dress(bone, segment, segmentSize);
            }
            return joint.Transform;
        }

        var hips = Joint(HumanBone.Hips, root.Transform, new Vector3(0, legLength, 0), Vector3.Zero, new Vector3(p.HipWidth, 0.14f, 0.2f));
        var spine = Joint(HumanBone.Spine, hips, new Vector3(0, 0.07f, 0), new Vector3(0, p.Torso / 2, 0), new Vector3(p.ShoulderWidth, p.Torso, 0.22f));
        Joint(HumanBone.Head, spine, new Vector3(0, p.Torso + 0.04f, 0), new Vector3(0, p.Head / 2, 0), new Vector3(p.Head * 0.8f, p.Head, p.Head * 0.85f));
        // The sign mirrors the x offsets, putting the left limbs at negative x.
        foreach (var (side, sign) in new[] { (0, -1f), (1, 1f) })
        {
            var upperArm = side == 0 ? HumanBone.LeftUpperArm : HumanBone.RightUpperArm;
            // By default the shoulder sits 0.36 / 2 + 0.05 = 0.23 m out from the spine.
            var shoulder = Joint(upperArm, spine, new Vector3(sign * (p.ShoulderWidth / 2 + 0.05f), p.Torso - 0.04f, 0),
                new Vector3(0, -p.UpperArm / 2, 0), new Vector3(0.09f, p.UpperArm, 0.09f));
            // Adding 1 or 2 to the upper bone relies on HumanBone listing each limb from the top
            // joint down; reordering the enum would register the wrong bones.
            var elbow = Joint(upperArm + 1, shoulder, new Vector3(0, -p.UpperArm, 0), new Vector3(0, -p.LowerArm / 2, 0), new Vector3(0.08f, p.LowerArm, 0.08f));
            Joint(upperArm + 2, elbow, new Vector3(0, -p.LowerArm, 0), new Vector3(0, -0.05f, 0), new Vector3(0.07f, 0.1f, 0.04f));

            var upperLeg = side == 0 ? HumanBone.LeftUpperLeg : HumanBone.RightUpperLeg;
            var hip = Joint(upperLeg, hips, new Vector3(sign * p.HipWidth / 4, -0.04f, 0), new Vector3(0, -p.UpperLeg / 2, 0), new Vector3(0.13f, p.UpperLeg, 0.13f));
            var knee = Joint(upperLeg + 1, hip, new Vector3(0, -p.UpperLeg, 0), new Vector3(0, -p.LowerLeg / 2, 0), new Vector3(0.11f, p.LowerLeg, 0.11f));
            // The foot's centre lies 0.05 m forward of the ankle, along the +z the rig faces.
            Joint(upperLeg + 2, knee, new Vector3(0, -p.LowerLeg, 0), new Vector3(0, -p.Foot / 2, 0.05f), new Vector3(0.1f, p.Foot, 0.24f));
        }
        return rig;
    }
}

/// <summary>Segment lengths of a built person, metres; the defaults make someone about 1.75 m tall.</summary>
public sealed record HumanoidProportions
{
    public float UpperLeg { get; init; } = 0.44f;
    public float LowerLeg { get; init; } = 0.42f;
    public float Foot { get; init; } = 0.07f;
    public float HipWidth { get; init; } = 0.32f;
    public float Torso { get; init; } = 0.52f;
    public float ShoulderWidth { get; init; } = 0.36f;
    public float Head { get; init; } = 0.24f;
    public float UpperArm { get; init; } = 0.29f;
    public float LowerArm { get; init; } = 0.26f;
}
