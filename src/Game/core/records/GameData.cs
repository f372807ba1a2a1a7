using Quorrin.Tallybrook.Core;

// The save file names its types by full name ("Quorrin.Tallybrook.GameData" in the library "Tallybrook"), so the
// saved records live in the root namespace whatever folder holds them. Renaming a type, a member or changing the
// order of members makes old saves unreadable: the save schema (core/saving) lists what the file holds.
namespace Quorrin.Tallybrook;

/// <summary>The complete persistent state of one store; one per save slot.</summary>
[Serializable]
public sealed class GameData
{
    public string StoreName { get; set; } = "";

    /// <summary>An HTML colour text: # and six hexadecimal digits.</summary>
    public string NameColor { get; set; } = "#FFFFFF";

    public decimal PlayerMoney { get; set; }
    public int CurrentLevel { get; set; } = 1;

    /// <summary>Experience gathered within the current level.</summary>
    public int CurrentExperience { get; set; }

    /// <summary>The four world lists are emptied and refilled by the world objects at every save.</summary>
    public List<FurnitureData> SavedFurnitures { get; set; } = new();
    public List<BoxData> SavedBoxes { get; set; } = new();
    public List<FurnitureBoxData> SavedFurnitureBoxes { get; set; } = new();

    /// <summary>At most one per product.</summary>
    public List<CustomPrice> CustomPrices { get; set; } = new();

    /// <summary>Ordered goods not yet delivered at save time; refunded when the save is loaded.</summary>
    public decimal PendingOrdersValue { get; set; }

    /// <summary>Selling price of goods customers held at save time; counted as sold when the save is loaded.</summary>
    public decimal UnpaidProductsValue { get; set; }

    public HashSet<int> LicensedProducts { get; set; } = new();
    public HashSet<int> OwnedLicenses { get; set; } = new();
    public int ExpansionLevel { get; set; }
    public bool IsWarehouseUnlocked { get; set; }

    /// <summary>The current in-game day, from 1.</summary>
    public int TotalDays { get; set; } = 1;

    /// <summary>The in-game clock at save time, minutes since midnight (0–1439).</summary>
    public int TotalMinutes { get; set; }

    public SummaryData? CurrentSummary { get; set; }

    /// <summary>None once the last mission has been collected.</summary>
    public MissionData? CurrentMission { get; set; }

    public List<EmployeeData> HiredEmployees { get; set; } = new();

    /// <summary>Local wall-clock time of the last save; the minimum date until the first.</summary>
    public DateTime LastSaved { get; set; }

    /// <summary>Real time played in this slot.</summary>
    public TimeSpan TotalPlaytime { get; set; }

    public List<Bill> Bills { get; set; } = new();
    public List<Loan> Loans { get; set; } = new();
    public List<CleanableData> SavedCleanables { get; set; } = new();

    /// <summary>A copy sharing every list and record with this one.</summary>
    public GameData ShallowCopy() => (GameData)MemberwiseClone();

    /// <summary>
    /// Fills the record with a new game's values from the configuration (its defaults when the configuration
    /// asset is missing). The licensed products of the default licences are added by the data manager.
    /// </summary>
    public void Initialize() => Initialize(GameConfig.Instance ?? new GameConfig());

    public void Initialize(GameConfig config)
    {
        StoreName = config.DefaultStoreName;
        NameColor = "#FFFFFF";
        PlayerMoney = config.StartingMoney;
        CurrentLevel = 1;
        CurrentExperience = 0;
        SavedFurnitures = new();
        SavedBoxes = new();
        SavedFurnitureBoxes = new();
        CustomPrices = new();
        PendingOrdersValue = 0;
        UnpaidProductsValue = 0;
        LicensedProducts = new();
        OwnedLicenses = new();
        ExpansionLevel = 0;
        IsWarehouseUnlocked = false;
        TotalDays = 1;
        TotalMinutes = TimeRange.ToMinutes(config.OpenTime.StartHour, config.OpenTime.StartMinute);
        CurrentSummary = new SummaryData(PlayerMoney);
        CurrentMission = new MissionData(1);
        HiredEmployees = new();
        LastSaved = DateTime.MinValue;
        TotalPlaytime = TimeSpan.Zero;
        Bills = new();
        Loans = new();
        SavedCleanables = new();
    }
}
