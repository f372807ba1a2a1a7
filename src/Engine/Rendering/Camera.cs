using System.Numerics;

namespace Quorrin.Tallybrook.Engine.Rendering;

/// <summary>
/// A perspective view from its object's position along its forward axis (+z), +x to the right and +y up. Screen
/// points are in pixels of the window, from the top-left corner, y down (as the pointer and the UI use); viewport
/// points are the same on a 0..1 scale. The view fills the whole window.
/// </summary>
public sealed class Camera : RenderComponent
{
    /// <summary>The tag that makes a camera <see cref="Main"/>.</summary>
    public const string MainTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Metres in front of the camera where drawing starts and stops.</summary>
    public float NearClip { get; set; } = 0.05f;
    public float FarClip { get; set; } = 300f;

    /// <summary>The camera the world is drawn from: the first live camera tagged <see cref="MainTag"/>, else the first live one.</summary>
    public static Camera? Main => RenderSystem.Current.MainCamera;

    /// <summary>The window's size in pixels (1280 × 720 without a window).</summary>
    public Vector2 PixelSize => RenderSystem.ScreenSize;
    public float Aspect => PixelSize.X / MathF.Max(1, PixelSize.Y);

    /// <summary>
    /// Screen pixels (x, y) of a world point, and its depth: metres in front of the camera along its forward axis.
    /// A depth of zero or less means the point is behind the camera and x, y do not show where it is.
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = ToView(world);
        var size = PixelSize;
        var (fx, fy) = Focal();
        var z = MathF.Abs(v.Z) < 1e-6f ? 1e-6f : v.Z;
        var ndcX = v.X * fx / z;
        var ndcY = v.Y * fy / z;
        return new Vector3((ndcX + 1) * 0.5f * size.X, (1 - ndcY) * 0.5f * size.Y, v.Z);
    }

    /// <summary>The world point at screen pixels (x, y) and <c>z</c> metres in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var dir = ViewDirection(new Vector2(screen.X, screen.Y));
        return Transform.Position + Vector3.Transform(dir * screen.Z, Transform.Rotation);
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var s = WorldToScreenPoint(world);
        var size = PixelSize;
        return new Vector3(s.X / size.X, s.Y / size.Y, s.Z);
    }

    /// <summary>A ray from the near plane through a screen point (pixels, top-left origin).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var dir = Vector3.Transform(ViewDirection(screen), Transform.Rotation);
        return new Ray(Transform.Position + dir * NearClip, dir);
    }

    /// <summary>A ray through a viewport point: (0, 0) the top-left corner, (0.5, 0.5) the centre.</summary>
    public Ray ViewportPointToRay(Vector2 viewport) => ScreenPointToRay(viewport * PixelSize);

    /// <summary>Camera-space coordinates of a world point: x right, y up, z forward, in metres.</summary>
    public Vector3 ToView(Vector3 world) => Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));

    /// <summary>Camera-space direction through a screen point, with z = 1.</summary>
    private Vector3 ViewDirection(Vector2 screen)
    {
        var size = PixelSize;
        var (fx, fy) = Focal();
        var ndcX = screen.X / size.X * 2 - 1;
        var ndcY = 1 - screen.Y / size.Y * 2;
        return new Vector3(ndcX / fx, ndcY / fy, 1);
    }

    private (float X, float Y) Focal()
    {
        var fy = 1f / MathF.Tan(Math.Clamp(FieldOfView, 1f, 179f) * MathF.PI / 360f);
        return (fy / Aspect, fy);
    }

    /// <summary>Whether a sphere may be seen (near, far and the four sides); spheres straddling an edge count as seen.</summary>
    public bool MaySee(Vector3 centre, float radius) => Frustum().MaySee(centre, radius, out _);

    /// <summary>This frame's view volume, for testing many spheres against it.</summary>
    internal ViewFrustum Frustum()
    {
        var (fx, fy) = Focal();
        return new ViewFrustum(Transform.Position, Quaternion.Inverse(Transform.Rotation), fx, fy, NearClip, FarClip, PixelSize.Y / 2 * fy);
    }

    private protected override void Register(RenderSystem system) => system.Cameras.Add(this);
    private protected override void Unregister(RenderSystem system) => system.Cameras.Remove(this);
}
