/*
 * Turns the playback of all layers into one pose and writes it to the rig. ApplyPose samples layer
 * 0 into result, blends each later playing layer over it by weight and mask, then applies the
 * pose, plants the feet and reaches with the hands. That order matters, because both limb steps
 * start from where the pose left the joints. The pose buffers are reused, so each call overwrites
 * what Pose returned earlier.
 */
using System.Numerics;

namespace Quorrin.Tallybrook.Engine.Animation;

public sealed partial class Animator
{
    private readonly HumanPose result = new();
    private readonly HumanPose layerPose = new();
    private readonly HumanPose scratch = new();

    /// <summary>The pose written to the rig by the last update, before the hands reached for their goals.</summary>
    public HumanPose Pose => result;

    private void ApplyPose(HumanoidRig rig)
    {
        // The base layer is sampled straight into the result, which each sample starts from rest.
        if (playback.Length == 0 || playback[0].Current is null) result.Reset();
        for (var i = 0; i < playback.Length; i++)
        {
            var layer = playback[i];
            if (layer.Current is null) continue;
            if (i == 0)
            {
                SampleLayer(layer, result);
                continue;
            }
            SampleLayer(layer, layerPose);
            result.BlendToward(layerPose, LayerWeight(i), layer.Layer.Mask);
        }
        rig.Apply(result);
        if (result.FeetPlanted > 0) rig.PlantFeet(Math.Min(result.FeetPlanted, 1f));
        foreach (var side in BothSides)
        {
            var goal = hands[(int)side];
            if (goal.Weight <= 0) continue;
            var position = goal.Target?.Position ?? goal.Position;
            var rotation = goal.Target?.Rotation ?? goal.Rotation;
            rig.Reach(side, position, rotation, Math.Clamp(goal.Weight, 0f, 1f));
        }
    }

    private static readonly HandSide[] BothSides = [HandSide.Left, HandSide.Right];

    private void SampleLayer(LayerPlayback layer, HumanPose into)
    {
        Sample(layer.Current!, layer.Time, into);
        if (layer.Next is null) return;
        // A blend time of zero counts as finished, which avoids dividing by zero; 0.1 s into a 0.4
        // s blend gives 0.25.
        var progress = layer.BlendSeconds <= 0 ? 1f : MathF.Min(1f, layer.Blend / layer.BlendSeconds);
        Sample(layer.Next, layer.NextTime, scratch);
        into.BlendToward(scratch, progress);
    }

    private static void Sample(AnimatorState state, float time, HumanPose into)
    {
        if (state.Clip is not { } clip) { into.Reset(); return; }
        // A looping clip wraps its time: 3.5 s into a 3 s clip samples 0.5 s.
        clip.Sample(clip.Loop ? time % clip.Length : time, into);
    }
}
