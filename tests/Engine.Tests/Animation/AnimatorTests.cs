/*
 * Checks the animator against small controllers and a built humanoid rig: state changes by boolean
 * and trigger, clip events, hand reaching, foot planting and layer masks. Tests make a GameLoop
 * first, because the loop is ambient and scene objects made afterwards join it, then build the
 * rig, add the Animator and give it a controller. Some tests drive time through loop.Step, which
 * runs a whole frame; others call Advance on the animator, or Apply on the rig, to examine a pose
 * without a frame. Results are read back as state names, bone positions or the animator's Pose.
 */
using System.Numerics;
using Quorrin.Tallybrook.Engine.Animation;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    /// <summary>A customer-like controller: idle and walk by "IsMoving", a pick by trigger that returns to idle.</summary>
    private static AnimatorController Customer()
    {
        // Parameters are declared before the transitions that name them. The animator rejects
        // names that were not declared and triggers set on a boolean, as the first test shows.
        var c = new AnimatorController().AddBool("IsMoving").AddTrigger("PickMedium");
        var layer = c.AddLayer("Base");
        var idle = layer.AddState("Idle", HumanoidClips.Idle());
        var walk = layer.AddState("Walk", HumanoidClips.Walk());
        var pick = layer.AddState("PickMedium", HumanoidClips.Reach("PickMedium", 70f));
        idle.AddTransition(walk, 0.2f).When("IsMoving", true);
        walk.AddTransition(idle, 0.2f).When("IsMoving", false);
        // The pick can interrupt either idle or walk, so it hangs on the layer instead of on one
        // state. Its way back needs no parameter: the exit time of 0.9 starts a 0.2 s blend to
        // idle.
        layer.AddAnyStateTransition(pick, 0.1f).WhenTriggered("PickMedium");
        pick.AddTransition(idle, 0.2f).AfterExitTime(0.9f);
        return c;
    }

    private static (GameLoop Loop, Animator Animator) Person()
    {
        // Created before the person, who would otherwise not belong to this loop.
        // RethrowExceptions lets an exception thrown inside a frame fail the test.
        var loop = new GameLoop(3) { RethrowExceptions = true };
        var person = new SceneObject("person");
        // The rig is built before the Animator is added and the controller assigned, so the bones
        // exist by the time the animator first poses them.
        HumanoidRig.Build(person);
        var animator = person.AddComponent<Animator>();
        animator.Controller = Customer();
        return (loop, animator);
    }

    [Fact]
    public void Booleans_switch_states_after_the_blend()
    {
        var (loop, animator) = Person();
        Assert.Equal("Idle", animator.GetCurrentStateName(0));
        animator.SetBool("IsMoving", true);
        // Half of the 0.2 s blend: Idle still counts as current and Walk is reported as next. The
        // following 0.15 s brings the total to 0.25 s, past the blend's end, so Walk becomes
        // current and no transition is left.
        loop.Step(0.1f);
        Assert.Equal("Idle", animator.GetCurrentStateName(0));
        Assert.Equal("Walk", animator.GetNextStateName(0));
        loop.Step(0.15f);
        Assert.Equal("Walk", animator.GetCurrentStateName(0));
        Assert.False(animator.IsInTransition(0));
        // Misuse of parameters throws instead of being ignored: first an undeclared name, then a
        // declared boolean used as a trigger.
        Assert.Throws<ArgumentException>(() => animator.SetBool("IsFlying", true));
        Assert.Throws<ArgumentException>(() => animator.SetTrigger("IsMoving"));
    }

    [Fact]
    public void A_trigger_plays_its_state_once_and_its_event_fires_once()
    {
        var (loop, animator) = Person();
        var picks = new List<AnimationEventInfo>();
        animator.AddEventHandler("OnPick", picks.Add);
        var seen = new List<string>();

        animator.SetTrigger("PickMedium");
        // 180 frames of 1/60 s are 3 s, enough for the 0.1 s blend in, the pick and the 0.2 s
        // blend back to idle.
        for (var i = 0; i < 180; i++)
        {
            loop.Step(1f / 60f);
            // Records a name when it differs from the last one, so 180 readings shrink to the
            // sequence of states. A pick that played twice would show up as further entries.
            if (seen.Count == 0 || seen[^1] != animator.GetCurrentStateName(0)) seen.Add(animator.GetCurrentStateName(0));
        }

        // The pick counts as current once its blend is done; the first frame still reads Idle.
        Assert.Equal(["Idle", "PickMedium", "Idle"], seen);
        var pick = Assert.Single(picks);
        Assert.Equal("PickMedium", pick.State);
        // The event carries the weight its state had when it fired; at 0.9 or more the pick was
        // almost fully blended in.
        Assert.True(pick.Weight >= 0.9f);
        // Taking the transition uses the trigger up. Were it still set, the any-state transition
        // could start the pick again.
        Assert.False(animator.IsTriggerSet("PickMedium"));
    }

    [Fact]
    public void Events_of_a_looping_clip_fire_every_cycle()
    {
        var loop = new GameLoop(3) { RethrowExceptions = true };
        var c = new AnimatorController().AddBool("IsCleaning");
        var layer = c.AddLayer("Base");
        // The event lies inside the cycle, away from the point where the clip wraps. Two seconds
        // of a 0.5 s clip are four cycles, hence four strokes.
        layer.AddState("Sweep", new AnimationClip("Sweep", 0.5f, loop: true, (_, _) => { }).AddEvent(0.25f, "OnClean"));
        var animator = new SceneObject("janitor").AddComponent<Animator>();
        animator.Controller = c;
        var strokes = 0;
        animator.EventRaised += e => { if (e.Name == "OnClean") strokes++; };
        loop.RunFor(2f);
        Assert.Equal(4, strokes);
    }

    [Fact]
    public void The_walk_swings_legs_and_arms_in_opposition()
    {
        var (_, animator) = Person();
        animator.SetBool("IsMoving", true);
        animator.Advance(0.3f);   // into the walk
        animator.Advance(0.05f);  // a quarter cycle in: left leg forward
        var rig = animator.Rig!;
        var hips = rig[HumanBone.Hips]!.Position;
        // The person faces +z, so a larger z means further forward. With the left foot ahead and
        // the right foot behind, the left hand must be behind the right one.
        Assert.True(rig[HumanBone.LeftFoot]!.Position.Z > hips.Z + 0.1f);
        Assert.True(rig[HumanBone.RightFoot]!.Position.Z < hips.Z - 0.1f);
        Assert.True(rig[HumanBone.LeftHand]!.Position.Z < rig[HumanBone.RightHand]!.Position.Z);
    }

    [Theory]
    [InlineData(1f, 0.3f, 1.3f, 0.35f)]  // in reach: the hand gets there
    [InlineData(0.5f, 0.3f, 1.3f, 0.35f)] // half weight: halfway from the animated hand
    [InlineData(1f, 0.2f, 1.4f, 2f)]     // out of reach: the arm points at it, stretched
    public void Hands_reach_for_their_goals_by_weight(float weight, float x, float y, float z)
    {
        var (loop, animator) = Person();
        // Rig can be null before the animator has advanced, so the component on the same object
        // serves as the fallback.
        var rig = animator.Rig ?? animator.SceneObject.GetComponent<HumanoidRig>()!;
        // Advancing by zero poses the rig without moving time, which makes the hand position read
        // next the animated one that the weight blends from.
        animator.Advance(0f);
        var rest = rig[HumanBone.RightHand]!.Position;
        var target = new SceneObject("shelf spot");
        target.Transform.Position = new Vector3(x, y, z);
        var goal = animator.Hand(HandSide.Right);
        goal.Target = target.Transform;
        goal.Weight = weight;

        loop.Step(1f / 60f);
        var hand = rig[HumanBone.RightHand]!.Position;
        var shoulder = rig[HumanBone.RightUpperArm]!.Position;
        // The goal is a straight blend: weight 1 gives the target itself, weight 0.5 the midpoint
        // between rest and target. The 0.03 tolerance leaves room for the idle motion of one
        // frame.
        var wanted = Vector3.Lerp(rest, target.Transform.Position, weight);
        // z tells the rows apart: 0.35 is within reach, while 2 is further than the arm is long.
        if (z < 1f) Assert.True(Vector3.Distance(hand, wanted) < 0.03f, $"hand at {hand}, wanted {wanted}");
        else
        {
            // Upper arm plus forearm, 0.55 in total. A stretched arm puts the hand this far from
            // the shoulder, compared after rounding to one decimal.
            var armLength = 0.29f + 0.26f;
            Assert.Equal(armLength, Vector3.Distance(shoulder, hand), 1);
            var pointing = Vector3.Dot(Vector3.Normalize(hand - shoulder), Vector3.Normalize(target.Transform.Position - shoulder));
            Assert.True(pointing > 0.99f);
        }
    }

    [Theory]
    [InlineData(0f, -0.35f, -0.08f)] // a squat, the hips low and a little back
    [InlineData(0f, -0.08f, 0.06f)]  // a small step of the weight forward
    [InlineData(0.05f, -0.04f, 0f)]  // the weight shifted onto one leg
    public void Planted_feet_stay_where_they_stand_while_the_hips_move_and_the_knees_bend_forward(float x, float y, float z)
    {
        _ = new GameLoop(3) { RethrowExceptions = true };
        var person = new SceneObject("person");
        // Turned by 30 degrees so that the body's forward differs from the world's z axis; the
        // knee check below therefore has to use the person's own forward.
        person.Transform.Rotation = Rotation.Euler(0, 30, 0);
        var rig = HumanoidRig.Build(person);
        var pose = new HumanPose();
        rig.Apply(pose);
        // World positions of the feet in the neutral pose, taken before the hips move, as the
        // reference for standing still.
        var feet = new[] { rig[HumanBone.LeftFoot]!.Position, rig[HumanBone.RightFoot]!.Position };

        pose.HipsOffset = new Vector3(x, y, z);
        pose.FeetPlanted = 1f;
        rig.Apply(pose);
        // Planting comes after Apply, since it corrects the legs of a pose whose hips have already
        // been moved.
        rig.PlantFeet(pose.FeetPlanted);

        var forward = person.Transform.Forward;
        foreach (var (side, rest) in new[] { (HumanBone.LeftUpperLeg, feet[0]), (HumanBone.RightUpperLeg, feet[1]) })
        {
            // Relies on HumanBone listing upper leg, lower leg and foot one after another: side +
            // 1 is the knee joint and side + 2 the ankle.
            var ankle = rig[side + 2]!.Position;
            Assert.True(Vector3.Distance(ankle, rest) < 0.002f, $"{side}: ankle at {ankle}, stood at {rest}");
            Assert.True(Vector3.Dot(rig[side + 2]!.Up, Vector3.UnitY) > 0.99f, "the foot stays level");
            var hip = rig[side]!.Position;
            var knee = rig[side + 1]!.Position;
            var middle = (hip + ankle) / 2;
            // Measures the knee against the midpoint of hip and ankle along the person's forward.
            // The small negative margin accepts a straight leg, where the knee lies on that line.
            Assert.True(Vector3.Dot(knee - middle, forward) > -1e-3f, $"{side}: the knee bends backward");
        }
    }

    [Fact]
    public void An_upper_layer_overrides_only_its_masked_bones_by_its_weight()
    {
        var loop = new GameLoop(3) { RethrowExceptions = true };
        var person = new SceneObject("person");
        HumanoidRig.Build(person);
        var c = new AnimatorController().AddBool("Carrying");
        c.AddLayer("Base").AddState("Walk", HumanoidClips.Walk());
        var arms = c.AddLayer("Arms");
        // The mask confines the upper layer to the right arm, so the left leg checked below must
        // still carry the walk from the base layer.
        arms.Mask = new HashSet<HumanBone> { HumanBone.RightUpperArm, HumanBone.RightLowerArm };
        arms.AddState("Hold", new AnimationClip("Hold", 1f, loop: true, (_, pose) => pose.Turn(HumanBone.RightUpperArm, -90f)));
        var animator = person.AddComponent<Animator>();
        animator.Controller = c;

        animator.Advance(0.25f);
        var held = animator.Pose[HumanBone.RightUpperArm];
        // Euler angles can come back as 0 to 360, so 270 is turned into -90 before comparing.
        Assert.Equal(-90f, Rotation.ToEuler(held).X is var x && x > 180 ? x - 360 : x, 1);
        Assert.NotEqual(Quaternion.Identity, animator.Pose[HumanBone.LeftUpperLeg]);

        // Index 1 is the second layer added, Arms. At half weight the arm lies between its walk
        // swing and -90; from a swing of 0 that would be about -45, and the range allows for the
        // swing.
        animator.SetLayerWeight(1, 0.5f);
        animator.Advance(0f);
        var half = Rotation.ToEuler(animator.Pose[HumanBone.RightUpperArm]).X;
        Assert.InRange(half > 180 ? half - 360 : half, -80f, -40f);
        _ = loop;
    }
}
