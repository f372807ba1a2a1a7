using System.Collections;
using System.Numerics;
using Quorrin.Tallybrook.Engine.Timing;
using Quorrin.Tallybrook.Products;
using Quorrin.Tallybrook.Store;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Player.Autoplay;

// The stock room, once it is open: its door propped open (a box in the hands cannot open it), the boxes that have
// no room on the shelves stored on the racks, empty shelves labelled with what the racks hold so the stockers know
// what goes where, and a box taken down again for a shelf that wants it.
public sealed partial class Autoplayer
{
    private readonly HashSet<Rack> unreachableRacks = new();
    private readonly HashSet<Shelf> unlabelled = new();
    private readonly HashSet<Box> unstorable = new();

    /// <summary>Boxes this player stored on a rack.</summary>
    public int BoxesRacked { get; private set; }

    /// <summary>Shelves this player labelled.</summary>
    public int ShelvesLabelled { get; private set; }

    /// <summary>Whether the stock room is open: its expansion's walls are down.</summary>
    private bool WarehouseOpen => SceneSearch.All<Expansion>(SceneObject.Scene).Any(e => e is { UnlockWarehouse: true, IsOpened: true });

    /// <summary>The door between the sales floor and the stock room, once it stands.</summary>
    private Door? StockRoomDoor => SceneSearch.All<Door>(SceneObject.Scene, includeInactive: false).FirstOrDefault(d => d is not EntranceDoor);

    /// <summary>The levels of the stock room's racks this player can reach; none while the room is shut.</summary>
    private List<Rack> RackLevels() => WarehouseOpen && StockRoomDoor is { IsOpen: true }
        ? SceneSearch.All<Rack>(SceneObject.Scene, includeInactive: false).Where(r => r.StorageRack is { IsMoving: false } && !unreachableRacks.Contains(r)).ToList()
        : [];

    /// <summary>Boxes standing on the racks.</summary>
    private IEnumerable<Box> RackedBoxes() => RackLevels().SelectMany(r => r.Boxes);

    /// <summary>The level to store a box of <paramref name="product"/> on: one holding it with room, else an empty one.</summary>
    private Rack? RackFor(Product product)
    {
        var levels = RackLevels().Where(r => !r.IsTargeted).ToList();
        return levels.FirstOrDefault(r => r.Product == product && !r.IsFull) ?? levels.FirstOrDefault(r => r.BoxQuantity == 0);
    }

    /// <summary>
    /// The stock-room chore that comes before stocking the shelves, if any: the door, then an empty shelf to label
    /// while it is still empty (the label tool is offered on empty shelves only).
    /// </summary>
    private IEnumerator? StockRoomFirst(UIManager ui)
    {
        if (!WarehouseOpen) return null;
        if (StockRoomDoor is { IsOpen: false } door) return OpenTheDoor(door);
        return ShelfToLabel() is { } shelf ? LabelShelf(shelf, ui) : null;
    }

    /// <summary>The stock-room chore once the shelves are served, if any: a box to store, then a box to fetch.</summary>
    private IEnumerator? NextWarehouseChore(UIManager ui)
    {
        if (RackLevels().Count == 0) return null;
        var here = player!.Transform.Position;
        var toStore = LooseBoxes()
            .Where(b => b.Quantity > 0 && !unstorable.Contains(b) && b.Product is { } p && ShelfFor(p) is null && RackFor(p) is not null)
            .OrderBy(b => Vector3.DistanceSquared(b.Transform.Position, here)).FirstOrDefault();
        if (toStore is not null) return CarryToRack(toStore, ui);
        return RackToFetchFrom() is { } rack ? FetchFromRack(rack, ui) : null;
    }

    /// <summary>The middle of the stock room's doorway on the floor, and the way across it into the room.</summary>
    private static (Vector3 Middle, Vector3 Inward) Doorway(Door door)
    {
        // A shut leaf lies along the doorway from its hinge; the door's parent keeps that line however it swings.
        var along = door.Transform.Parent is { } frame ? Vector3.Transform(Vector3.UnitX, frame.Rotation) : Vector3.UnitX;
        var half = door.GetComponent<Engine.Physics.BoxCollider>()?.Center.X ?? 0.5f;
        var middle = (door.Transform.Position + along * half) with { Y = 0 };
        return (middle, Vector3.Cross(along, Vector3.UnitY));
    }

    /// <summary>
    /// On a walk from one side of the stock room's wall to the other, first up to the doorway and straight through
    /// it: the open leaf stands in the room beside the doorway, and a way cut across the corner runs into it.
    /// </summary>
    private IEnumerator ThroughTheStockRoomDoor(Vector3 goal)
    {
        if (!WarehouseOpen || StockRoomDoor is not { IsOpen: true } door) yield break;
        var (middle, inward) = Doorway(door);
        var from = Vector3.Dot(player!.Transform.Position - middle, inward);
        var to = Vector3.Dot(goal - middle, inward);
        if (MathF.Sign(from) == MathF.Sign(to) || MathF.Abs(from) < 0.3f || MathF.Abs(to) < 0.3f) yield break;
        yield return Legs.WalkTo(middle + inward * MathF.Sign(from) * DoorwayApproach, 0.3f);
        yield return Legs.WalkTo(middle - inward * MathF.Sign(from) * DoorwayApproach, 0.3f);
    }

    /// <summary>How far before and past the doorway a walk through it lines up, metres: past the open leaf.</summary>
    private const float DoorwayApproach = 1.4f;

