using System.Numerics;
using Quorrin.Tallybrook.Content.Models;
using Quorrin.Tallybrook.Content.People;
using Quorrin.Tallybrook.Engine.Animation;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Staff;

namespace Quorrin.Tallybrook.Content.Player;

/// <summary>
/// The player's cleaner, under the view: one tool of each kind, each held so that its head rests on the floor at its
/// working distance ahead while the cleaner stands at its spot by a mess. The staff controller times the strokes.
/// </summary>
internal static class PlayerCleaner
{
    /// <summary>Where the hands hold the handle, relative to the cleaner at its spot.</summary>
    private static readonly Vector3 Grip = new(0.22f, 0.95f, 0.15f);

    public static Cleaner Build(Transform view)
    {
        var o = new SceneObject("Cleaner", view);
        var animator = o.AddComponent<Animator>();
        animator.Controller = StaffAnimations.Controller;
        foreach (var type in Enum.GetValues<CleaningToolType>())
        {
            var tool = CleaningToolModels.Add(type, o.Transform);
            var head = new Vector3(0, 0, tool.StoppingDistance);
            tool.Transform.LocalPosition = Grip;
            tool.Transform.LocalRotation = Turning(-Vector3.UnitY, Vector3.Normalize(head - Grip));
        }
        return o.AddComponent<Cleaner>();
    }

    // The shortest turn taking the unit vector from onto the unit vector to (never opposite here).
    private static Quaternion Turning(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from, to);
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(from, to), -1f, 1f));
        return axis.LengthSquared() < 1e-10f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
    }
}
