using System.Collections;
using System.Numerics;
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Timing;
using Quorrin.Tallybrook.Products;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Player.Autoplay;

// Carrying the delivered boxes to the shelves: pick one up, open it, stand in front of a shelf that holds its
// product (or an empty one of its section), place units until the box or the shelf is done, and throw the empty
// box into the trash can.
public sealed partial class Autoplayer
{
    private readonly HashSet<Box> unplaceable = new();
    private readonly HashSet<Shelf> unreachable = new();

    /// <summary>The shelves customers buy from: the store's shelving units, racks left out.</summary>
    private List<Shelf> SalesShelves() =>
        SceneSearch.All<Shelf>(SceneObject.Scene, includeInactive: false).Where(s => s.ShelvingUnit is not null && !unreachable.Contains(s)).ToList();

    /// <summary>Boxes lying about: not on a rack, not in anyone's hands, not going into the trash.</summary>
    private List<Box> LooseBoxes() =>
        SceneSearch.All<Box>(SceneObject.Scene, includeInactive: false).Where(b => !b.IsStored && !b.IsSwallowed && b.Player is null).ToList();

    /// <summary>The shelf to fill from a box of <paramref name="product"/>: one holding it with room, else an empty one of its section, one labelled for it first.</summary>
    private Shelf? ShelfFor(Product product)
    {
        var shelves = SalesShelves();
        return shelves.Where(s => s.Product == product && !s.IsFull).OrderBy(s => s.Quantity).FirstOrDefault()
            ?? shelves.Where(s => s.Quantity == 0 && s.ShelvingUnit!.Section == product.Section && (s.AssignedProduct is null || s.AssignedProduct == product))
                .OrderBy(s => s.AssignedProduct == product ? 0 : 1).FirstOrDefault();
    }

    /// <summary>A box with stock that has somewhere to go, or an empty one to clear away; the nearest first.</summary>
    private Box? NextBox()
    {
        var here = player!.Transform.Position;
        return LooseBoxes()
            .Where(b => !unplaceable.Contains(b) && (b.Quantity == 0 || (b.Product is { } p && ShelfFor(p) is not null)))
            .OrderBy(b => Vector3.DistanceSquared(b.Transform.Position, here))
            .FirstOrDefault();
    }

    private IEnumerator CarryAndStock(Box box, UIManager ui)
    {
        Doing = box.Quantity > 0 ? $"stocking a box of {box.Product?.Name}" : "clearing away an empty box";
        if (box.Player != player) yield return PickUp(box);
        if (box.Player != player) yield break;
        if (!box.NoLits && !box.IsOpen && box.Quantity > 0)
        {
            Hands.Tap(KeyBindings.KeyFor(ActionType.Open));
            yield return new WaitForSeconds(0.5f);
        }
        for (var tries = 0; tries < 6 && box.Quantity > 0 && box.Product is { } product && !ui.SummaryScreen.IsShown; tries++)
        {
            if (ShelfFor(product) is not { } shelf) break;
            yield return FillShelf(box, shelf, ui);
        }
        yield return StoreLeftover(box, ui);
        yield return ThrowAway(box);
    }

    /// <summary>The box in the player's hands, if any.</summary>
    private Box? HeldBox() => player!.StateManager.CurrentState == PlayerState.Holding && player.CurrentInteractable is Box { } box && box.Player == player ? box : null;

    /// <summary>How far from a box on the floor the player stands to pick it up, metres.</summary>
    private const float PickUpDistance = 1.6f;

    private IEnumerator PickUp(Box box)
    {
        // Far enough off that the view, which tilts down no more than its limit, comes down onto the box.
        var at = box.Transform.Position with { Y = 0 };
        var away = (player!.Transform.Position - at) with { Y = 0 };
        var off = away.LengthSquared() > 0.01f ? Vector3.Normalize(away) : Vector3.UnitZ;
        yield return WalkTo(at + off * PickUpDistance, 0.3f);
        // At the middle of the box, not its foot, which a box beside it may hide.
        yield return LookAt(box.Handling.Volume is { } volume ? box.Transform.TransformPoint(volume.Center) : box.Transform.Position);
        if (player!.CurrentInteractable != box)
        {
            unplaceable.Add(box);
            yield break;
        }
        Hands.Click();
        yield return WaitOrGiveUp(() => player.StateManager.CurrentState == PlayerState.Holding, 1f);
        if (box.Player != player) unplaceable.Add(box);
    }

    /// <summary>
    /// Walks up to the side of the shelf's unit the shelf faces (a double-sided unit has shelves both ways) and
    /// looks at the front of the shelf's space, where the look meets that shelf before the one above it.
    /// </summary>
    private IEnumerator FaceShelf(Shelf shelf)
    {
        var outward = shelf.Transform.Forward with { Y = 0 };
        yield return WalkTo(shelf.ShelvingUnit!.Transform.Position with { Y = 0 } + outward * 1.6f, 0.3f);
        var aim = shelf.Collider is { } c ? shelf.Transform.TransformPoint(c.Center + new Vector3(0, 0, c.Size.Z / 2 - 0.03f)) : shelf.Transform.Position;
        yield return LookAt(aim, 0.5f);
        yield return Frames(2);
    }

    private IEnumerator FillShelf(Box box, Shelf shelf, UIManager ui)
    {
        yield return FaceShelf(shelf);
        if (!Offered(ui, ActionType.Place) || player!.OfferedShelf != shelf)
        {
            unreachable.Add(shelf);
            yield break;
        }
        var placeKey = KeyBindings.KeyFor(ActionType.Place);
        for (var still = 0; box.Quantity > 0 && still < 4;)
        {
            var before = box.Quantity;
            Hands.Tap(placeKey);
            yield return Frames(3);
            still = box.Quantity == before ? still + 1 : 0;
        }
    }

    /// <summary>Throws the box in the hands into the trash can, or, with units left, sets it down at the delivery mark.</summary>
    private IEnumerator ThrowAway(Box box)
    {
        if (box.Player != player) yield break;
        var keep = box.Quantity > 0;
        if (keep) unplaceable.Add(box);
        Doing = keep ? "setting a box aside" : "throwing an empty box away";
        var target = keep ? store.Get()?.DeliveryPoint?.Position : SceneSearch.Find<TrashCanLid>(SceneObject.Scene)?.Transform.Position;
        if (target is { } at)
        {
            var from = player!.Transform.Position;
            var away = Vector3.Normalize((from - at) with { Y = 0 });
            yield return WalkTo(at with { Y = 0 } + away * (keep ? 1.2f : 1.0f), 0.3f);
            yield return LookAt(at + new Vector3(0, keep ? 0f : 0.6f, 0));
        }
        var throwKey = KeyBindings.KeyFor(ActionType.Throw);
        for (var tries = 0; tries < 10 && box.Player == player; tries++)
        {
            Hands.Tap(throwKey);
            yield return Frames(3);
            if (box.Player == player) TurnToward(Yaw + 30f, null, 1f);
            yield return Frames(2);
        }
        yield return new WaitForSeconds(0.5f);
    }

    private static bool Offered(UIManager ui, ActionType action) =>
        ui.ActionUIs.Any(a => a.ActionType == action && a is Engine.UI.UiElement { ActiveInHierarchy: true });
}
