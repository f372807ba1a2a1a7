using System.Collections;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Timing;
using Quorrin.Tallybrook.Store;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Player.Autoplay;

/// <summary>
/// A player that runs the store by itself (<c>--autoplay</c>): it plays through the keyboard and mouse as a person
/// does (<see cref="AutoplayInput"/>), walking, turning its view to what it uses and pressing the actions, and it
/// decides from what the HUD, the screens and the things in view show. It plays <see cref="Days"/> whole days,
/// continues the last day's summary so the next day begins, then quits as a player does. Its choices follow the
/// loop's seeded random source only, so a seed replays the same store.
/// </summary>
public sealed partial class Autoplayer : Behaviour
{
    private readonly Needed<DataManager> data = new(static () => DataManager.Instance, "The autoplay");
    private readonly Needed<StoreManager> store = new(static () => StoreManager.Instance, "The autoplay");
    private readonly Needed<TimeManager> clock = new(static () => TimeManager.Instance, "The autoplay");
    private readonly Needed<UIManager> hud = new(static () => UIManager.Instance, "The autoplay");
    private PlayerController? player;

    /// <summary>Whole days to play before quitting.</summary>
    public int Days { get; init; } = 1;

    /// <summary>The hands on the keyboard and mouse; the run attaches them to its input source.</summary>
    public AutoplayInput Hands { get; } = new();

    /// <summary>The checks kept over the run and the figures of its report.</summary>
    public SoakLedger Ledger { get; } = new();

    /// <summary>Days whose summary was continued.</summary>
    public int DaysPlayed { get; private set; }

    /// <summary>Sales this player took the money for.</summary>
    public int CustomersServed { get; private set; }

    /// <summary>Loans this player took out.</summary>
    public int LoansTaken { get; private set; }

    /// <summary>Loans repaid in full while this player played.</summary>
    public int LoansRepaid => Ledger.LoansRepaid;

    /// <summary>What the run is doing now, for the log and a look at a window.</summary>
    public string Doing
    {
        get => doing;
        private set
        {
            if (value == doing) return;
            doing = value;
            DevLog.Info($"Autoplay, day {Data?.TotalDays} {clock.Get()?.GetFormattedTime()}: {value}.");
        }
    }

    private string doing = "starting";

    /// <summary>The autoplay of the last store that played itself in this process, kept for its report after the store is gone.</summary>
    public static Autoplayer? LastRun { get; private set; }

    /// <summary>The store's data this run played, kept for the report.</summary>
    public GameData? Data { get; private set; }

    protected override void Awake()
    {
        LastRun = this;
        if (GameLoop.Current.GetSystem<InputSource>() is { } source) source.Feed = Hands;
        else DevLog.Error("The autoplay found no input source: it cannot press anything.");
    }

    protected override void Start() => StartSequence(Play());

    protected override void Update()
    {
        if (Time.FrameCount % 10 == 0) Ledger.Watch(SceneObject.Scene);
        if (Time.FrameCount % 1800 == 0) DevLog.Info($"Autoplay, frame {Time.FrameCount}, day {Data?.TotalDays} {clock.Get()?.GetFormattedTime()}: still {doing}; at {player?.Transform.Position.X:F1},{player?.Transform.Position.Z:F1} facing {(player is null ? 0 : Yaw):F0}; state {player?.StateManager.CurrentState}, counter {Counter?.CurrentState}, line {Counter?.QueueCount}, customers {string.Join(" ", store.Get()?.Customers.Select(c => c is Engine.Scenes.Behaviour b ? $"{b.SceneObject.Name}@{b.Transform.Position.X:F1},{b.Transform.Position.Z:F1}" : "?") ?? [])}.");
    }

    private StoreManager? shop;

    private void HandleDayStarted(int day)
    {
        if (data.Get() is { } manager) Ledger.DayBegan(manager);
        // What could not be reached yesterday (a box in a pile, a mess behind a customer) may be today.
        unplaceable.Clear();
        unreachable.Clear();
        unreachableMesses.Clear();
        unstorable.Clear();
        unreachableRacks.Clear();
        unlabelled.Clear();
    }

    protected override void OnDestroy()
    {
        if (shop is not null) shop.OnDayStarted -= HandleDayStarted;
        if (GameLoop.HasCurrent && GameLoop.Current.GetSystem<InputSource>() is { } source && source.Feed == Hands) source.Feed = null;
    }

    private IEnumerator Play()
    {
        yield return new WaitUntil(() => data.Get() is { IsLoadedWhole: true } && clock.Get() is { IsClockSet: true } && FindPlayer());
        Data = data.Get()!.Data;
        Ledger.Begin(data.Get()!, SceneObject.Scene);
        shop = store.Get();
        if (shop is not null) shop.OnDayStarted += HandleDayStarted;
        while (true)
        {
            var ui = hud.Get();
            if (ui is null) yield break;
            if (ui.SummaryScreen.IsShown)
            {
                yield return EndTheDay(ui);
                continue;
            }
            if (DaysPlayed >= Days && store.Get() is { IsTodayEnded: false })
            {
                Doing = "quitting";
                // The next day has begun; a player quits now, and the quit saves the slot.
                yield return new WaitForSecondsRealtime(0.2f);
                GameLoop.Current.RequestQuit();
                yield break;
            }
            if (ui.SkipDialog.IsShown && player!.StateManager.CurrentState is not (PlayerState.Busy or PlayerState.Paused))
            {
                Doing = "skipping the night";
                Hands.Tap(Key.Z);
                yield return Frames(3);
                continue;
            }
            if (ui.GetComponent<MissionTracker>() is { RewardButton.ActiveInHierarchy: true })
            {
                Doing = "collecting a mission reward";
                Hands.Tap(Key.M);
                yield return Frames(3);
                continue;
            }
            // A chore stops where it is when the day's summary comes up: the game pauses under it.
            var chore = StartSequence(NextChore());
            // A chore that found nothing to do ends at once; the loop still waits a frame before choosing again.
            do yield return null;
            while (chore.IsRunning && !ui.SummaryScreen.IsShown);
            if (chore.IsRunning)
            {
                StopSequence(chore);
                Hands.ReleaseAll();
            }
        }
    }

    private bool FindPlayer()
    {
        player ??= PlayerController.FindIn(SceneObject.Scene);
        return player?.MainCamera is not null;
    }

    /// <summary>The day's checks, then Continue as the player presses it.</summary>
    private IEnumerator EndTheDay(UIManager ui)
    {
        Doing = "reading the day's summary";
        yield return ReturnFromWork();
        Ledger.EndOfDay(data.Get()!, SceneObject.Scene);
        yield return new WaitForSecondsRealtime(0.1f);
        Hands.Tap(ui.SummaryScreen.ContinueKey);
        yield return WaitOrGiveUp(() => !ui.SummaryScreen.IsShown, 2f);
        DaysPlayed++;
        DevLog.Info($"Autoplay: day {DaysPlayed} of {Days} played; balance {data.Get()!.PlayerMoney.ToString("N2", System.Globalization.CultureInfo.InvariantCulture)}.");
    }

    private static IEnumerator Frames(int count)
    {
        for (var i = 0; i < count; i++) yield return null;
    }

    /// <summary>Waits until <paramref name="done"/> holds, at most <paramref name="seconds"/> of real time.</summary>
    private static IEnumerator WaitOrGiveUp(Func<bool> done, float seconds)
    {
        for (var t = 0f; t < seconds && !done(); t += Time.UnscaledDeltaTime) yield return null;
    }
}
