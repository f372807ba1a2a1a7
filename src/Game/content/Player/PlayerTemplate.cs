using System.Numerics;
using Quorrin.Tallybrook.Engine.Audio;
using Quorrin.Tallybrook.Engine.Physics;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Player;

namespace Quorrin.Tallybrook.Content.Player;

/// <summary>
/// The player: a 1.8 m capsule, a pivot at eye height that tilts the view, the main camera on it with its rig,
/// the hold point low in front of the camera where carried boxes sit, and the scene's footstep sounds.
/// </summary>
public sealed class PlayerTemplate(IReadOnlyList<AudioClip>? footsteps = null) : Template("Player")
{
    public const float EyeHeight = 1.62f;
    public const float FieldOfView = 66f;
    public static readonly Vector3 HoldPointOffset = new(0f, -0.52f, 0.8f);

    protected override SceneObject Build()
    {
        var player = new SceneObject("Player");
        var mover = player.AddComponent<CharacterMover>();
        mover.Radius = 0.3f;
        mover.Height = 1.8f;
        mover.StepOffset = 0.15f;

        var pivot = new SceneObject("Camera Pivot", player.Transform);
        pivot.Transform.LocalPosition = new Vector3(0, EyeHeight, 0);
        var camera = new SceneObject("Main Camera", pivot.Transform) { Tag = Camera.MainTag };
        camera.AddComponent(new Camera { FieldOfView = FieldOfView, NearClip = 0.05f });
        camera.AddComponent(new CameraRig());
        PlayerCleaner.Build(camera.Transform);
        var hold = new SceneObject("Hold Point", camera.Transform);
        hold.Transform.LocalPosition = HoldPointOffset;

        var controller = player.AddComponent(new PlayerController { PlayerCamera = pivot.Transform, HoldPoint = hold.Transform });
        if (footsteps is not null) controller.FootstepClips.AddRange(footsteps);
        return player;
    }
}
