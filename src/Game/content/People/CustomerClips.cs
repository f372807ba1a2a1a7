using Quorrin.Tallybrook.Customers;
using Quorrin.Tallybrook.Engine.Animation;

namespace Quorrin.Tallybrook.Content.People;

/// <summary>
/// The shopper's own motions, computed in code. A reach eases out to the goods, holds a moment while the hand closes
/// on them (the "OnPick" event at <see cref="CustomerAnimations.PickMoment"/>), and eases back with the goods.
/// </summary>
internal static class CustomerClips
{
    private const float ReachSeconds = 1.5f;
    private const float HoldEnd = 0.8f;

    /// <summary>0 at rest, 1 while the hand is at the goods.</summary>
    private static float Extent(float t)
    {
        if (t < CustomerAnimations.PickMoment) return Smooth(t / CustomerAnimations.PickMoment);
        if (t < HoldEnd) return 1f;
        return 1f - Smooth((t - HoldEnd) / (ReachSeconds - HoldEnd));
    }

    private static float Smooth(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - 2f * x);
    }

    private static AnimationClip Reach(string name, Action<float, HumanPose> pose) =>
        new AnimationClip(name, ReachSeconds, loop: false, (t, p) => pose(Extent(t), p)).AddEvent(CustomerAnimations.PickMoment, CustomerAnimation.OnPick);

    /// <summary>A lunge down onto the back knee with a forward lean, the right hand down at the bottom shelf.</summary>
    public static AnimationClip PickLow() => Reach(CustomerAnimation.PickLow, (k, p) =>
    {
        Legs(p, k, back: (-17f, 95f, -60f), front: (-71f, 100f, -28f));
        p.HipsOffset = new(0, -0.38f * k, 0.28f * k);
        p.Turn(HumanBone.Spine, 58f * k, -6f * k);
        p.Turn(HumanBone.Head, -34f * k);
        p.Turn(HumanBone.RightUpperArm, -40f * k, 0, 4f * k);
        p.Turn(HumanBone.RightLowerArm, -6f * k);
        p.Turn(HumanBone.LeftUpperArm, -30f * k, 0, -8f * k);
        p.Turn(HumanBone.LeftLowerArm, -40f * k);
    });

    /// <summary>The right arm straight out at chest height, a small step of the weight forward.</summary>
    public static AnimationClip PickMedium() => Reach(CustomerAnimation.PickMedium, (k, p) =>
    {
        p.Turn(HumanBone.RightUpperArm, -62f * k, 0, 3f * k);
        p.Turn(HumanBone.RightLowerArm, -10f * k);
        p.Turn(HumanBone.Spine, 26f * k, -10f * k);
        p.Turn(HumanBone.Head, -14f * k);
        p.Turn(HumanBone.LeftUpperArm, 14f * k, 0, -6f * k);
        p.Turn(HumanBone.LeftLowerArm, -20f * k);
        p.Turn(HumanBone.LeftUpperLeg, 12f * k);
        p.Turn(HumanBone.RightUpperLeg, 8f * k);
        p.Turn(HumanBone.RightLowerLeg, 6f * k);
        p.Turn(HumanBone.LeftFoot, -10f * k);
        p.Turn(HumanBone.RightFoot, -12f * k);
        p.HipsOffset = new(0, -0.03f * k, 0.16f * k);
    });

    /// <summary>A step in and a bow from the hips, the right arm reaching forward and down to a shelf below the waist.</summary>
    public static AnimationClip PickWaist() => Reach(CustomerAnimation.PickMedium + " Waist", (k, p) =>
    {
        Legs(p, k, back: (-13f, 70f, -56f), front: (-53f, 74f, -21f));
        p.HipsOffset = new(0, -0.2f * k, 0.25f * k);
        p.Turn(HumanBone.Spine, 58f * k, -8f * k);
        p.Turn(HumanBone.Head, -36f * k);
        p.Turn(HumanBone.RightUpperArm, -45f * k, 0, 4f * k);
        p.Turn(HumanBone.RightLowerArm, -6f * k);
        p.Turn(HumanBone.LeftUpperArm, -10f * k, 0, -6f * k);
        p.Turn(HumanBone.LeftLowerArm, -25f * k);
    });

    /// <summary>Up on the toes, the right arm raised to the top shelf, looking up at it.</summary>
    public static AnimationClip PickHigh() => Reach(CustomerAnimation.PickHigh, (k, p) =>
    {
        p.Turn(HumanBone.RightUpperArm, -128f * k, 0, 6f * k);
        p.Turn(HumanBone.RightLowerArm, -8f * k);
        p.Turn(HumanBone.Spine, 16f * k, -10f * k);
        Legs(p, k, back: (14f, 4f, -10f), front: (-12f, 10f, 22f));
        p.Turn(HumanBone.Head, -22f * k);
        p.Turn(HumanBone.LeftUpperArm, -10f * k, 0, -6f * k);
        p.Turn(HumanBone.LeftLowerArm, -20f * k);
        p.HipsOffset = new(0, 0.03f * k, 0.2f * k);
    });

    /// <summary>
    /// Bends the legs for a step in toward the shelf: the left leg stays behind, the right one steps forward. Each
    /// triple is thigh, knee and ankle in degrees at full extent (negative swings forward), so the feet stay on the floor.
    /// </summary>
    private static void Legs(HumanPose p, float k, (float Thigh, float Knee, float Ankle) back, (float Thigh, float Knee, float Ankle) front)
    {
        p.Turn(HumanBone.LeftUpperLeg, back.Thigh * k);
        p.Turn(HumanBone.LeftLowerLeg, back.Knee * k);
        p.Turn(HumanBone.LeftFoot, back.Ankle * k);
        p.Turn(HumanBone.RightUpperLeg, front.Thigh * k);
        p.Turn(HumanBone.RightLowerLeg, front.Knee * k);
        p.Turn(HumanBone.RightFoot, front.Ankle * k);
    }

    /// <summary>The right hand held out in front of the chest with the cash or card, swaying a little while the cashier takes it.</summary>
    public static AnimationClip Pay() => new(CustomerAnimations.Pay, 2.4f, loop: true, (t, p) =>
    {
        var sway = MathF.Sin(t / 2.4f * MathF.Tau);
        p.Turn(HumanBone.RightUpperArm, -48f + 3f * sway, 0, 6f);
        p.Turn(HumanBone.RightLowerArm, -50f);
        p.Turn(HumanBone.RightHand, 0, 0, -70f);
        p.Turn(HumanBone.LeftLowerArm, -10f);
        p.Turn(HumanBone.Spine, 3f + sway, 0);
        p.Turn(HumanBone.Head, 8f);
        p.HipsOffset = new(0, 0.003f * sway, 0);
    });
}
