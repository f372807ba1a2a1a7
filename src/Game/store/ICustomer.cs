using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Store;

/// <summary>What the store asks of a shopper it has let in: what they carry, how to send them home, when they go.</summary>
public interface ICustomer
{
    /// <summary>The goods taken and not yet paid for, one entry per unit.</summary>
    IReadOnlyList<Product> Inventory { get; }

    /// <summary>Raised once, when the customer starts to leave.</summary>
    event Action? OnLeave;

    /// <summary>Asks a customer who has taken nothing to stop shopping and leave; one holding goods goes on to pay.</summary>
    void AskToLeave();
}
