using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Physics;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Player;
using Quorrin.Tallybrook.Staff;

namespace Quorrin.Tallybrook.Products;

/// <summary>
/// One level of a storage rack: a stack of closed boxes of one product, as many as its height holds. The player's
/// rack ray finds it on the rack layer.
/// </summary>
public sealed class Rack : Behaviour, IEmployeeTarget
{
    public const string FullMessage = "Rack is full!";

    private readonly Stack<Box> boxes = new();
    private BoxCollider? volume;
    private float stackHeight;
    private int boxCapacity;
    private StorageRack? storageRack;

    /// <summary>Height of the first box above the level's origin, metres.</summary>
    public float StackOffset { get; init; } = 0.01f;

    public Product? Product { get; private set; }

    public StorageRack? StorageRack => storageRack ??= GetComponentInParent<StorageRack>();

    public bool IsTargeted { get; set; }

    public int BoxQuantity => boxes.Count;

    public bool IsFull => BoxQuantity >= boxCapacity;

    public int ProductQuantity => boxes.Sum(b => b.Quantity);

    /// <summary>The stored boxes, the top one first.</summary>
    public IEnumerable<Box> Boxes => boxes;

    protected override void Awake()
    {
        if (GameConfig.Instance is { } config) SceneObject.Layer = Math.Max(0, config.RackLayer.ToSingleLayer());
        volume = GetComponent<BoxCollider>();
    }

    /// <summary>Takes <paramref name="product"/>: as many of its boxes as stand one on another in the level's height.</summary>
    public void Initialize(Product product)
    {
        Product = product;
        stackHeight = product.Box is { } box && TemplateProbe.ColliderSize(box) is { } size ? size.Y : 0f;
        var height = volume?.Size.Y ?? 0f;
        boxCapacity = stackHeight > 0 ? (int)MathF.Floor(height / stackHeight) : 0;
    }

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
        boxes.Push(box);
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
        if (!boxes.TryPop(out var box)) return null;
        box.IsStored = false;
        if (boxes.Count == 0) Product = null;
        return box;
    }

    /// <summary>Whether the player's ray and employees can find this level.</summary>
    public void ToggleInteraction(bool enabled)
    {
        if (volume is not null) volume.Enabled = enabled;
    }
}
