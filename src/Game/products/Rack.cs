using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Physics;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Player;
using Quorrin.Tallybrook.Staff;

namespace Quorrin.Tallybrook.Products;

/// <summary>
/// One level of a storage rack: a stack of closed boxes of one product, as many as its height holds. The player's
/// rack ray finds it on the rack layer. Its label shows the product's icon and the units stored while it holds any.
/// </summary>
public sealed partial class Rack : Behaviour, IEmployeeTarget
{
    public const string FullMessage = "Rack is full!";

    // Bottom box first: the order boxes go on, and the order of the save's quantities.
    private readonly List<Box> boxes = new();
    private BoxCollider? volume;
    private float stackHeight;
    private int boxCapacity;
    private StorageRack? storageRack;

    /// <summary>Height of the first box above the level's origin, metres.</summary>
    public float StackOffset { get; init; } = 0.01f;

    /// <summary>The plate on the level's front, shown only while it holds a product.</summary>
    public SceneObject? Label { get; init; }

    public SpriteRenderer? IconRenderer { get; init; }

    public WorldLabel? AmountText { get; init; }

    public Product? Product { get; private set; }

    public StorageRack? StorageRack => storageRack ??= GetComponentInParent<StorageRack>();

    public bool IsTargeted { get; set; }

    public int BoxQuantity => boxes.Count;

    public int BoxCapacity => boxCapacity;

    public bool IsFull => BoxQuantity >= boxCapacity;

    public int ProductQuantity
    {
        get
        {
            var total = 0;
            foreach (var box in boxes) total += box.Quantity;
            return total;
        }
    }

    /// <summary>The stored boxes, the bottom one first.</summary>
    public IReadOnlyList<Box> Boxes => boxes;

    /// <summary>The box a taker gets next, or null.</summary>
    public Box? TopBox => boxes.Count > 0 ? boxes[^1] : null;

    /// <summary>The level's own volume; its height bounds the stack.</summary>
    public BoxCollider? Volume => volume;

    protected override void Awake()
    {
        if (GameConfig.Instance is { } config) SceneObject.Layer = Math.Max(0, config.RackLayer.ToSingleLayer());
        volume = GetComponent<BoxCollider>();
        UpdateLabel();
    }

    /// <summary>Takes <paramref name="product"/>: as many of its boxes as stand one on another in the level's height.</summary>
    public void Initialize(Product product)
    {
        Product = product;
        stackHeight = product.Box is { } box && TemplateProbe.ColliderSize(box) is { } size ? size.Y : 0f;
        boxCapacity = StackCapacity(volume?.Size.Y ?? 0f, stackHeight);
    }

    /// <summary>How many boxes of <paramref name="boxHeight"/> stand one on another in a level <paramref name="levelHeight"/> high.</summary>
    public static int StackCapacity(float levelHeight, float boxHeight) =>
        boxHeight > 0 && levelHeight > 0 ? (int)MathF.Floor(levelHeight / boxHeight) : 0;

    /// <summary>Books the next place on the stack for <paramref name="box"/> and gives it in the level's space; a full level says so to the player.</summary>
    public bool CanStoreBox(Box box, out Vector3 boxPosition, bool isPlayer)
    {
        if (BoxQuantity >= boxCapacity)
        {
            if (isPlayer) PlayerMessages.Log(FullMessage);
            boxPosition = Vector3.Zero;
            return false;
        }
        boxPosition = new Vector3(0, StackOffset + stackHeight * BoxQuantity, 0);
        boxes.Add(box);
        UpdateLabel();
        return true;
    }

    /// <summary>Hands the top box to the player, who picks it up at once.</summary>
    public void RetrieveBox(PlayerController player)
    {
        if (RetrieveBox() is { } box) player.SetInteractable(box);
    }

    /// <summary>The top box, taken off the stack; null when empty.</summary>
    public Box? RetrieveBox()
    {
        if (boxes.Count == 0) return null;
        var box = boxes[^1];
        boxes.RemoveAt(boxes.Count - 1);
        box.IsStored = false;
        if (boxes.Count == 0) Product = null;
        UpdateLabel();
        return box;
    }

    /// <summary>
    /// Lets go of the product when no box stands here: a level made ready for a box that was then refused must not
    /// stay bound to that product.
    /// </summary>
    internal void ReleaseProductIfEmpty()
    {
        if (boxes.Count > 0) return;
        Product = null;
        UpdateLabel();
    }

    /// <summary>The unit count of each stored box, from the bottom box to the top one.</summary>
    public List<int> GetProductQuantities()
    {
        var quantities = new List<int>(boxes.Count);
        foreach (var box in boxes) quantities.Add(box.Quantity);
        return quantities;
    }

    /// <summary>Whether the player's ray and employees can find this level.</summary>
    public void ToggleInteraction(bool enabled)
    {
        if (volume is not null) volume.Enabled = enabled;
    }

    private void UpdateLabel()
    {
        if (Label is null) return;
        if (Product is not { } product)
        {
            Label.SetActive(false);
            return;
        }
        Label.SetActive(true);
        if (IconRenderer is not null) IconRenderer.Texture = product.Icon;
        if (AmountText is not null) AmountText.Text = ProductQuantity.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
