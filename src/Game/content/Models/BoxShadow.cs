using System.Numerics;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Timing;

namespace Quorrin.Tallybrook.Content.Models;

/// <summary>
/// The contact shadow of a carton: a patch under whichever face it lies on — on the floor, a counter, a rack's shelf
/// or another box — shown once it has come to rest there. A box in the hands or in flight casts none, since a
/// patch stuck to it would float in the air.
/// </summary>
internal sealed class BoxShadow : Behaviour
{
    /// <summary>How long the box keeps still before its shadow shows, seconds: a landing box settles first.</summary>
    public const float SettleSeconds = 0.15f;

    /// <summary>How far from upright a face may tilt and still count as lying on it (cosine of about 20°).</summary>
    private const float FlatCosine = 0.94f;

    /// <summary>
    /// Over the face it lies on: loose boxes rest about a centimetre into what holds them (the physics' allowed
    /// overlap), so the patch sits just above that to show beside the box.
    /// </summary>
    private const float Lift = 0.014f;

    private MeshRenderer? patch;
    private int seenVersion = -1;
    private Vector3 restPosition;
    private Quaternion restRotation;
    private float stillFor;

    /// <summary>The box's outer size; its origin is the middle of its floor.</summary>
    public Vector3 Size { get; init; }

    /// <summary>Whether the box may be resting where it is (loose or stored), not held by someone; it is asked each frame the box might show its shadow.</summary>
    public required Func<bool> MayRest { get; init; }

    /// <summary>Whether the patch shows now.</summary>
    public bool IsShown => patch is { Enabled: true };

    protected override void Awake()
    {
        patch = ContactShadow.UnderBox(SceneObject).GetComponent<MeshRenderer>();
        if (patch is not null) patch.Enabled = false;
    }

    protected override void LateUpdate()
    {
        if (patch is null) return;
        var t = Transform;
        var version = t.Version;
        if (version != seenVersion)
        {
            seenVersion = version;
            // A body that is awake writes its pose every step even at rest; only a real move starts the wait again.
            var position = t.Position;
            var rotation = t.Rotation;
            if (Vector3.DistanceSquared(position, restPosition) > 1e-6f || MathF.Abs(Quaternion.Dot(rotation, restRotation)) < 0.99999f)
            {
                restPosition = position;
                restRotation = rotation;
                stillFor = 0f;
                patch.Enabled = false;
                return;
            }
        }
        if (patch.Enabled || (stillFor += Time.DeltaTime) < SettleSeconds) return;
        if (MayRest() && Place(patch.Transform)) patch.Enabled = true;
    }

    /// <summary>Lays the patch under the face the box lies on; false when it lies on none (tipped on an edge).</summary>
    private bool Place(Transform shadow)
    {
        var down = Vector3.Transform(-Vector3.UnitY, Quaternion.Inverse(Transform.Rotation));
        var axis = Vector3.Abs(down) is var a && a.X >= a.Y && a.X >= a.Z ? new Vector3(MathF.Sign(down.X), 0, 0)
            : a.Y >= a.Z ? new Vector3(0, MathF.Sign(down.Y), 0)
            : new Vector3(0, 0, MathF.Sign(down.Z));
        if (Vector3.Dot(axis, down) < FlatCosine) return false;

        var centre = new Vector3(0, Size.Y / 2, 0);
        var up = -axis;
        var turn = FromTo(Vector3.UnitY, up);
        var across = Vector3.Abs(Vector3.Transform(Vector3.UnitX, turn)) * Size;
        var along = Vector3.Abs(Vector3.Transform(Vector3.UnitZ, turn)) * Size;
        shadow.LocalPosition = centre + axis * (Vector3.Dot(Vector3.Abs(axis), Size) / 2) + up * Lift;
        shadow.LocalRotation = turn;
        var margin = 2 * ContactShadow.BoxMargin;
        shadow.LocalScale = new Vector3(across.X + across.Y + across.Z + margin, 1, along.X + along.Y + along.Z + margin);
        return true;
    }

    /// <summary>The turn taking one axis direction to another (both unit and along the box's axes).</summary>
    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var dot = Vector3.Dot(from, to);
        if (dot > 0.5f) return Quaternion.Identity;
        if (dot < -0.5f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(from, to)), MathF.PI / 2);
    }
}
