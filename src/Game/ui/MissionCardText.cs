using System.Globalization;
using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.UI;

/// <summary>What the mission card says, as rich text: a pure function of the mission, its record and its target's name.</summary>
public static class MissionCardText
{
    public const string NotAvailable = "<align=left>Mission not available.\nPlease wait for new update!";

    public static string Title(Mission.Goal goal) => goal switch
    {
        Mission.Goal.Checkout => "Perform Checkout",
        Mission.Goal.Revenue => "Collect Revenue",
        Mission.Goal.Sell => "Sell Product",
        Mission.Goal.Restock => "Restock Product",
        Mission.Goal.Furnish => "Furnish The Store",
        Mission.Goal.License => "Own License",
        _ => "",
    };

    /// <summary>Whether the goal names a product, a piece of furniture or a licence.</summary>
    public static bool HasTarget(Mission.Goal goal) => goal is Mission.Goal.Sell or Mission.Goal.Restock or Mission.Goal.Furnish or Mission.Goal.License;

    /// <summary>The card's text; <paramref name="targetName"/> names the goal's product, furniture or licence.</summary>
    public static string For(Mission? mission, MissionData? record, Func<Mission, string?> targetName)
    {
        if (mission is null || record is null) return NotAvailable;
        var c = CultureInfo.InvariantCulture;
        var text = string.Format(c, "<u>Mission #{0:D3}</u>", mission.MissionId) + "\n<align=left>" + Title(mission.GoalType) + ":";
        if (HasTarget(mission.GoalType)) text += "\n" + targetName(mission);
        text += mission.GoalType == Mission.Goal.Revenue
            ? string.Format(c, "\n<align=center>${0:N2} / ${1:N2}", record.Progress / 100m, mission.GoalAmount / 100m)
            : string.Format(c, "\n<align=center>{0} / {1}", record.Progress, mission.GoalAmount);
        if (record.IsComplete) text += "\n<align=left>Collect Reward:";
        return text;
    }

    /// <summary>The reward button's caption: whole dollars shown with cents.</summary>
    public static string Reward(Mission mission) => string.Format(CultureInfo.InvariantCulture, "${0:N2}", mission.Reward);
}
