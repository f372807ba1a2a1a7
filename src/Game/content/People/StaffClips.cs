using Quorrin.Tallybrook.Engine.Animation;
using Quorrin.Tallybrook.Staff;

namespace Quorrin.Tallybrook.Content.People;

/// <summary>
/// The staff's own motions, computed in code: the mop's side-to-side swish and the broom's push, each raising
/// "OnClean" once a stroke as the tool meets the floor; the cashier's scanning and its reach for the payment;
/// and reaches up to a high rack level and down to a low shelf.
/// </summary>
internal static class StaffClips
{
    public const float MopSeconds = 1.6f;
    public const float SweepSeconds = 1.2f;

    private static float Wave(float t, float seconds) => MathF.Sin(t / seconds * MathF.Tau);

    /// <summary>Both hands on the handle, leaning in, the shoulders swinging the mop head across the floor and back.</summary>
    public static AnimationClip Mop() => new AnimationClip(StaffAnimation.Mop, MopSeconds, loop: true, (t, p) =>
    {
        var s = Wave(t, MopSeconds);
        p.Turn(HumanBone.Spine, 16f, 14f * s);
        p.Turn(HumanBone.Head, -10f, -6f * s);
        p.Turn(HumanBone.RightUpperArm, -42f, 0, 8f + 10f * s);
        p.Turn(HumanBone.RightLowerArm, -18f);
        p.Turn(HumanBone.LeftUpperArm, -62f, 0, -14f + 10f * s);
        p.Turn(HumanBone.LeftLowerArm, -48f);
        p.Turn(HumanBone.LeftUpperLeg, -8f);
        p.Turn(HumanBone.LeftLowerLeg, 10f);
        p.HipsOffset = new(0.02f * s, -0.02f, 0);
    }).AddEvent(MopSeconds / 2, StaffAnimation.OnClean);

    /// <summary>Short pushes forward from the shoulders, the body rocking with them.</summary>
    public static AnimationClip Sweep() => new AnimationClip(StaffAnimation.Sweep, SweepSeconds, loop: true, (t, p) =>
    {
        var s = Wave(t, SweepSeconds);
        p.Turn(HumanBone.Spine, 20f + 6f * s, 6f);
        p.Turn(HumanBone.Head, -14f);
        p.Turn(HumanBone.RightUpperArm, -38f - 14f * s, 0, 6f);
        p.Turn(HumanBone.RightLowerArm, -16f);
        p.Turn(HumanBone.LeftUpperArm, -58f - 14f * s, 0, -12f);
        p.Turn(HumanBone.LeftLowerArm, -44f);
        p.Turn(HumanBone.RightUpperLeg, -10f);
        p.Turn(HumanBone.RightLowerLeg, 12f);
        p.HipsOffset = new(0, -0.02f, 0.03f * s);
    }).AddEvent(SweepSeconds / 2, StaffAnimation.OnClean);

    /// <summary>Goods passed across the scanner from the right hand to the left, the eyes on the screen.</summary>
    public static AnimationClip Scan() => new(StaffAnimation.IsScanning, 1.5f, loop: true, (t, p) =>
    {
        var s = Wave(t, 1.5f);
        p.Turn(HumanBone.Spine, 8f, 10f * s);
        p.Turn(HumanBone.Head, 14f, 8f * s);
        p.Turn(HumanBone.RightUpperArm, -48f, 18f * s, 10f);
        p.Turn(HumanBone.RightLowerArm, -52f);
        p.Turn(HumanBone.LeftUpperArm, -36f, 12f * s, -12f);
        p.Turn(HumanBone.LeftLowerArm, -60f);
    });

    /// <summary>The right hand out over the counter for the cash or card, then back.</summary>
    public static AnimationClip Take() => new(StaffAnimation.Take, 1f, loop: false, (t, p) =>
    {
        var k = MathF.Sin(MathF.Min(1f, t) * MathF.PI);
        p.Turn(HumanBone.RightUpperArm, -75f * k, 0, 6f);
        p.Turn(HumanBone.RightLowerArm, -20f * (1 - k) - 8f);
        p.Turn(HumanBone.Spine, 12f * k);
    });

    /// <summary>Up on the toes, both arms raised to a high level.</summary>
    public static AnimationClip ReachHigh() => new(StaffAnimation.ReachHigh, 1.2f, loop: false, (t, p) =>
    {
        var k = MathF.Sin(MathF.Min(1f, t / 1.2f) * MathF.PI);
        p.Turn(HumanBone.RightUpperArm, -140f * k, 0, 6f);
        p.Turn(HumanBone.LeftUpperArm, -140f * k, 0, -6f);
        p.Turn(HumanBone.Head, -20f * k);
        p.HipsOffset = new(0, 0.04f * k, 0);
    });

    /// <summary>Down on one knee, the hands low at a bottom shelf.</summary>
    public static AnimationClip ReachLow() => new(StaffAnimation.ReachLow, 1.2f, loop: false, (t, p) =>
    {
        var k = MathF.Sin(MathF.Min(1f, t / 1.2f) * MathF.PI);
        p.Turn(HumanBone.LeftUpperLeg, -17f * k);
        p.Turn(HumanBone.LeftLowerLeg, 95f * k);
        p.Turn(HumanBone.LeftFoot, -60f * k);
        p.Turn(HumanBone.RightUpperLeg, -71f * k);
        p.Turn(HumanBone.RightLowerLeg, 100f * k);
        p.Turn(HumanBone.RightFoot, -28f * k);
        p.HipsOffset = new(0, -0.38f * k, 0.2f * k);
        p.Turn(HumanBone.Spine, 40f * k);
        p.Turn(HumanBone.RightUpperArm, -40f * k);
        p.Turn(HumanBone.LeftUpperArm, -40f * k);
    });
}
