namespace Quorrin.Tallybrook.Engine.Animation;

/// <summary>
/// Ready-made motions for the humanoid rig. Angles follow the rig's axes: a positive turn about x swings a
/// hanging limb backward, a negative one forward.
/// </summary>
public static class HumanoidClips
{
    private const float Tau = MathF.PI * 2f;

    /// <summary>Standing and breathing, 3 s loop.</summary>
    public static AnimationClip Idle(string name = "Idle") => new(name, 3f, loop: true, (t, pose) =>
    {
        var breath = MathF.Sin(t / 3f * Tau);
        pose.Turn(HumanBone.Spine, 1.5f * breath);
        pose.Turn(HumanBone.Head, -1f * breath, 2f * MathF.Sin(t / 3f * Tau * 0.5f));
        pose.Turn(HumanBone.LeftUpperArm, 2f * breath, 0, -4f);
        pose.Turn(HumanBone.RightUpperArm, 2f * breath, 0, 4f);
        pose.Turn(HumanBone.LeftLowerArm, -8f);
        pose.Turn(HumanBone.RightLowerArm, -8f);
        pose.HipsOffset = new(0, 0.004f * breath, 0);
    });

    /// <summary>A walking cycle of two steps; <paramref name="seconds"/> per cycle (default 1.0, about 1.5 m/s).</summary>
    public static AnimationClip Walk(string name = "Walk", float seconds = 1f) => new(name, seconds, loop: true, (t, pose) =>
    {
        var phase = t / seconds * Tau;
        var swing = MathF.Sin(phase);
        pose.Turn(HumanBone.LeftUpperLeg, -28f * swing);
        pose.Turn(HumanBone.RightUpperLeg, 28f * swing);
        // A knee bends while its leg swings through from behind to the front.
        pose.Turn(HumanBone.LeftLowerLeg, 40f * MathF.Max(0f, MathF.Cos(phase)));
        pose.Turn(HumanBone.RightLowerLeg, 40f * MathF.Max(0f, -MathF.Cos(phase)));
        pose.Turn(HumanBone.LeftFoot, 10f * MathF.Max(0f, swing));
        pose.Turn(HumanBone.RightFoot, 10f * MathF.Max(0f, -swing));
        // The arms swing against the legs, the elbow bending more as the arm comes forward.
        pose.Turn(HumanBone.LeftUpperArm, 34f * swing, 0, -6f);
        pose.Turn(HumanBone.RightUpperArm, -34f * swing, 0, 6f);
        pose.Turn(HumanBone.LeftLowerArm, -14f - 22f * MathF.Max(0f, -swing));
        pose.Turn(HumanBone.RightLowerArm, -14f - 22f * MathF.Max(0f, swing));
        pose.Turn(HumanBone.Spine, 3f, 5f * swing);
        pose.HipsOffset = new(0, -0.025f + 0.02f * MathF.Abs(MathF.Cos(phase)), 0);
    });

    /// <summary>
    /// Reaching forward with the right hand to <paramref name="shoulderDegrees"/> above hanging (90 = straight
    /// ahead) and back, with an event named <paramref name="eventName"/> when the hand is furthest out.
    /// </summary>
    public static AnimationClip Reach(string name, float shoulderDegrees, string eventName = "OnPick", float seconds = 1.2f)
    {
        var clip = new AnimationClip(name, seconds, loop: false, (t, pose) =>
        {
            var k = MathF.Sin(MathF.Min(1f, t / seconds) * MathF.PI);
            pose.Turn(HumanBone.RightUpperArm, -shoulderDegrees * k);
            pose.Turn(HumanBone.RightLowerArm, -20f * (1f - k));
            pose.Turn(HumanBone.Spine, 10f * k * MathF.Max(0f, 1f - shoulderDegrees / 90f));
        });
        return clip.AddEvent(seconds / 2f, eventName);
    }
}
