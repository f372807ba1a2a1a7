using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Timing;
using Quorrin.Tallybrook.Engine.UI;
using Quorrin.Tallybrook.Player;
using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.UI;

/// <summary>
/// The mission card: the current mission's goal, target and progress, and once the goal is reached its reward,
/// collected with the reward key (PC, shown on a key cap) or the reward button (touch). On touch screens a panel
/// toggle slides the card out of the way.
/// </summary>
public sealed class MissionTracker : Behaviour
{
    /// <summary>The card's layout: the text's inset from the card's left and top edges, and the reward row's height.</summary>
    public const float TextLeft = 42f;
    public const float TextTop = 18f;
    public const float ButtonHeight = 52f;

    private readonly Needed<MissionManager> missionManager = new(static () => MissionManager.Instance, "The mission card");
    private readonly Needed<DataManager> data = new(static () => DataManager.Instance, "The mission card");
    private MissionManager? missions;
    private bool subscribed;

    public required Label MissionText { get; init; }
    public required Button RewardButton { get; init; }
    public required Label RewardText { get; init; }

    /// <summary>The key cap that names the reward key; PC only.</summary>
    public required UiElement KeyIcon { get; init; }

    /// <summary>Slides the card away and back; touch only.</summary>
    public required PanelToggle PanelToggle { get; init; }

    public Key RewardKey { get; init; } = Key.M;

    public bool IsMobileControl { get; private set; }

    /// <summary>
    /// The player's states, handed over by the player when it starts. The reward is not collected while the player
    /// is busy (typing, at the computer, in an editor) or paused, so the key can be typed or pressed behind a menu.
    /// </summary>
    public PlayerStateManager? PlayerStates { get; set; }

    protected override void Start()
    {
        IsMobileControl = HudControls.Configured == ControlMode.Mobile;
        KeyIcon.Active = !IsMobileControl;
        PanelToggle.Active = IsMobileControl;
        RewardButton.OnClick.AddListener(Collect);
        missions = missionManager.Get();
        Subscribe();
    }

    protected override void OnEnable()
    {
        // Before the first frame Start subscribes; after it, coming back means catching up.
        if (missions is not null) Subscribe();
    }

    protected override void OnDisable()
    {
        if (subscribed && missions is not null) missions.OnMissionUpdated -= UpdateDisplay;
        subscribed = false;
    }

    protected override void Update()
    {
        if (Input.WasPressed(RewardKey)) Collect();
    }

    /// <summary>Collects a shown reward, unless the player is busy or the game is paused.</summary>
    private void Collect()
    {
        if (!RewardButton.Active || missions is null || !CanCollectNow) return;
        PlayerSounds.Play(AudioID.Click);
        missions.AdvanceMission();
    }

    private bool CanCollectNow =>
        Time.TimeScale >= 1f && PlayerStates?.CurrentState is not (PlayerState.Busy or PlayerState.Paused);

    private void Subscribe()
    {
        if (missions is null)
        {
            UpdateDisplay(null, null);
            return;
        }
        if (!subscribed) missions.OnMissionUpdated += UpdateDisplay;
        subscribed = true;
        UpdateDisplay(missions.GetCurrentMission(), data.Get()?.Data.CurrentMission);
    }

    public void UpdateDisplay(Mission? mission, MissionData? missionData)
    {
        MissionText.Text = MissionCardText.For(mission, missionData, TargetName);
        var complete = mission is not null && missionData is { IsComplete: true };
        if (complete) RewardText.Text = MissionCardText.Reward(mission!);
        RewardButton.Active = complete;
        FitCard(complete);
    }

    /// <summary>The card grows to its lines, and by a row for the reward button while one is shown.</summary>
    private void FitCard(bool withButton)
    {
        if (MissionText.Parent is not { } card) return;
        var lines = MissionText.PreferredSize(card.SizeDelta.X - TextLeft - 20f).Y;
        card.SizeDelta = card.SizeDelta with { Y = TextTop * 2 + lines + (withButton ? ButtonHeight + 12f : 0f) };
    }

    private string? TargetName(Mission mission)
    {
        var content = data.Get();
        var (name, kind) = mission.GoalType switch
        {
            Mission.Goal.Sell or Mission.Goal.Restock => (content?.GetProductById(mission.TargetId)?.Name, "Product"),
            Mission.Goal.Furnish => (content?.GetFurnitureById(mission.TargetId)?.Name, "Furniture"),
            Mission.Goal.License => (content?.GetLicenseById(mission.TargetId)?.Name, "License"),
            _ => ("", ""),
        };
        // An unknown target is an authoring fault: the card shows an empty line.
        if (name is null) DevLog.Warning($"{kind} ID: {mission.TargetId}");
        return name;
    }
}
