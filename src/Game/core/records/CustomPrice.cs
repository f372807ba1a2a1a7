namespace Quorrin.Tallybrook;

/// <summary>The player's selling price of one product. Public fields: the save file stores them under these names.</summary>
[Serializable]
public sealed class CustomPrice
{
    public int ProductId;
    public long PriceInCents;

    public CustomPrice() { }

    public CustomPrice(int productId, long priceInCents)
    {
        ProductId = productId;
        PriceInCents = priceInCents;
    }
}
