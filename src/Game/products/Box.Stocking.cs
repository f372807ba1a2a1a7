using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Tweening;
using Quorrin.Tallybrook.Player;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Products;

// Units between the box and a shelf, one at a time, the newest first; the box onto a rack.
public sealed partial class Box
{
    public const string AssignedElsewhere = "This shelf is assigned to a different product.";
    public const string WrongSection = "Product doesn't belong in this section.";
    public const string ShelfHoldsOther = "Shelf contains a different product.";
    public const string BoxFull = "Box is full.";
    public const string BoxHoldsOther = "Box contains a different product.";
    public const string IncompatibleSize = "Incompatible box size.";
    public const string RackHoldsOther = "Rack contains a different product.";

    /// <summary>Seconds a unit takes to hop between box and shelf, and how high it hops.</summary>
    public const float HopSeconds = 0.5f;
    public const float HopHeight = 0.5f;

    /// <summary>Moves the newest unit onto <paramref name="shelf"/> when the shelf's label, section and contents allow it.</summary>
    public bool Place(Shelf shelf)
    {
        if (Product is not { } product || Quantity == 0) return false;
        if (shelf.AssignedProduct is { } assigned && assigned != product) return Refuse(AssignedElsewhere);
        if (shelf.ShelvingUnit is { } unit && unit.Section != product.Section) return Refuse(WrongSection);
        var shelfWasEmpty = shelf.Quantity == 0;
        if (!PrepareShelf(shelf, product)) return false;
        if (shelf.Product != product) return Refuse(ShelfHoldsOther);

        if (!LayOnShelf(shelf)) return false;
        PlayerSounds.Play(AudioID.Draw);
        var ui = hud.Get();
        if (Quantity == 0)
        {
            Product = null;
            ui?.ToggleActionUI(ActionType.Place, false);
        }
        if (shelfWasEmpty) ui?.ToggleActionUI(ActionType.Take, true, () => Take(shelf));
        return true;
    }

    /// <summary>Moves the shelf's newest unit into the box when the box has room and takes that product in that size.</summary>
    public bool Take(Shelf shelf)
    {
        if (shelf.Product is not { } product || shelf.Quantity == 0) return false;
        if (Product is not null && Quantity > 0 && IsFull) return Refuse(BoxFull);
        if (Quantity > 0 && Product != product) return Refuse(BoxHoldsOther);
        var boxWasEmpty = Quantity == 0;
        if (boxWasEmpty)
        {
            if (!FitsBoxOf(product)) return Refuse(IncompatibleSize);
            Initialize(product);
            // A product whose units do not fit this box at all leaves it as empty as it was.
            if (Capacity == 0)
            {
                ReleaseProductIfEmpty();
                return Refuse(BoxFull);
            }
        }
        if (IsFull) return Refuse(BoxFull);

        var target = ProductPositions[Quantity];
        var model = shelf.TakeProductModel()!;
        AddModel(model);
        if (GameConfig.Instance?.HeldObjectLayer.ToSingleLayer() is >= 0 and var held) model.SetLayerRecursively(held);
        Hop(model, Transform, target);
        PlayerSounds.Play(AudioID.Draw);
        var ui = hud.Get();
        if (boxWasEmpty) ui?.ToggleActionUI(ActionType.Place, true, () => Place(shelf));
        if (shelf.Quantity == 0) ui?.ToggleActionUI(ActionType.Take, false);
        return true;
    }

    /// <summary>A stocker's move of one unit onto <paramref name="shelf"/>: no label or section checks, no sound.</summary>
    public void Stock(Shelf shelf)
    {
        if (Product is not { } product || Quantity == 0) return;
        if (!PrepareShelf(shelf, shelf.AssignedProduct ?? product)) return;
        if (!LayOnShelf(shelf)) return;
        if (Quantity == 0) Product = null;
    }

    /// <summary>
    /// Puts the box on <paramref name="rack"/>: the rack must hold the same product (or none) and have room. For the
    /// player the box also closes, leaves the hands and the Holding state.
    /// </summary>
    public bool Store(Rack rack, bool isPlayer)
    {
        if (Product is not { } product) return false;
        if (rack.Product is null) rack.Initialize(product);
        else if (rack.Product != product)
        {
            if (isPlayer) PlayerMessages.Log(RackHoldsOther);
            return false;
        }
        if (!rack.CanStoreBox(this, out var position, isPlayer))
        {
            // A level made ready for this box alone (one too low for it) must not stay bound to its product.
            rack.ReleaseProductIfEmpty();
            return false;
        }

        var player = Player;
        Handling.IsDisposable = false;
        Handling.Release();
        IsStored = true;
        Handling.SetActivePhysics(false);
        Hop(SceneObject, rack.Transform, position);
        Handling.SetChildLayers(BoxHandling.DefaultLayer);
        if (!isPlayer) return true;

        if (IsOpen) Close();
        var ui = hud.Get();
        foreach (var action in new[] { ActionType.Throw, ActionType.Open, ActionType.Close, ActionType.Place })
            ui?.ToggleActionUI(action, false);
        PlayerSounds.Play(AudioID.Throw);
        player?.StateManager.PopState();
        return true;
    }

    /// <summary>
    /// An empty shelf is made ready for <paramref name="product"/>; false (with the shelf's full message) when its
    /// grid has no room at all for it, and the shelf is then left as empty as it was.
    /// </summary>
    private static bool PrepareShelf(Shelf shelf, Product product)
    {
        if (shelf.Product is not null) return true;
        shelf.Initialize(product);
        if (shelf.Capacity > 0) return true;
        shelf.ReleaseProductIfEmpty();
        PlayerMessages.Log(Shelf.FullMessage);
        return false;
    }

    /// <summary>The newest unit onto the shelf's next cell; false when the shelf is full.</summary>
    private bool LayOnShelf(Shelf shelf)
    {
        var model = ProductModels[^1];
        if (!shelf.PlaceProductModel(model, out var position)) return false;
        Hop(model, shelf.Transform, position);
        model.SetLayerRecursively(BoxHandling.DefaultLayer);
        RemoveNewestModel();
        return true;
    }

    /// <summary>Whether this empty box has the size of <paramref name="product"/>'s own box.</summary>
    private bool FitsBoxOf(Product product)
    {
        if (product.Box is not { } template || TemplateProbe.ColliderSize(template) is not { } size) return false;
        return (size.FloorToTenth() - Size).LengthSquared() < 1e-10f;
    }

    private static void Hop(SceneObject moved, Transform parent, System.Numerics.Vector3 localTarget)
    {
        var t = moved.Transform;
        t.SetParent(parent, keepWorldPose: true);
        t.KillTweens();
        t.LocalJumpTo(localTarget, HopHeight, 1, HopSeconds);
        t.LocalRotateTo(System.Numerics.Quaternion.Identity, HopSeconds);
    }

    private static bool Refuse(string message)
    {
        PlayerMessages.Log(message);
        return false;
    }
}
