using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Timing;
using Quorrin.Tallybrook.Engine.UI;
using Quorrin.Tallybrook.Player;

namespace Quorrin.Tallybrook.UI;

/// <summary>
/// The hub of the store's HUD (a scene singleton): crosshair, stick and Interact button, the action controls of
/// the active control mode, the box card, delivery timer, hold ring, chat bubbles, the pause key and the message
/// line. The HUD builder creates the pieces and hands them over before the component is added.
/// </summary>
public sealed partial class UIManager : Behaviour
{
    private readonly List<ChatBubble> bubbles = [];
    private List<ActionControl> actionUIs = [];

    public static UIManager? Instance { get; private set; }

    public required Canvas Canvas { get; init; }
    public required UiElement Crosshair { get; init; }
    public required JoystickView Joystick { get; init; }
    public required InteractButton InteractButton { get; init; }
    public required BoxInfo BoxInfo { get; init; }
    public required Message Message { get; init; }

    /// <summary>The countdown's label; its parent is the timer widget.</summary>
    public required Label DeliveryTimerText { get; init; }

    /// <summary>The ring's radial fill; its parent is the ring widget.</summary>
    public required Engine.UI.Image HoldProgressImage { get; init; }

    /// <summary>Makes a fresh, hidden chat bubble.</summary>
    public required Func<ChatBubble> ChatBubbleTemplate { get; init; }

    public required UiElement ActionButtonsParent { get; init; }
    public required UiElement ActionPromptsParent { get; init; }
    public required PauseMenu PauseMenu { get; init; }
    public required SummaryScreen SummaryScreen { get; init; }
    public required SkipDialog SkipDialog { get; init; }

    /// <summary>The store computer's back office, over the HUD while it is open.</summary>
    public Computer.PCMonitor? PCMonitor { get; init; }

    /// <summary>Opens and closes the pause menu.</summary>
    public Key PauseKey { get; init; } = Key.Escape;

    /// <summary>The on-screen pause button (Mobile).</summary>
    public PauseButton? PauseButton { get; init; }

    /// <summary>The marks round what the crosshair rests on.</summary>
    public FocusFrame? FocusFrame { get; init; }

    /// <summary>The interaction hint of the active control mode.</summary>
    public InteractMessage? InteractMessage { get; private set; }

    public bool IsMobileControl { get; private set; }

    /// <summary>The action controls of the active control mode.</summary>
    public IReadOnlyList<IActionUI> ActionUIs => actionUIs;

    /// <summary>Whether game time is stopped or slowed (the pause menu, the day's summary).</summary>
    public bool IsGamePaused => Time.TimeScale < 1f;

    /// <summary>Chat bubbles on screen now, oldest first.</summary>
    public IReadOnlyList<ChatBubble> ChatBubbles => bubbles;

    protected override void Awake()
    {
        Instance = this;
        InterfaceHost.Attach(Engine.Hosting.GameLoop.Current);
        IsMobileControl = HudControls.Configured == ControlMode.Mobile;
        if (IsMobileControl)
        {
            actionUIs = ActionButtonsParent.Descendants<ActionButton>().Cast<ActionControl>().ToList();
            ActionPromptsParent.Active = false;
        }
        else
        {
            actionUIs = ActionPromptsParent.Descendants<ActionPrompt>().Cast<ActionControl>().ToList();
            ActionButtonsParent.Active = false;
            ActionPromptsParent.AnchoredPosition = ActionPromptsParent.AnchoredPosition with { X = 0 };
        }
        var mode = IsMobileControl ? ControlMode.Mobile : ControlMode.PC;
        InteractMessage = Canvas.Root.Descendants<InteractMessage>().FirstOrDefault(m => m.ControlMode == mode);

        KeyBindings.OnChanged += HandleKeysChanged;
        HideBoxInfo();
        ToggleInteractButton(false);
        if (PauseButton is not null) PauseButton.Active = IsMobileControl;
        ToggleCrosshair(true);
        foreach (var control in actionUIs) control.SetActive(false);
        UpdateDeliveryTimer(0);
        UpdateHoldProgress(0);
    }

    protected override void Start() => Input.Mode = IsMobileControl ? ControlMode.Mobile : ControlMode.PC;

    protected override void Update()
    {
        if (Input.WasPressed(PauseKey) || PauseButton?.Touch.Button is { Clicked: true })
        {
            // At the computer the key leaves the back office, as Return does, and pauses nothing.
            if (PCMonitor is { IsOpen: true } monitor) monitor.Return();
            else if (OpenTool() is { } tool) tool.Return();
            else if (PauseMenu.IsOpen) PauseMenu.Close();
            else if (!IsGamePaused) PauseMenu.Open();
        }
        var dt = Time.DeltaTime;
        // A letter typed into a name is a letter, not the action whose key it is.
        if (!IsTyping)
            for (var i = 0; i < actionUIs.Count; i++)
                if (actionUIs[i].ActiveInHierarchy) actionUIs[i].Advance(dt);
    }

    protected override void LateUpdate()
    {
        Canvas.Layout();
        SyncTouchControls();
        PlaceChatBubbles(Time.DeltaTime);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        KeyBindings.OnChanged -= HandleKeysChanged;
        InteractButton.Touch.Unregister();
        PauseButton?.Touch.Unregister();
        foreach (var b in ActionButtonsParent.Descendants<ActionButton>()) b.Touch.Unregister();
    }
}
