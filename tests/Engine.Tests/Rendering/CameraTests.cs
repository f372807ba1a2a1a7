/*
 * Checks the Camera's conversions between world, screen and viewport, and its culling of spheres.
 * MakeCamera starts a new loop, fixes the screen size and places a camera, and the tests compare
 * its answers with values found by plain geometry. An unturned camera looks along +z with +x on
 * its right; screen and viewport y run downwards, and the Z of a screen point is its depth.
 */
using System.Numerics;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Engine.Tests.Rendering;

public sealed class CameraTests
{
    private static Camera MakeCamera(Vector3 position, Vector3 euler, float fov = 60)
    {
        _ = new GameLoop { RethrowExceptions = true };
        // This size puts the centre of the screen at (640, 360), which the tests below use as
        // plain numbers.
        RenderSystem.Current.ScreenSize = new Vector2(1280, 720);
        var o = new SceneObject("camera");
        o.Transform.Position = position;
        o.Transform.EulerAngles = euler;
        return o.AddComponent(new Camera { FieldOfView = fov });
    }

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(1, 0, 5, true, false)]    // right of a camera looking along +z
    [InlineData(-1, 0, 5, false, false)]
    [InlineData(0, 1, 5, false, true)]    // above: nearer the top of the screen (y down)
    [InlineData(0, -1, 5, false, false)]
    public void Points_land_on_the_side_of_the_screen_they_are_on_in_the_world(float x, float y, float z, bool rightOfCentre, bool aboveCentre)
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero);
        var s = camera.WorldToScreenPoint(new Vector3(x, y, z));
        // A coordinate of zero lies on the centre line, where the expected side means nothing, so
        // that axis is skipped.
        if (x != 0) Assert.Equal(rightOfCentre, s.X > 640);
        if (y != 0) Assert.Equal(aboveCentre, s.Y < 360);
        // Depth is measured along the view axis, not as distance from the eye: (1, 0, 5) is about
        // 5.1 away but has depth 5.
        Assert.Equal(5, s.Z, 3);
    }

    [Fact]
    public void A_turned_camera_keeps_its_right_hand_side_and_reports_points_behind_it()
    {
        var camera = MakeCamera(Vector3.Zero, new Vector3(0, 90, 0)); // facing +x, so its right is −z
        Assert.True(camera.WorldToScreenPoint(new Vector3(5, 0, -1)).X > 640);
        // A negative Z is what marks a point behind the camera.
        Assert.True(camera.WorldToScreenPoint(new Vector3(-5, 0, 0)).Z < 0);
    }

    [Theory]
    [InlineData(0.3f, 1.2f, 4f)]
    [InlineData(-2f, -0.5f, 12f)]
    [InlineData(0.01f, 0.02f, 0.5f)]
    public void Projecting_then_unprojecting_returns_the_point(float x, float y, float z)
    {
        var camera = MakeCamera(new Vector3(1, 1.6f, -2), new Vector3(15, 30, 0), fov: 50);
        // The test point is given in the camera's own space, so a positive z keeps it in front
        // however the camera is turned.
        var world = camera.Transform.TransformPoint(new Vector3(x, y, z));
        var screen = camera.WorldToScreenPoint(world);
        // The way back works because the screen point carries its depth in Z.
        Near(world, camera.ScreenToWorldPoint(screen));
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        // The ray starts on the near plane, not at the eye, so the distance along it is found by
        // projection. That is right only while Direction has unit length.
        var along = Vector3.Dot(world - ray.Origin, ray.Direction);
        Near(world, ray.GetPoint(along));
    }

    [Fact]
    public void The_ray_through_the_middle_of_the_screen_is_the_view_axis_from_the_near_plane()
    {
        var camera = MakeCamera(new Vector3(2, 1.5f, 3), new Vector3(20, -40, 0));
        var ray = camera.ViewportPointToRay(new Vector2(0.5f, 0.5f));
        Near(camera.Transform.Forward, ray.Direction, 1e-5f);
        Near(camera.Transform.Position + camera.Transform.Forward * camera.NearClip, ray.Origin, 1e-5f);
        Near(ray.Direction, camera.ScreenPointToRay(new Vector2(640, 360)).Direction, 1e-5f);
    }

    [Fact]
    public void Corners_of_the_viewport_lie_on_the_edges_of_the_field_of_view()
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero, fov: 60);
        var top = camera.ViewportPointToRay(new Vector2(0.5f, 0)).Direction;
        // FieldOfView is the full vertical angle, so the top edge lies 60 / 2 = 30 degrees above
        // the axis.
        Assert.Equal(30, MathF.Atan2(top.Y, top.Z) * 180 / MathF.PI, 2);
        var right = camera.ViewportPointToRay(new Vector2(1, 0.5f)).Direction;
        // The sideways half-angle follows from the aspect ratio: tan 30° × 1280 / 720 ≈ 1.026.
        Assert.Equal(MathF.Tan(MathF.PI / 6) * 1280 / 720, right.X / right.Z, 3);
    }

    [Theory]
    [InlineData(0, 0, 10, 0.5f, true)]
    [InlineData(0, 0, -10, 0.5f, false)]   // behind
    [InlineData(0, 0, 400, 0.5f, false)]   // past the far plane
    [InlineData(30, 0, 10, 0.5f, false)]   // far off to the right
    [InlineData(30, 0, 10, 25f, true)]     // big enough to reach into view
    public void Culling_keeps_spheres_that_may_be_seen(float x, float y, float z, float radius, bool seen)
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero);
        // At depth 10 the view reaches about 10.3 to each side. A centre at x = 30 lies some 13.8
        // outside the right-hand plane, so a radius of 0.5 misses the view and 25 reaches into it.
        Assert.Equal(seen, camera.MaySee(new Vector3(x, y, z), radius));
    }
}
