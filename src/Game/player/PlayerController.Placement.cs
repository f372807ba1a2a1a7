using System.Numerics;
using Quorrin.Tallybrook.Core;

namespace Quorrin.Tallybrook.Player;

public sealed partial class PlayerController
{
    /// <summary>
    /// A floor point ahead of the player on a 0.1 m grid, for putting furniture down: 3 m ahead when looking level
    /// or up, drawing in to 1.5 m as the view tilts fully down.
    /// </summary>
    public Vector3 GetFrontPosition()
    {
        var tilt = PlayerCamera is null ? rotationX : SignedAngle(PlayerCamera.LocalEulerAngles.X);
        var t = LookXLimit == 0 ? 0f : Math.Clamp((tilt - LookXLimit) / (0 - LookXLimit), 0f, 1f);
        var distance = 1.5f + 1.5f * t;
        var ahead = Transform.Position + Transform.Forward * distance;
        return new Vector3(ahead.X, 0, ahead.Z).FloorToTenth();
    }

    /// <summary>Eases the camera's field of view to <paramref name="targetFov"/> degrees over <paramref name="duration"/> seconds.</summary>
    public void SetFOVSmooth(float targetFov, float duration = 0.5f) => cameraRig?.TweenFieldOfView(targetFov, duration);

    // Euler angles come back in [0, 360); the tilt reads as (-180, 180].
    private static float SignedAngle(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
