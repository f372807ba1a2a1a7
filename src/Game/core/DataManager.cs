using Quorrin.Tallybrook.Core.Saving;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Core;

/// <summary>
/// The hub of a running game, one per store scene: it loads the content databases, then the slot's save or a new
/// game, rebuilds the saved world, and from then on owns the live record, the balance, experience and levels,
/// and saving. Other components that need game data on their first frame wait for <see cref="IsLoaded"/>.
/// </summary>
public sealed partial class DataManager : Behaviour
{
    public const string SlotPreference = "Slot";
    private GameData data = new();
    private SetAsideRecords setAside = new();
    private DateTime playtimeMark;
    private bool slotUnreadable;

    /// <summary>The live data manager, set when it is created.</summary>
    public static DataManager? Instance { get; private set; }

    /// <summary>The live save record; replaced only by loading.</summary>
    public GameData Data => data;

    /// <summary>False until the databases and the save are loaded; never false again after.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>Whether this scene started a new game rather than loading a save; set when loading finishes.</summary>
    public bool IsNewGame { get; private set; }

    /// <summary>
    /// Raised once, when the content databases are loaded and before the save is read and the world rebuilt: the
    /// moment to give the catalogue's fresh items what they take from the models (their icons), so shelf labels
    /// restored from the save show them. Subscribe before the data manager wakes.
    /// </summary>
    public event Action<DataManager>? OnDatabasesLoaded;

    /// <summary>The slot this scene plays, from <c>--slot</c> or the "Slot" preference (default 1).</summary>
    public int Slot { get; private set; } = 1;

    /// <summary>Local time at which loading finished: the start of the play-time measure.</summary>
    public DateTime SessionStartTime { get; private set; }

    /// <summary>Why the slot's file could not be read, when it could not; a new game is played and the file is kept.</summary>
    public string? UnreadableSlotProblem { get; private set; }

    protected override void Awake()
    {
        Instance = this;
        BeginLoad();
        try
        {
            LoadDatabases();
            OnDatabasesLoaded?.Invoke(this);
            LoadSaveData(LaunchSettings.Slot ?? SlotFromPreferences());
        }
        catch (Exception e)
        {
            // Whatever the store holds now is not the saved one: it must never be written over it.
            FailStart(e.Message);
            throw;
        }
        IsLoaded = true;
        SessionStartTime = WallClock.Now;
        playtimeMark = SessionStartTime;
    }

    private static int SlotFromPreferences()
    {
        var slot = Preferences.Shared.GetInt(SlotPreference, 1);
        if (slot >= 1) return slot;
        DevLog.Warning($"The \"{SlotPreference}\" preference is {slot}, which is no slot; slot 1 is played.");
        return 1;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    // Quitting stops every running animation first, so what is saved is where things are, not where they were going.
    protected override void OnApplicationQuit()
    {
        Engine.Tweening.Tweens.KillAll();
        SaveGameData();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) SaveGameData();
    }

    private void LoadSaveData(int slot)
    {
        Slot = slot;
        var result = SaveSystem.LoadData(SaveSystem.SlotFileName(slot));
        if (result.Data is { } saved)
        {
            PlaySaved(saved);
            return;
        }
        if (result.Problem is { } problem)
        {
            slotUnreadable = true;
            UnreadableSlotProblem = problem;
            DevLog.Warning($"Save slot {slot} cannot be read: {SafeText.Message(problem)}. A new game starts; the file is kept as it is.");
        }
        StartNewGame();
    }

    /// <summary>The saved record becomes the live one and the world is rebuilt from it (a benchmark times this alone).</summary>
    internal void PlaySaved(GameData saved)
    {
        data = saved;
        setAside = SavedValues.Check(data);
        // A record from an older or hand-made file may lack its day summary; money changes need one.
        data.CurrentSummary ??= new SummaryData(data.PlayerMoney);
        RebuildWorld();
    }

    private void StartNewGame()
    {
        IsNewGame = true;
        data = new GameData();
        data.Initialize();
        foreach (var license in LicenseDB)
        {
            if (!license.IsOwnedByDefault) continue;
            foreach (var product in license.Products) data.LicensedProducts.Add(product.ProductID);
        }
    }
}
