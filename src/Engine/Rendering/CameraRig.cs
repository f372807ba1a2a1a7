using System.Numerics;
using Quorrin.Tallybrook.Engine.Tweening;

namespace Quorrin.Tallybrook.Engine.Rendering;

/// <summary>
/// Put beside the main <see cref="Camera"/>: it moves the camera to the best live <see cref="VirtualCamera"/>,
/// blending position, rotation and field of view over <see cref="BlendSeconds"/> with an ease in-out, and blends back
/// to the camera's own place under its parent when none is live. It runs after LateUpdate, so a player script that
/// turns the camera's parent in Update is followed in the same frame. Blends run on scaled time (a time scale of 0
/// holds them), as the rest of the game's motion does.
/// </summary>
public sealed class CameraRig : RenderComponent
{
    private VirtualCamera? target;
    private bool away;
    private Vector3 homeLocalPosition;
    private Quaternion homeLocalRotation = Quaternion.Identity;
    private Vector3 fromPosition;
    private Quaternion fromRotation = Quaternion.Identity;
    private float fromFov;
    private float blendElapsed;
    private bool blending;
    private float? fieldOfView;
    private FovTween? fovTween;

    public float BlendSeconds { get; set; } = 0.5f;

    /// <summary>The virtual camera being followed or blended to; null while at home.</summary>
    public VirtualCamera? ActiveCamera => target;

    public bool IsBlending => blending;

    /// <summary>The field of view at home (and for virtual cameras without their own); tweenable.</summary>
    public float FieldOfView
    {
        get => fieldOfView ?? GetComponent<Camera>()?.FieldOfView ?? 60f;
        set
        {
            fieldOfView = value;
            fovTween = null;
        }
    }

    /// <summary>Animates <see cref="FieldOfView"/> to <paramref name="degrees"/> over <paramref name="seconds"/> with in-out sine easing.</summary>
    public void TweenFieldOfView(float degrees, float seconds = 0.5f)
    {
        var from = FieldOfView;
        fieldOfView = from;
        fovTween = seconds <= 0 ? null : new FovTween(from, degrees, seconds);
        if (fovTween is null) fieldOfView = degrees;
    }

    /// <summary>Called by the render system once a frame after LateUpdate.</summary>
    internal void Advance(RenderSystem system, float dt)
    {
        var camera = GetComponent<Camera>();
        if (camera is null) return;
        AdvanceFovTween(dt);

        var best = PickTarget(system);
        if (best != target)
        {
            if (!away)
            {
                homeLocalPosition = Transform.LocalPosition;
                homeLocalRotation = Transform.LocalRotation;
                fieldOfView ??= camera.FieldOfView;
            }
            fromPosition = Transform.Position;
            fromRotation = Transform.Rotation;
            fromFov = camera.FieldOfView;
            target = best;
            away = true;
            blending = true;
            blendElapsed = 0;
        }
        if (!away)
        {
            camera.FieldOfView = FieldOfView;
            return;
        }

        var (toPosition, toRotation) = target is null ? HomePose() : (target.Transform.Position, target.Transform.Rotation);
        var toFov = target?.FieldOfViewFor(camera.Aspect) ?? FieldOfView;
        if (blending)
        {
            blendElapsed += dt;
            var t = BlendSeconds <= 0 ? 1 : SmoothStep(blendElapsed / BlendSeconds);
            Transform.SetPositionAndRotation(Vector3.Lerp(fromPosition, toPosition, t), Quaternion.Slerp(fromRotation, toRotation, t));
            camera.FieldOfView = fromFov + (toFov - fromFov) * t;
            if (blendElapsed >= BlendSeconds) blending = false;
            else return;
        }
        if (target is null)
        {
            Transform.SetLocalPositionAndRotation(homeLocalPosition, homeLocalRotation);
            away = false;
        }
        else Transform.SetPositionAndRotation(toPosition, toRotation);
        camera.FieldOfView = toFov;
    }

    private (Vector3, Quaternion) HomePose()
    {
        var parent = Transform.Parent;
        if (parent is null) return (homeLocalPosition, homeLocalRotation);
        return (parent.TransformPoint(homeLocalPosition), parent.Rotation * homeLocalRotation);
    }

    private static VirtualCamera? PickTarget(RenderSystem system)
    {
        VirtualCamera? best = null;
        foreach (var v in system.VirtualCameras)
            if (best is null || v.Priority > best.Priority || (v.Priority == best.Priority && v.ActivationOrder > best.ActivationOrder))
                best = v;
        return best;
    }

    private void AdvanceFovTween(float dt)
    {
        if (fovTween is not { } tw) return;
        tw.Elapsed += dt;
        fieldOfView = tw.From + (tw.To - tw.From) * Easing.Evaluate(Ease.InOutSine, Math.Clamp(tw.Elapsed / tw.Seconds, 0f, 1f));
        if (tw.Elapsed >= tw.Seconds) fovTween = null;
    }

    /// <summary>The blend's ease in-out: smooth start and stop, with zero speed at both ends.</summary>
    private static float SmoothStep(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3 - 2 * t);
    }

    private sealed class FovTween(float from, float to, float seconds)
    {
        public float From { get; } = from;
        public float To { get; } = to;
        public float Seconds { get; } = seconds;
        public float Elapsed { get; set; }
    }

    private protected override void Register(RenderSystem system) => system.Rigs.Add(this);
    private protected override void Unregister(RenderSystem system) => system.Rigs.Remove(this);
}
