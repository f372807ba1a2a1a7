/*
 * Tests that a person outside the camera's view keeps playing states and events while the joints
 * are left alone, and is posed again in time for the frame that shows them. The constructor places
 * a camera in the fixture's loop, Walker adds people who start walking, and Joints takes a
 * snapshot of bone rotations to compare. The last test makes a second loop without a camera, where
 * culling has no view to go by.
 */
using System.Numerics;
using Quorrin.Tallybrook.Engine.Animation;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Engine.Tests.Animation;

/// <summary>People out of view play on without being posed, and are posed before any frame that shows them.</summary>
public sealed class PoseCullingTests
{
    /// <summary>
    /// Field initializers run before the constructor body, so this loop is already current when the
    /// camera object is created.
    /// </summary>
    private readonly GameLoop loop = new(3) { RethrowExceptions = true };

    public PoseCullingTests()
    {
        // The view looks along +z from head height.
        var eye = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        eye.Transform.Position = new Vector3(0, 1.6f, 0);
        eye.AddComponent(new Camera());
        // With no blend time the rig cuts to a new virtual camera at once, which lets the view
        // turn round within a single frame.
        eye.AddComponent(new CameraRig { BlendSeconds = 0 });
    }

    private (Animator Animator, List<string> Steps) Walker(string name, Vector3 at)
    {
        var person = new SceneObject(name);
        person.Transform.Position = at;
        HumanoidRig.Build(person);
        var controller = new AnimatorController().AddBool("IsMoving");
        var layer = controller.AddLayer("Base");
        var idle = layer.AddState("Idle", HumanoidClips.Idle());
        var walk = layer.AddState("Walk", HumanoidClips.Walk().AddEvent(0.5f, "OnStep"));
        idle.AddTransition(walk, 0.2f).When("IsMoving", true);
        var animator = person.AddComponent<Animator>();
        animator.Controller = controller;
        animator.SetBool("IsMoving", true);
        var steps = new List<string>();
        // Collects step events per person, so that a culled walker's events can be compared with
        // those of a visible one.
        animator.AddEventHandler("OnStep", e => steps.Add(e.State));
        return (animator, steps);
    }

    private static Quaternion[] Joints(Animator animator) =>
        Enum.GetValues<HumanBone>().Select(b => animator.Rig![b]!.LocalRotation).ToArray();

    [Fact]
    public void A_person_out_of_view_plays_on_unposed_and_is_posed_on_the_frame_the_view_turns_to_it()
    {
        var (front, frontSteps) = Walker("in view", new Vector3(1, 0, 5));
        var (back, backSteps) = Walker("behind the view", new Vector3(0, 0, -5));
        var rest = Joints(back);

        var frontLeg = new List<Quaternion>();
        for (var i = 0; i < 90; i++)
        {
            loop.Step(1f / 60f);
            frontLeg.Add(front.Rig![HumanBone.LeftUpperLeg]!.LocalRotation);
        }

        // The one in view is posed every frame; the one behind keeps its joints but not its place in the walk.
        Assert.All(frontLeg.Zip(frontLeg.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        // Exact equality is intended: a skipped pose writes nothing to the joints, so they still
        // hold the values from before the first frame.
        Assert.Equal(rest, Joints(back));
        Assert.Equal("Walk", back.GetCurrentStateName());
        // Both walkers were given the same steps, so their walk times match exactly and the culled
        // one has not fallen behind.
        Assert.Equal(front.GetNormalizedTime(), back.GetNormalizedTime());
        Assert.Equal(frontSteps, backSteps);
        Assert.NotEmpty(backSteps);

        // A view behind takes over after everyone has played this frame (the rig moves just before drawing).
        var turned = new SceneObject("view behind");
        turned.Transform.Position = new Vector3(0, 1.6f, 0);
        // Half a turn about the vertical axis points the view along -z, towards the walker at z =
        // -5.
        turned.Transform.EulerAngles = new Vector3(0, 180, 0);
        turned.AddComponent(new VirtualCamera());
        loop.Step(1f / 60f);

        // The front walker was posed while playing this frame, before the view turned; the back
        // one is posed after the turn. Equal joints show that the late pose uses this frame's
        // time.
        Assert.Equal(Joints(front), Joints(back));
        Assert.NotEqual(rest, Joints(back));
    }

    [Fact]
    public void Without_a_camera_everyone_is_posed()
    {
        // Becomes the current loop in place of the fixture's, so the walker joins a loop that
        // holds no camera. It stands where the other test had its person culled.
        var bare = new GameLoop(3) { RethrowExceptions = true };
        var (walker, _) = Walker("anywhere", new Vector3(0, 0, -5));
        var rest = Joints(walker);
        bare.Run(30);
        Assert.NotEqual(rest, Joints(walker));
    }
}
