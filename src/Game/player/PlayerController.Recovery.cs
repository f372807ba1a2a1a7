using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Navigation;
using Quorrin.Tallybrook.Engine.Physics;

namespace Quorrin.Tallybrook.Player;

// Putting the player back on their feet: after a fall out of the world, and when stepping out from an activity
// into a spot someone else has taken in the meantime.
public sealed partial class PlayerController
{
    private const float FreeFloorStep = 0.35f;
    private const int FreeFloorRings = 8;
    private const int FreeFloorDirections = 12;
    private Vector3 startPosition;
    private System.Numerics.Quaternion startRotation = System.Numerics.Quaternion.Identity;

    /// <summary>Below this height the player has fallen out of the world and is put back where they started.</summary>
    public float FallLimit { get; set; } = -5f;

    /// <summary>The tilt the view starts with, degrees down; set before the first frame.</summary>
    public float StartTilt { get; set; }

    private void RememberStart()
    {
        startPosition = Transform.Position;
        startRotation = Transform.Rotation;
        rotationX = StartTilt;
        if (PlayerCamera is not null) PlayerCamera.LocalRotation = Engine.Platform.Rotation.Euler(rotationX, 0, 0);
    }

    private void RecoverFromFall()
    {
        if (Transform.Position.Y >= FallLimit) return;
        Transform.SetPositionAndRotation(startPosition, startRotation);
        playerVelocity = Vector3.Zero;
        StepOntoFreeFloor();
    }

    /// <summary>
    /// Moves the player to the nearest spot round where they stand that has floor under it and neither a solid
    /// thing nor a person in it; where they stand already is kept when it is free.
    /// </summary>
    public void StepOntoFreeFloor()
    {
        var here = Transform.Position;
        for (var ring = 0; ring <= FreeFloorRings; ring++)
        {
            var directions = ring == 0 ? 1 : FreeFloorDirections;
            for (var i = 0; i < directions; i++)
            {
                var angle = i * MathF.Tau / directions;
                var candidate = here + new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle)) * (ring * FreeFloorStep);
                if (!IsFreeFloor(candidate)) continue;
                Transform.Position = candidate;
                return;
            }
        }
    }

    /// <summary>Whether the player's capsule would stand at <paramref name="feet"/> on floor, touching nothing and nobody.</summary>
    public bool IsFreeFloor(Vector3 feet)
    {
        var radius = characterMover?.Radius ?? 0.3f;
        var height = characterMover?.Height ?? 1.8f;
        var config = GameConfig.Instance;
        var notMine = ~((config?.PlayerLayer ?? 0) | (config?.HeldObjectLayer ?? 0));
        if (!Physics.Raycast(feet + new Vector3(0, 0.3f, 0), -Vector3.UnitY, 0.6f, notMine, QueryTriggers.Ignore)) return false;
        // The capsule as a stack of spheres, lifted clear of the floor it stands on.
        for (var y = radius + 0.06f; y <= height - radius + 1e-3f; y += radius)
            if (Physics.CheckSphere(feet + new Vector3(0, y, 0), radius, notMine, QueryTriggers.Ignore)) return false;
        foreach (var agent in NavigationSystem.Of(Engine.Hosting.GameLoop.Current).Agents)
        {
            var apart = agent.Transform.Position - feet;
            apart.Y = 0;
            if (apart.Length() < agent.Radius + radius + 0.05f) return false;
        }
        return true;
    }
}
