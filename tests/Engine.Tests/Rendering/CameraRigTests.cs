/*
 * Checks how CameraRig takes the main camera from its home on the player's head to a VirtualCamera
 * and back. The constructor hangs the camera under a head transform and puts the rig on the same
 * object; Spot brings a virtual camera into play just by adding it to an active object. The loop
 * must run for a blend to advance: 30 frames make the whole half second, and 15 land on the
 * middle, where the expected pose is a plain average.
 */
using System.Numerics;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Engine.Tests.Rendering;

public sealed class CameraRigTests
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the loop exists when the first scene
    /// object is made.
    /// </summary>
    private readonly GameLoop loop = new() { RethrowExceptions = true };
    private readonly Transform head;
    private readonly Camera camera;
    private readonly CameraRig rig;

    public CameraRigTests()
    {
        head = new SceneObject("player head").Transform;
        head.Position = new Vector3(0, 1.6f, 0);
        var o = new SceneObject("Main Camera", head) { Tag = Camera.MainTag };
        camera = o.AddComponent(new Camera { FieldOfView = 60 });
        rig = o.AddComponent(new CameraRig());
    }

    private static VirtualCamera Spot(Vector3 position, float yaw, float? fov, int priority = 10)
    {
        var o = new SceneObject("monitor view");
        o.Transform.Position = position;
        o.Transform.EulerAngles = new Vector3(0, yaw, 0);
        return o.AddComponent(new VirtualCamera { FieldOfView = fov, Priority = priority });
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void Activating_a_virtual_camera_blends_there_with_an_ease_and_deactivating_blends_home()
    {
        var spot = Spot(new Vector3(4, 1.6f, 0), 90, fov: 40);
        loop.Run(15); // 0.25 s: half the time, and an ease in-out is half-way then
        Near(new Vector3(2, 1.6f, 0), camera.Transform.Position);
        // Half-way from 60 to 40 is 50, and the yaw is likewise half-way from 0 to 90.
        Assert.Equal(50, camera.FieldOfView, 2);
        Assert.True(rig.IsBlending);
        Assert.Equal(45, Rotation.YawOf(camera.Transform.Forward), 1);

        loop.Run(5); // two thirds of the time: past two thirds of the way, as the ease slows into the end
        // An even blend would be at 4 × 2/3 ≈ 2.67 here, so the lower bound rules out one without
        // easing.
        Assert.InRange(camera.Transform.Position.X, 2.8f, 3.5f);

        loop.Run(10);
        Assert.False(rig.IsBlending);
        Near(spot.Transform.Position, camera.Transform.Position);
        Assert.Equal(40, camera.FieldOfView, 3);

        spot.SceneObject.SetActive(false);
        head.Position = new Vector3(0, 1.6f, 1); // the player moved meanwhile: home is where the head is now
        loop.Run(30);
        Assert.Null(rig.ActiveCamera);
        Near(new Vector3(0, 1.6f, 1), camera.Transform.Position);
        // A local position of zero means the camera sits on its parent again, not merely near the
        // place where the head is.
        Near(Vector3.Zero, camera.Transform.LocalPosition);
        Assert.Equal(60, camera.FieldOfView, 3);
    }

    [Fact]
    public void The_highest_priority_wins_and_a_higher_one_taking_over_blends_from_where_the_camera_is()
    {
        Spot(new Vector3(4, 1.6f, 0), 0, fov: null, priority: 10);
        // The first blend has to finish, so that the next one starts from (4, 1.6, 0).
        loop.Run(30);
        var high = Spot(new Vector3(0, 3, 0), 0, fov: null, priority: 20);
        Spot(new Vector3(-4, 0, 0), 0, fov: null, priority: 5);
        loop.Run(15);
        // This is the midpoint of (4, 1.6, 0) and (0, 3, 0). A blend begun at the head would have
        // x = 0, and the camera of priority 5 must not pull on the result.
        Near(new Vector3(2, 2.3f, 0), camera.Transform.Position);
        loop.Run(15);
        Assert.Same(high, rig.ActiveCamera);
        Near(high.Transform.Position, camera.Transform.Position);
    }

    [Fact]
    public void The_field_of_view_tweens_with_in_out_sine_easing()
    {
        rig.TweenFieldOfView(40, 0.5f);
        loop.Run(15);
        Assert.Equal(50, camera.FieldOfView, 2);
        loop.Run(15);
        Assert.Equal(40, camera.FieldOfView, 3);
        // Setting the value directly shows in full after one frame, with no tween.
        rig.FieldOfView = 70;
        loop.Run(1);
        Assert.Equal(70, camera.FieldOfView, 3);
    }
}
