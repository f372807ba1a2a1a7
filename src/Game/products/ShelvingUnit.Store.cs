using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.Products;

public partial class ShelvingUnit
{
    partial void AskStoreToValidate() => StoreManager.Instance?.ValidateShelvingUnit(this);

    // While it is carried about nobody may shop from it or reach its shelves; once it stands again the store
    // decides afresh whether it is inside.
    public override void SetMovingState(bool isMoving)
    {
        base.SetMovingState(isMoving);
        foreach (var shelf in Shelves) shelf.ToggleInteraction(!isMoving);
        if (isMoving) StoreManager.Instance?.UnregisterShelvingUnit(this);
    }

    protected override void OnPlaced() => AskStoreToValidate();

    // A unit that goes (packed, or replaced by a loaded save) must not be offered to shoppers any more.
    protected override void OnDestroy()
    {
        base.OnDestroy();
        StoreManager.Instance?.UnregisterShelvingUnit(this);
    }
}
