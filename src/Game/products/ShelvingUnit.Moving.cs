namespace Quorrin.Tallybrook.Products;

public partial class ShelvingUnit
{
    // While it is carried about nobody may shop from it or reach its shelves; once it stands again the store
    // decides afresh whether it is inside.
    public override void SetMovingState(bool isMoving)
    {
        base.SetMovingState(isMoving);
        foreach (var shelf in Shelves) shelf.ToggleInteraction(!isMoving);
        if (isMoving) store.Get()?.UnregisterShelvingUnit(this);
    }

    protected override void OnPlaced() => store.Get()?.ValidateShelvingUnit(this);
}
