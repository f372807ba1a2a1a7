/*
 * Walks, drops and turns the player each frame, leaving in `movement` the walking velocity that
 * bob and footsteps read afterwards.
 */
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Platform;

namespace Quorrin.Tallybrook.Player;

public sealed partial class PlayerController
{
    private void HandleMovement(float dt)
    {
        if (characterMover is null) return;
        // Otherwise fall speed would build up while standing, and stepping off a ledge would start
        // at that speed.
        if (characterMover.IsGrounded && playerVelocity.Y < 0) playerVelocity.Y = 0;

        var canWalk = PlayerStateManager.CanWalk(StateManager.CurrentState);
        var v = canWalk ? MovingSpeed * Input.Axis(AxisNames.Vertical) : 0f;
        var h = canWalk ? MovingSpeed * Input.Axis(AxisNames.Horizontal) : 0f;
        movement = Transform.Forward * v + Transform.Right * h;
        characterMover.Move(movement * dt);

        // Gravity applies in every state, so a player put into an activity mid-fall still lands.
        playerVelocity.Y += Gravity * dt;
        characterMover.Move(playerVelocity * dt);
        RecoverFromFall();

        if (!canWalk) return;
        // With a limit of 45, tilt 44 and an axis of -1 at speed 2 give 46, clamped to 45.
        rotationX = Math.Clamp(rotationX - Input.Axis(yLookAxis) * EffectiveLookSpeed * tiltSign, -LookXLimit, LookXLimit);
        if (PlayerCamera is not null) PlayerCamera.LocalRotation = Rotation.Euler(rotationX, 0, 0);
        // Yaw turns the body itself, so the next frame's Forward and Right follow the view.
        Transform.Rotation = Rotation.Euler(0, Input.Axis(xLookAxis) * EffectiveLookSpeed, 0) * Transform.Rotation;
    }
}
