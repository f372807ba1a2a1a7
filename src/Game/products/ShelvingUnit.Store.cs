using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.Products;

public partial class ShelvingUnit
{
    partial void AskStoreToValidate() => StoreManager.Instance?.ValidateShelvingUnit(this);

    // A unit that goes (packed, or replaced by a loaded save) must not be offered to shoppers any more.
    protected override void OnDestroy()
    {
        base.OnDestroy();
        StoreManager.Instance?.UnregisterShelvingUnit(this);
    }
}
