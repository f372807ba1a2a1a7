using Quorrin.Tallybrook.Engine.Rendering;

namespace Quorrin.Tallybrook.Core;

public sealed partial class DataManager
{
    private static readonly Color LevelUpYellow = new(1f, 0.92156863f, 0.015686275f);

    /// <summary>The balance changed (raised at every write, even an unchanged one), with the new balance.</summary>
    public event Action<decimal>? OnMoneyChanged;

    /// <summary>The player set a price, with the product's ID.</summary>
    public event Action<int>? OnPriceChanged;

    /// <summary>Experience was gained, with the progress towards the next level (0 to below 1).</summary>
    public event Action<float>? OnExperienceGain;

    /// <summary>A level was gained, with the new level; once per level when several come at once.</summary>
    public event Action<int>? OnLevelUp;

    /// <summary>
    /// The balance. Every rise counts as revenue of the day and every fall as spending, whatever the cause. Any
    /// value is accepted, negative included: callers check affordability themselves.
    /// </summary>
    public decimal PlayerMoney
    {
        get => data.PlayerMoney;
        set
        {
            var previous = data.PlayerMoney;
            data.PlayerMoney = value;
            OnMoneyChanged?.Invoke(value);
            var summary = data.CurrentSummary ??= new SummaryData(previous);
            if (value > previous) summary.TotalRevenues += value - previous;
            else if (value < previous) summary.TotalSpending += previous - value;
        }
    }

    /// <summary>Experience needed to leave the current level.</summary>
    public int CalculateExperienceForNextLevel() => ExperienceToLeave(data.CurrentLevel);

    /// <summary>ceiling(growth^(level − 1) × base) in single precision: with the defaults 5, 6, 7, 7, 8, … for levels 1, 2, 3, 4, 5.</summary>
    public static int ExperienceToLeave(int level)
    {
        var config = GameConfig.Instance ?? new GameConfig();
        return (int)MathF.Ceiling(MathF.Pow(config.GrowthFactor, level - 1) * config.BaseExperience);
    }

    public void AddExperience(int amount)
    {
        data.CurrentExperience += amount;
        for (var needed = CalculateExperienceForNextLevel(); needed > 0 && data.CurrentExperience >= needed; needed = CalculateExperienceForNextLevel())
        {
            data.CurrentExperience -= needed;
            data.CurrentLevel++;
            OnLevelUp?.Invoke(data.CurrentLevel);
            PlayerMessages.Log("Level Up!", LevelUpYellow);
            PlayerSounds.Play(AudioID.LevelUp);
        }
        OnExperienceGain?.Invoke((float)data.CurrentExperience / CalculateExperienceForNextLevel());
    }

    /// <summary>Stores the player's price: it replaces an earlier one for the same product (the passed record is then not kept).</summary>
    public void AddCustomProductPrice(CustomPrice customPrice)
    {
        var existing = CustomPriceOf(customPrice.ProductId);
        if (existing is not null) existing.PriceInCents = customPrice.PriceInCents;
        else data.CustomPrices.Add(customPrice);
        OnPriceChanged?.Invoke(customPrice.ProductId);
    }

    /// <summary>The selling price: the player's price where one is set, else the product's own.</summary>
    public decimal GetCustomProductPrice(Products.Product product)
    {
        var custom = CustomPriceOf(product.ProductID);
        return custom is null ? product.Price : Money.FromCents(custom.PriceInCents);
    }

    // Asked for every shelf tag and every shopper's look at a price: a plain walk, no closure a call.
    private CustomPrice? CustomPriceOf(int productId)
    {
        foreach (var price in data.CustomPrices)
            if (price.ProductId == productId) return price;
        return null;
    }
}
