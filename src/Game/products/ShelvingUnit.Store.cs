using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.Products;

public partial class ShelvingUnit
{
    partial void AskStoreToValidate() => StoreManager.Instance?.ValidateShelvingUnit(this);
}
