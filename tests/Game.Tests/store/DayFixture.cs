using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Player;
using Quorrin.Tallybrook.Store;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Game.Tests.Store;

/// <summary>
/// A store on a clock: a game whose save says day <c>day</c> at minute <c>minute</c> (opening hours 08:00–22:00),
/// the clock with its save participant, the HUD, a player standing on a floor, and a store manager whose customers
/// are test shoppers. Every day started is recorded.
/// </summary>
internal sealed class DayFixture : IDisposable
{
    public static readonly TimeRange Night = new(20, 0, 6, 0);

    public DayFixture(int day = 1, int minute = 8 * 60, float clockRate = 1f, bool clockLate = false)
    {
        Harness = new StoreHarness(config: StoreFixture.Config());
        LaunchSettings.ClockRate = clockRate;
        Clock = new TimeManager { NightTime = Night };
        Manager = new StoreManager();
        Data = Harness.Open(participants: _ => [new ClockSaveParticipant(Clock, Manager.History)]);
        // As a save would have it: the clock and the store read it on their first frame.
        Data.Data.TotalDays = day;
        Data.Data.TotalMinutes = minute;
        Hud = Harness.Hud();
        StoreHarness.Floor(new Vector3(30, 1, 30));
        Player = Harness.Player(new Vector3(0, 0, 3));
        if (!clockLate) AddClock();
        Harness.Store(new Vector3(10, 4, 10), new Vector3(0, 0, -8), store => store.CustomerPrefabs.Add(StoreFixture.Shopper()), Manager);
        Manager.OnDayStarted += DaysStarted.Add;
        Harness.Step(2);
    }

    public StoreHarness Harness { get; }
    public DataManager Data { get; }
    public TimeManager Clock { get; }
    public StoreManager Manager { get; }
    public UIManager Hud { get; }
    public PlayerController Player { get; }
    public List<int> DaysStarted { get; } = new();

    public SummaryScreen Summary => Hud.SummaryScreen;
    public SkipDialog Skip => Hud.SkipDialog;

    public void AddClock() => new SceneObject("Clock").AddComponent(Clock);

    /// <summary>Presses Continue on the summary, with the skip toggle set as given.</summary>
    public void Continue(bool skip)
    {
        Summary.SkipToggle.IsOn = skip;
        Summary.ContinueButton.Click();
        Harness.Step(2);
    }

    public void Dispose() => Harness.Dispose();
}
