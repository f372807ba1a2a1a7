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

    /// <summary>A squat with a forward lean, the right hand down at ankle-to-knee height in front of the feet.</summary>
    public static AnimationClip PickLow() => Reach(CustomerAnimation.PickLow, (k, p) =>
    {
        foreach (var (thigh, shin, foot) in new[] { (HumanBone.LeftUpperLeg, HumanBone.LeftLowerLeg, HumanBone.LeftFoot), (HumanBone.RightUpperLeg, HumanBone.RightLowerLeg, HumanBone.RightFoot) })
        {
            p.Turn(thigh, -62f * k);
            p.Turn(shin, 105f * k);
            p.Turn(foot, -43f * k);
        }
        p.HipsOffset = new(0, -0.36f * k, -0.1f * k);
        p.Turn(HumanBone.Spine, 32f * k);
        p.Turn(HumanBone.Head, -12f * k);
        p.Turn(HumanBone.RightUpperArm, -78f * k, 0, 4f * k);
        p.Turn(HumanBone.RightLowerArm, -12f * k);
        p.Turn(HumanBone.LeftUpperArm, -20f * k, 0, -8f * k);
        p.Turn(HumanBone.LeftLowerArm, -30f * k);
    });

    /// <summary>The right arm straight out at chest height, a small step of the weight forward.</summary>
    public static AnimationClip PickMedium() => Reach(CustomerAnimation.PickMedium, (k, p) =>
    {
        p.Turn(HumanBone.RightUpperArm, -78f * k, 0, 3f * k);
        p.Turn(HumanBone.RightLowerArm, -14f * k);
        p.Turn(HumanBone.Spine, 8f * k, -6f * k);
        p.Turn(HumanBone.Head, 6f * k);
        p.Turn(HumanBone.LeftUpperArm, 6f * k, 0, -4f * k);
        p.Turn(HumanBone.LeftUpperLeg, -8f * k);
        p.Turn(HumanBone.LeftLowerLeg, 10f * k);
        p.HipsOffset = new(0, -0.01f * k, 0.02f * k);
    });

    /// <summary>Up on the toes, the right arm raised to the top shelf, looking up at it.</summary>
    public static AnimationClip PickHigh() => Reach(CustomerAnimation.PickHigh, (k, p) =>
    {
        p.Turn(HumanBone.RightUpperArm, -158f * k, 0, 6f * k);
        p.Turn(HumanBone.RightLowerArm, -10f * k);
        p.Turn(HumanBone.Spine, -6f * k, -8f * k);
        p.Turn(HumanBone.Head, -22f * k);
        p.Turn(HumanBone.LeftUpperArm, -10f * k, 0, -6f * k);
        p.Turn(HumanBone.LeftLowerArm, -20f * k);
        p.Turn(HumanBone.LeftFoot, 22f * k);
        p.Turn(HumanBone.RightFoot, 22f * k);
        p.HipsOffset = new(0, 0.045f * k, 0);
    });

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
