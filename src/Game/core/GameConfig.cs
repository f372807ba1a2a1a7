using System.Text.Json.Serialization;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Input;

namespace Quorrin.Tallybrook.Core;

/// <summary>
/// The game's tunable constants: the data asset "GameConfig" (assets/GameConfig.json), loaded on first use and
/// constant after. Values the asset leaves out keep the defaults below.
/// </summary>
/// <remarks>
/// Each layer mask names one engine layer. The authored ones: 8 interactable, 9 checkout item, 10 payment,
/// 11 ground, 12 shelf, 13 rack, 14 held object, 15 player (0–7 are the engine's own).
/// </remarks>
public sealed partial class GameConfig
{
    private Dialogue? notFoundDialogue;
    private Dialogue? overpricedDialogue;

    public string DefaultStoreName { get; init; } = "VOVUVUD IVED";

    /// <summary>The longest store name the rename keyboard accepts.</summary>
    public int StoreNameMaxCharacters { get; init; } = 15;

    /// <summary>A new game's money, in whole money units.</summary>
    public int StartingMoney { get; init; } = 2000;

    /// <summary>Seconds between two customer spawns, at least.</summary>
    public float MinSpawnTime { get; init; } = 5f;

    /// <summary>Seconds between two customer spawns, at most.</summary>
    public float MaxSpawnTime { get; init; } = 15f;

    /// <summary>Customers allowed in the store before expansions add more.</summary>
    public int BaseMaxCustomers { get; init; } = 5;

    /// <summary>The opening hours; the start is also the clock time of a new game's first day.</summary>
    public TimeRange OpenTime { get; init; }

    /// <summary>Experience needed to go from level 1 to 2.</summary>
    public int BaseExperience { get; init; } = 5;

    /// <summary>The factor by which the experience needed grows per level.</summary>
    public float GrowthFactor { get; init; } = 1.1f;

    public int InteractableLayer { get; init; }
    public int CheckoutItemLayer { get; init; }
    public int PaymentLayer { get; init; }
    public int GroundLayer { get; init; }
    public int ShelfLayer { get; init; }
    public int RackLayer { get; init; }
    public int HeldObjectLayer { get; init; }
    public int PlayerLayer { get; init; }

    /// <summary>The name of the dialogue asset (under Dialogues/) a customer speaks from when a wanted product is not in the store.</summary>
    [JsonPropertyName("notFoundDialogue")]
    public string NotFoundDialogueName { get; init; } = "";

    /// <summary>The name of the dialogue asset (under Dialogues/) a customer speaks from when a price is too high.</summary>
    [JsonPropertyName("overpricedDialogue")]
    public string OverpricedDialogueName { get; init; } = "";

    /// <summary>The most messes that may lie in the store at once; also the divisor of its dirtiness.</summary>
    public int MaxCleanables { get; init; } = 10;

    public ControlMode ControlMode { get; init; }

    [JsonIgnore]
    public Dialogue NotFoundDialogue => notFoundDialogue ??= LoadDialogue(NotFoundDialogueName);

    [JsonIgnore]
    public Dialogue OverpricedDialogue => overpricedDialogue ??= LoadDialogue(OverpricedDialogueName);

    /// <summary>A new uniformly random pause between spawns on every read, both bounds included.</summary>
    [JsonIgnore]
    public float GetRandomSpawnTime => GameRandom.Current.Range(MinSpawnTime, MaxSpawnTime);

    private static Dialogue LoadDialogue(string name)
    {
        if (name.Length > 0 && AssetFolders.Load<Dialogue>("Dialogues/" + name) is { } dialogue) return dialogue;
        DevLog.Warning($"The dialogue \"{name}\" named by the configuration is missing.");
        // An empty dialogue makes every line request a logged authoring fault rather than a crash.
        return new Dialogue();
    }
}
