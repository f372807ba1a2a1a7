using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Core.Settings;
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Physics;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Timing;

using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Player;

/// <summary>
/// The first-person player: walks and looks from the sticks, keys, mouse or touch, sways and bobs what it carries,
/// plays footsteps, and each frame looks down the centre of the screen for what it can use, by its current state.
/// Set <see cref="PlayerCamera"/> (the pivot that tilts) and <see cref="HoldPoint"/> before it wakes.
/// </summary>
public sealed partial class PlayerController : Behaviour
{
    private CharacterMover? characterMover;
    private CameraRig? cameraRig;
    private Camera? mainCamera;
    private Vector3 movement;
    private Vector3 playerVelocity;
    private float rotationX;
    private string xLookAxis = AxisNames.MouseX;
    private string yLookAxis = AxisNames.MouseY;
    private bool isMobileControl;
    private Vector3 holdPointOrigin;
    private readonly Needed<UIManager> hud = new(static () => UIManager.Instance, "The player");
    private readonly Needed<AudioManager> audio = new(static () => AudioManager.Instance, "The player");

    /// <summary>Walking speed in metres a second at full stick or key deflection.</summary>
    public float MovingSpeed { get; set; } = 7.5f;

    /// <summary>Vertical acceleration, metres a second squared.</summary>
    public float Gravity { get; set; } = -9.81f;

    /// <summary>Degrees turned per unit of look axis, per frame (look is not scaled by frame time).</summary>
    public float LookSpeed { get; set; } = 2f;

    /// <summary>The steepest tilt up or down, degrees.</summary>
    public float LookXLimit { get; set; } = 45f;

    /// <summary>Length of every interaction ray, metres.</summary>
    public float InteractDistance { get; set; } = 3.5f;

    /// <summary>Seconds the interact input must be held to take hold of furniture.</summary>
    public float InteractHoldThreshold { get; set; } = 1f;

    /// <summary>Where carried objects sit: a child of the camera.</summary>
    public Transform? HoldPoint { get; set; }

    /// <summary>The pivot at eye height that tilts up and down; the main camera sits under it.</summary>
    public Transform? PlayerCamera { get; set; }

    public PlayerStateManager StateManager { get; }

    public PlayerController() => StateManager = new PlayerStateManager(this);

    /// <summary>The camera the player sees through, taken on the first frame.</summary>
    public Camera? MainCamera => mainCamera;

    /// <summary>The walking velocity of the last frame, metres a second (no falling).</summary>
    public Vector3 Movement => movement;

    /// <summary>The camera's tilt in degrees, positive looking down.</summary>
    public float Tilt => rotationX;

    protected override void Awake()
    {
        characterMover = GetComponent<CharacterMover>();
        cameraRig = GetComponentInChildren<CameraRig>();
        if (characterMover is null) DevLog.Warning($"{SceneObject.Name} has no character mover; the player cannot walk.");
        if (HoldPoint is not null) holdPointOrigin = HoldPoint.LocalPosition;
        var layer = GameConfig.Instance?.PlayerLayer.ToSingleLayer() ?? 0;
        if (layer > 0) SceneObject.SetLayerRecursively(layer);
    }

    protected override void Start()
    {
        mainCamera = GetComponentInChildren<Camera>() ?? Camera.Main;
        isMobileControl = Input.Mode == ControlMode.Mobile;
        RememberStart();
        (xLookAxis, yLookAxis) = isMobileControl ? (AxisNames.LookX, AxisNames.LookY) : (AxisNames.MouseX, AxisNames.MouseY);
        ApplyLookSettings();
        GameSettings.OnChanged += HandleSettingChanged;
        if (hud.Get() is { } ui)
        {
            // The pause menu pauses through the state stack, which stops time and frees the cursor.
            ui.PauseMenu.PauseGame = () => StateManager.PushState(PlayerState.Paused);
            ui.PauseMenu.ResumeGame = StateManager.PopState;
            if (ui.GetComponent<MissionTracker>() is { } missionCard) missionCard.PlayerStates = StateManager;
        }
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        HandleMovement(dt);
        HandleSway(dt);
        HandleBob(dt);
        HandleFootsteps(dt);
        HandleDetection();
    }
}
