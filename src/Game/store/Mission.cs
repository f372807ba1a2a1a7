namespace Quorrin.Tallybrook.Store;

/// <summary>One goal of the mission chain: a data asset under Missions/. The chain runs in ascending ID order.</summary>
public sealed class Mission
{
    /// <summary>What a mission counts.</summary>
    public enum Goal
    {
        /// <summary>Payments the player completes at a counter.</summary>
        Checkout = 0,

        /// <summary>Cents of scanned goods.</summary>
        Revenue = 1,

        /// <summary>Scans of the target product.</summary>
        Sell = 2,

        /// <summary>Ordered boxes of the target product.</summary>
        Restock = 3,

        /// <summary>Ordered pieces of the target furniture.</summary>
        Furnish = 4,

        /// <summary>Owning the target licence.</summary>
        License = 5,
    }

    public int MissionId { get; init; }
    public Goal GoalType { get; init; }

    /// <summary>The product, furniture or licence the goal names (Sell, Restock, Furnish, License).</summary>
    public int TargetId { get; init; }

    /// <summary>The progress needed.</summary>
    public int GoalAmount { get; init; }

    /// <summary>Paid when the reward is collected, in whole money units.</summary>
    public int Reward { get; init; }
}
