namespace Quorrin.Tallybrook.Core;

// The four ways money moves. All of them write PlayerMoney, so every change counts in the day's summary.
public sealed partial class DataManager
{
    public const string NotEnoughMoney = "You don't have enough money!";

    /// <summary>Whether the balance covers <paramref name="amount"/>.</summary>
    public bool CanAfford(decimal amount) => data.PlayerMoney >= amount;

    /// <summary>
    /// A purchase the player makes: taken only when the balance covers it. Otherwise nothing changes, the player is
    /// told "You don't have enough money!" in red, and the result is false.
    /// </summary>
    public bool TrySpend(decimal amount)
    {
        if (!CanAfford(amount))
        {
            PlayerMessages.Log(NotEnoughMoney, PlayerMessages.Refusal);
            return false;
        }
        Spend(amount);
        return true;
    }

    /// <summary>Money taken whatever the balance (an automatic bill charge may take it below zero).</summary>
    public void Spend(decimal amount) => PlayerMoney = data.PlayerMoney - amount;

    /// <summary>Money received. A negative amount is a loss and goes through <see cref="Spend"/>.</summary>
    public void Earn(decimal amount)
    {
        if (amount < 0) Spend(-amount);
        else PlayerMoney = data.PlayerMoney + amount;
    }
}