    private IEnumerator OpenTheDoor(Door door)
    {
        Doing = "opening the stock room door";
        var (middle, inward) = Doorway(door);
        var side = MathF.Sign(Vector3.Dot(player!.Transform.Position - middle, inward)) is var s and not 0 ? s : -1;
        yield return Legs.WalkTo(middle + inward * side * 1.1f, 0.35f);
        yield return LookAt(middle + Vector3.UnitY);
        if (player.CurrentInteractable != door) yield break;
        Hands.Click();
        yield return new WaitForSeconds(Door.TurnSeconds + 0.2f);
    }

    private IEnumerator CarryToRack(Box box, UIManager ui)
    {
        Doing = $"taking a box of {box.Product?.Name} to the stock room";
        yield return PickUp(box);
        if (box.Player != player)
        {
            unstorable.Add(box);
            yield break;
        }
        yield return StoreLeftover(box, ui);
        // No level would take it: it goes back down by the door.
        if (box.Player == player)
        {
            unstorable.Add(box);
            yield return ThrowAway(box);
        }
    }

    /// <summary>Stores the box in the hands on a rack, when it still holds units and a level has room for it.</summary>
    private IEnumerator StoreLeftover(Box box, UIManager ui)
    {
        for (var tries = 0; tries < 3 && box.Player == player && box.Quantity > 0 && box.Product is { } product && RackFor(product) is { } rack; tries++)
        {
            Doing = $"storing a box of {product.Name} on a rack";
            yield return FaceRack(rack);
            if (!Offered(ui, ActionType.Place) || player!.OfferedRack != rack)
            {
                unreachableRacks.Add(rack);
                continue;
            }
            Hands.Tap(KeyBindings.KeyFor(ActionType.Place));
            yield return Frames(3);
            if (box.IsStored) BoxesRacked++;
            else unreachableRacks.Add(rack);
        }
    }

    /// <summary>Walks up to the rack level and looks at it.</summary>
    private IEnumerator FaceRack(Rack rack)
    {
        var front = rack.Transform.TransformPoint(new Vector3(0, 0, 1.3f)) with { Y = 0 };
        yield return WalkTo(front, 0.3f);
        var aim = rack.Volume is { } v ? rack.Transform.TransformPoint(v.Center) : rack.Transform.Position;
        yield return LookAt(aim, 0.5f);
        yield return Frames(2);
    }

    /// <summary>An empty shelf with no label whose section has something on the racks: the label tool will list it.</summary>
    private Shelf? ShelfToLabel()
    {
        var onRacks = RackLevels().Where(r => r.Product is not null).Select(r => r.Product!.Section).ToHashSet();
        return SalesShelves().FirstOrDefault(s => s is { Product: null, Quantity: 0, AssignedProduct: null, IsTargeted: false }
            && !unlabelled.Contains(s) && onRacks.Contains(s.ShelvingUnit!.Section));
    }

    private IEnumerator LabelShelf(Shelf shelf, UIManager ui)
    {
        Doing = "labelling a shelf";
        unlabelled.Add(shelf);
        yield return FaceShelf(shelf);
        if (!Offered(ui, ActionType.Label) || player!.OfferedShelf != shelf || ui.LabelEditor is not LabelCustomizer tool) yield break;
        Hands.Tap(KeyBindings.KeyFor(ActionType.Label));
        yield return WaitOrGiveUp(() => tool.IsOpen, 1f);
        if (!tool.IsOpen) yield break;
        // The product on the fewest shelves, so the range stays spread.
        var shelvesOf = SalesShelves().Select(s => s.Product ?? s.AssignedProduct).Where(p => p is not null).GroupBy(p => p!).ToDictionary(g => g.Key, g => g.Count());
        var row = tool.ProductUIs.Where(r => r is { IsInteractable: true, Product: not null })
            .OrderBy(r => shelvesOf.GetValueOrDefault(r.Product!)).ThenBy(r => r.Product!.ProductID).FirstOrDefault();
        if (row is not null)
        {
            yield return BringIntoView(row);
            yield return ClickElement(row.Button);
            if (shelf.AssignedProduct == row.Product) ShelvesLabelled++;
        }
        Hands.Tap(KeyBindings.KeyFor(ActionType.Return));
        yield return WaitOrGiveUp(() => !tool.IsOpen, 1f);
    }

    /// <summary>
    /// A level holding a product a shelf wants (empty or half sold) when no loose box of it is about. A shelf
    /// labelled for its product is the stocker's while one works, and this player fetches for it only once it is empty.
    /// </summary>
    private Rack? RackToFetchFrom()
    {
        var loose = LooseBoxes().Where(b => b.Quantity > 0).Select(b => b.Product).ToHashSet();
        var stocker = SceneSearch.Find<Staff.Stocker>(SceneObject.Scene) is not null;
        foreach (var rack in RackLevels())
        {
            if (rack is not { Product: { } product, BoxQuantity: > 0 } || loose.Contains(product)) continue;
            if (ShelfFor(product) is not { IsTargeted: false } shelf) continue;
            if (shelf.Quantity == 0 || (shelf.Quantity * 2 <= shelf.Capacity && !(stocker && shelf.AssignedProduct == product))) return rack;
        }
        return null;
    }

    private IEnumerator FetchFromRack(Rack rack, UIManager ui)
    {
        Doing = $"fetching a box of {rack.Product?.Name} from the stock room";
        yield return FaceRack(rack);
        if (!Offered(ui, ActionType.Take) || player!.OfferedRack != rack)
        {
            unreachableRacks.Add(rack);
            yield break;
        }
        Hands.Tap(KeyBindings.KeyFor(ActionType.Take));
        yield return WaitOrGiveUp(() => HeldBox() is not null, 1f);
        if (HeldBox() is { } box) yield return CarryAndStock(box, ui);
    }
}
