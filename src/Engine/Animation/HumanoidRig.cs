using System.Numerics;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Engine.Animation;

/// <summary>
/// The joints of a person as a hierarchy of scene objects (hips → spine → head and arms; hips → legs), with their
/// rest pose: standing straight, arms hanging, facing +z, the root at the feet. Poses rotate the joints relative
/// to that rest pose.
/// </summary>
public sealed partial class HumanoidRig : Component
{
    private readonly Transform?[] bones = new Transform?[HumanPose.BoneCount];
    private readonly Quaternion[] restRotations = new Quaternion[HumanPose.BoneCount];
    private Vector3 hipsRest;

    /// <summary>The joint's transform, or null when the rig lacks it.</summary>
    public Transform? this[HumanBone bone] => bones[(int)bone];

    /// <summary>Links a joint and takes its current local rotation as its rest.</summary>
    public void SetBone(HumanBone bone, Transform joint)
    {
        bones[(int)bone] = joint;
        restRotations[(int)bone] = joint.LocalRotation;
        if (bone == HumanBone.Hips) hipsRest = joint.LocalPosition;
    }

    /// <summary>Writes a pose onto the joints.</summary>
    public void Apply(HumanPose pose)
    {
        for (var i = 0; i < HumanPose.BoneCount; i++)
            if (bones[i] is { } joint) joint.LocalRotation = restRotations[i] * pose[(HumanBone)i];
        if (bones[(int)HumanBone.Hips] is { } hips) hips.LocalPosition = hipsRest + pose.HipsOffset;
    }

    /// <summary>
    /// Bends each leg so that its ankle moves back toward where it stands at rest by <paramref name="weight"/>, the
    /// knee bending forward, and turns the foot level with the ground again; a leg too short for its goal stands
    /// straight with the heel lifted.
    /// </summary>
    public void PlantFeet(float weight)
    {
        if (weight <= 0) return;
        PlantFoot(HumanBone.LeftUpperLeg, HumanBone.LeftLowerLeg, HumanBone.LeftFoot, weight);
        PlantFoot(HumanBone.RightUpperLeg, HumanBone.RightLowerLeg, HumanBone.RightFoot, weight);
    }

    private void PlantFoot(HumanBone thigh, HumanBone shin, HumanBone ankle, float weight)
    {
        if (this[thigh] is not { } upper || this[shin] is not { } lower || this[ankle] is not { } foot || this[HumanBone.Hips] is null) return;
        var root = Transform;
        var target = Vector3.Lerp(foot.Position, root.TransformPoint(RestLocal(ankle)), weight);
        TwoBoneReach.Solve(upper, lower, foot, target, root.Forward);
        var level = root.Rotation * RestTurn(ankle);
        foot.Rotation = Quaternion.Slerp(foot.Rotation, level, weight);
    }

    /// <summary>Where a bone stands in the root's space at rest, down the chain from the hips.</summary>
    private Vector3 RestLocal(HumanBone bone)
    {
        var chain = Chain(bone);
        var position = hipsRest;
        var turn = restRotations[(int)HumanBone.Hips];
        for (var i = 1; i < chain.Length; i++)
        {
            position += Vector3.Transform(this[chain[i]]!.LocalPosition, turn);
            turn *= restRotations[(int)chain[i]];
        }
        return position;
    }

    /// <summary>A bone's rest rotation relative to the root.</summary>
    private Quaternion RestTurn(HumanBone bone)
    {
        var turn = Quaternion.Identity;
        foreach (var b in Chain(bone)) turn *= restRotations[(int)b];
        return turn;
    }

    private static HumanBone[] Chain(HumanBone ankle) => ankle == HumanBone.LeftFoot ? LeftLeg : RightLeg;

    private static readonly HumanBone[] LeftLeg = [HumanBone.Hips, HumanBone.LeftUpperLeg, HumanBone.LeftLowerLeg, HumanBone.LeftFoot];
    private static readonly HumanBone[] RightLeg = [HumanBone.Hips, HumanBone.RightUpperLeg, HumanBone.RightLowerLeg, HumanBone.RightFoot];

    /// <summary>
    /// Bends the arm (upper arm, forearm, hand) so that the hand moves toward <paramref name="position"/> and turns
    /// toward <paramref name="rotation"/> by <paramref name="weight"/>, the elbow bending down and back.
    /// </summary>
    public void Reach(HandSide side, Vector3 position, Quaternion rotation, float weight)
    {
        var left = side == HandSide.Left;
        var upper = this[left ? HumanBone.LeftUpperArm : HumanBone.RightUpperArm];
        var lower = this[left ? HumanBone.LeftLowerArm : HumanBone.RightLowerArm];
        var hand = this[left ? HumanBone.LeftHand : HumanBone.RightHand];
        if (upper is null || lower is null || hand is null || weight <= 0) return;
        var target = Vector3.Lerp(hand.Position, position, weight);
        var pole = Vector3.Transform(new Vector3(left ? -0.3f : 0.3f, -0.6f, -1f), Transform.Rotation);
        TwoBoneReach.Solve(upper, lower, hand, target, pole);
        hand.Rotation = Quaternion.Slerp(hand.Rotation, rotation, weight);
    }
}
