using System.Globalization;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.UI;
using Quorrin.Tallybrook.Player;
using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.UI;

/// <summary>
/// The end of a business day: the day's figures over a veil that pauses the game, a chart of the last week, a skip
/// toggle that keeps its state from day to day, and Continue (Return presses it too, with keyboard and mouse).
/// </summary>
public sealed partial class SummaryScreen : Behaviour
{
    private PlayerStateManager? stateManager;
    private bool isMobileControl;
    private bool pushedPause;

    /// <summary>Builds the screen, hidden, as the last child of <paramref name="root"/> (the HUD canvas's root).</summary>
    public SummaryScreen(Engine.UI.UiElement root) => Build(root);

    /// <summary>The key that presses Continue with keyboard and mouse.</summary>
    public Key ContinueKey { get; init; } = Key.Enter;

    public bool IsShown => Screen.Active;

    protected override void Awake()
    {
        isMobileControl = HudControls.Configured == ControlMode.Mobile;
        MainPanel.AnchoredPosition = System.Numerics.Vector2.Zero;
        Veil.Color = new Engine.Rendering.Color(0f, 0f, 0f, 0.4f);
        ContinueKeyIcon.Active = !isMobileControl;
        if (!isMobileControl) ContinueButton.Label!.Fill(96, 0, 14, 0);
        SkipToggle.OnValueChanged.AddListener(_ => PlayerSounds.Play(AudioID.Click));
        Screen.Active = false;
    }

    protected override void Update()
    {
        if (IsShown && !isMobileControl && Input.WasPressed(ContinueKey)) ContinueButton.Click();
    }

    /// <summary>
    /// Shows the day's figures and pauses the game. <paramref name="onContinue"/> is told, once, whether the skip
    /// toggle was on when Continue was pressed. <paramref name="lastDays"/> fills the chart, oldest first.
    /// </summary>
    public void Show(SummaryData data, Action<bool> onContinue, IReadOnlyList<DayFigures>? lastDays = null)
    {
        Screen.Active = true;
        Screen.SetAsLastSibling();
        // Shown over a store, the balance is the data manager's; shown on its own (a preview), the day's figures give it.
        var money = DataManager.Instance?.PlayerMoney ?? data.PreviousBalance + data.TotalRevenues - data.TotalSpending;
        ValuesText.Text = FormatValues(data, money);
        Chart.Show(lastDays ?? []);
        stateManager ??= FindStateManager();
        pushedPause = stateManager is not null && stateManager.CurrentState != PlayerState.Paused;
        stateManager?.PushState(PlayerState.Paused);
        ContinueButton.OnClick.RemoveAllListeners();
        ContinueButton.OnClick.AddListener(() =>
        {
            ContinueButton.OnClick.RemoveAllListeners();
            onContinue(SkipToggle.IsOn);
            PlayerSounds.Play(AudioID.Click);
            if (pushedPause) stateManager?.PopState();
            pushedPause = false;
            Screen.Active = false;
        });
    }

    /// <summary>The five value lines: customers, the day's opening balance, revenue, spending and the balance now.</summary>
    public static string FormatValues(SummaryData data, decimal playerMoney) => string.Format(
        CultureInfo.InvariantCulture,
        "{0}\n${1:N2}\n<color=green>+${2:N2}\n<color=red>-${3:N2}\n<color=white>${4:N2}",
        data.TotalCustomers, data.PreviousBalance, data.TotalRevenues, data.TotalSpending, playerMoney);

    private PlayerStateManager? FindStateManager()
    {
        if (PlayerController.FindIn(SceneObject.Scene) is { } player) return player.StateManager;
        DevLog.Warning("The summary screen found no player in the scene; showing it does not pause the game.");
        return null;
    }
}
