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

    // The shopper has stepped up to the shelf (see Customer.ReachStand), so each reach is mostly the arm: the body
    // leans only as far as the height of the shelf asks, and the feet stay where they stand.

    /// <summary>Down on the back knee for goods at the foot of a shelf, the right hand down to them.</summary>
    public static AnimationClip PickFloor() => Reach(CustomerAnimation.PickLow + " Floor", (k, p) =>
    {
        Legs(p, k, back: (-12f, 100f, -62f), front: (-62f, 104f, -36f));
        p.HipsOffset = new(0, -0.4f * k, 0.1f * k);
        p.Turn(HumanBone.Spine, 44f * k, -6f * k);
        p.Turn(HumanBone.Head, -26f * k);
        p.Turn(HumanBone.RightUpperArm, -40f * k, 0, 4f * k);
        p.Turn(HumanBone.RightLowerArm, -6f * k);
        p.Turn(HumanBone.LeftUpperArm, -30f * k, 0, -8f * k);
        p.Turn(HumanBone.LeftLowerArm, -40f * k);
    });

    /// <summary>A squat for a low shelf, knees forward over the planted feet, leaning in from the hips.</summary>
    public static AnimationClip PickLow() => Reach(CustomerAnimation.PickLow, (k, p) =>
    {
        p.FeetPlanted = 1f;
        p.HipsOffset = new(0, -0.36f * k, -0.1f * k);
        p.Turn(HumanBone.Spine, 50f * k, -6f * k);
        p.Turn(HumanBone.Head, -30f * k);
        p.Turn(HumanBone.RightUpperArm, -40f * k, 0, 4f * k);
        p.Turn(HumanBone.RightLowerArm, -6f * k);
        p.Turn(HumanBone.LeftUpperArm, -24f * k, 0, -6f * k);
        p.Turn(HumanBone.LeftLowerArm, -36f * k);
    });

    /// <summary>The right arm out at chest height, a slight lean toward the shelf, the feet planted.</summary>
    public static AnimationClip PickMedium() => Reach(CustomerAnimation.PickMedium, (k, p) =>
    {
        p.FeetPlanted = 1f;
        p.HipsOffset = new(0, -0.04f * k, 0.03f * k);
        p.Turn(HumanBone.RightUpperArm, -62f * k, 0, 3f * k);
        p.Turn(HumanBone.RightLowerArm, -10f * k);
        p.Turn(HumanBone.Spine, 22f * k, -8f * k);
        p.Turn(HumanBone.Head, -12f * k);
        p.Turn(HumanBone.LeftUpperArm, 8f * k, 0, -5f * k);
        p.Turn(HumanBone.LeftLowerArm, -18f * k);
    });

    /// <summary>A bow from the hips for a shelf below the waist, the knees a little bent, the hips back over the heels.</summary>
    public static AnimationClip PickWaist() => Reach(CustomerAnimation.PickMedium + " Waist", (k, p) =>
    {
        p.FeetPlanted = 1f;
        p.HipsOffset = new(0, -0.16f * k, -0.08f * k);
        p.Turn(HumanBone.Spine, 50f * k, -8f * k);
        p.Turn(HumanBone.Head, -30f * k);
        p.Turn(HumanBone.RightUpperArm, -45f * k, 0, 4f * k);
        p.Turn(HumanBone.RightLowerArm, -6f * k);
        p.Turn(HumanBone.LeftUpperArm, -10f * k, 0, -6f * k);
        p.Turn(HumanBone.LeftLowerArm, -25f * k);
    });

    /// <summary>Standing tall, the right arm raised to the top shelf, looking up at it.</summary>
    public static AnimationClip PickHigh() => Reach(CustomerAnimation.PickHigh, (k, p) =>
    {
        p.FeetPlanted = 1f;
        p.HipsOffset = new(0, 0, 0.02f * k);
        p.Turn(HumanBone.RightUpperArm, -128f * k, 0, 6f * k);
        p.Turn(HumanBone.RightLowerArm, -8f * k);
        p.Turn(HumanBone.Spine, 6f * k, -8f * k);
        p.Turn(HumanBone.Head, -22f * k);
        p.Turn(HumanBone.LeftUpperArm, -10f * k, 0, -6f * k);
        p.Turn(HumanBone.LeftLowerArm, -20f * k);
    });

    /// <summary>
    /// Bends the legs for the kneel: the left leg stays behind, the right one steps forward. Each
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
