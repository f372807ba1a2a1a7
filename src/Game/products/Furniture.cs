using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Physics;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Player;
using Quorrin.Tallybrook.UI;
using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.Products;

/// <summary>
/// A placed piece of furniture: its definition (what it is, what it costs), its own volume and the facing it stands
/// in. Furniture templates are registered under "Furnitures" by the model name their definition gives; use
/// <see cref="Spawn(FurnitureDefinition, Vector3, Quaternion)"/> to put one in the scene.
/// </summary>
public partial class Furniture : Behaviour, IPurchasable, IInteractable
{
    private protected readonly Needed<UIManager> hud = new(static () => UIManager.Instance, "A piece of furniture");
    private protected readonly Needed<StoreManager> store = new(static () => StoreManager.Instance, "A piece of furniture");

    public const string TemplatesFolder = "Furnitures";

    /// <summary>What this piece is; set when it is spawned.</summary>
    public FurnitureDefinition? Definition { get; set; }

    public int FurnitureID => Definition?.FurnitureID ?? 0;
    public string Name => Definition?.Name ?? SceneObject.Name;
    public Texture? Icon => Definition?.Icon;
    public decimal Price => Definition?.Price ?? 0m;
    public int OrderTime => Definition?.OrderTime ?? 5;

    /// <summary>What it displays; a template may set it for pieces spawned without a definition.</summary>
    public Section Section => Definition?.Section ?? TemplateSection;

    public Section TemplateSection { get; init; }

    /// <summary>The renderer that shows the placement colour while the piece is moved.</summary>
    public MeshRenderer? MainRenderer { get; init; }

    public BoxCollider? Volume { get; private set; }
    public Material? DefaultMaterial { get; private set; }
    public Direction CurrentDirection { get; protected set; }

    /// <summary>The piece follows the player.</summary>
    public bool IsMoving { get; protected set; }

    protected override void Awake()
    {
        if (GameConfig.Instance is { } config) SceneObject.Layer = Math.Max(0, config.InteractableLayer.ToSingleLayer());
        Volume = GetComponent<BoxCollider>();
        // The piece and what stands on it are merged and drawn by distance as one, and a restock rebuilds only it.
        if (GetComponent<MergeGroup>() is null) SceneObject.AddComponent<MergeGroup>();
        DefaultMaterial = MainRenderer?.Material;
        var yaw = Transform.EulerAngles.Y % 360f;
        CurrentDirection = FacingOf(yaw < 0 ? yaw + 360f : yaw);
    }

    /// <summary>
    /// The rack records this piece was loaded with. They are written back as they were read; the racks, once they
    /// rebuild their boxes, replace them with what they hold.
    /// </summary>
    public List<RackData>? LoadedRacks { get; set; }

    /// <summary>
    /// This piece's record in the save. A piece being moved is saved where it last stood, with what stands on it, so
    /// a save at any moment (the one on losing focus) loses nothing; only a piece that has never stood anywhere (just
    /// unpacked) is saved to come back boxed at the player's feet.
    /// </summary>
    public FurnitureData ToRecord()
    {
        var (position, rotation) = PlacedPose is { } pose && IsMoving ? pose : (Transform.Position, Transform.Rotation);
        var record = new FurnitureData
        {
            FurnitureID = FurnitureID,
            Name = Name,
            Location = new Location(position),
            Orientation = new Orientation(rotation),
        };
        if (IsMoving && PlacedPose is null)
        {
            record.LastMoved = new Location(BoxedAt(Player?.Transform.Position ?? position));
            return record;
        }
        record.SavedRacks = LoadedRacks;
        AddToRecord(record);
        return record;
    }

    // (0, 0, 0) means "not being moved" in the record, so a player standing exactly there is taken a hair above it.
    private static Vector3 BoxedAt(Vector3 playerPosition) =>
        playerPosition.LengthSquared() < 1e-10f ? new Vector3(0, 0.01f, 0) : playerPosition;

    /// <summary>What a kind of furniture adds to its save record (shelves, racks).</summary>
    protected virtual void AddToRecord(FurnitureData record) { }

    /// <summary>A new piece of <paramref name="definition"/> at a world pose; null (with a warning) when no model of its name is registered.</summary>
    public static Furniture? Spawn(FurnitureDefinition definition, Vector3 position, Quaternion rotation)
    {
        if (AssetFolders.LoadTemplate($"{TemplatesFolder}/{definition.ModelName}") is not { } template)
        {
            DevLog.Warning($"No furniture model named {definition.ModelName} for {definition}.");
            return null;
        }
        var root = SceneObject.Instantiate(template, position, rotation);
        var piece = root.GetComponent<Furniture>();
        if (piece is null)
        {
            DevLog.Warning($"The furniture model {definition.ModelName} has no furniture component.");
            return null;
        }
        piece.Definition = definition;
        return piece;
    }

    /// <summary>A new piece of the furniture with <paramref name="furnitureId"/> from the data manager's catalogue; null when unknown.</summary>
    public static Furniture? Spawn(int furnitureId, Vector3 position, Quaternion rotation)
    {
        if (DataManager.Instance is not { } catalogue)
        {
            DevLog.Error($"Furniture {furnitureId} was asked for by ID where there is no data manager to look it up.");
            return null;
        }
        if (catalogue.GetFurnitureById(furnitureId) is { } definition) return Spawn(definition, position, rotation);
        DevLog.Warning("The Furniture ID is invalid!");
        return null;
    }
}
