using System.Globalization;

namespace Quorrin.Tallybrook.UI;

/// <summary>
/// What a slot row says. The store's name is the player's own text and is shown as typed, apart from the rest,
/// which is rich text; dates and numbers read the same on every machine.
/// </summary>
public static class SlotRowText
{
    public const string Empty = "<i><color=#606060>This slot is empty!";
    public const string Unreadable = "<color=#E07070>This saved game cannot be read.</color>\n<size=24>Delete it, or start over here: the old file is kept aside.</size>";

    public static string SlotNumber(int slot) => string.Format(CultureInfo.InvariantCulture, "Slot {0}", slot);

    /// <summary>The lines under the store's name: play time in hours, balance, date of the last save.</summary>
    public static string Details(GameData data) => string.Format(CultureInfo.InvariantCulture,
        "Playtime: {0:N1} hours\nBalance: ${1:N2}\nSaved: {2:MM/dd/yyyy hh:mm tt}",
        data.TotalPlaytime.TotalHours, data.PlayerMoney, data.LastSaved);

    /// <summary>The row's whole description: the name, then <see cref="Details"/>.</summary>
    public static string Description(GameData data) => data.StoreName + "\n" + Details(data);
}
