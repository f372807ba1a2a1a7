using Quorrin.Tallybrook.Customers;
using Quorrin.Tallybrook.Engine.Rendering;

namespace Quorrin.Tallybrook.Content.Checkout;

/// <summary>
/// Our own notes and coins, painted in code once per process: notes in soft colours with a brook-wave seal and
/// their value in the corners, coins in copper or silver with a raised rim. One picture per denomination, largest
/// first, as the till lists them. The counter sizes each sprite from its picture, so bigger coins lie bigger.
/// </summary>
public static class MoneyArt
{
    private static IReadOnlyList<Texture>? pictures;

    /// <summary>The pictures in the order of <see cref="MoneyDenominations.All"/>.</summary>
    public static IReadOnlyList<Texture> Pictures => pictures ??= MoneyDenominations.All.Select(Paint).ToArray();

    public static Texture Paint(int cents) => MoneyDenominations.IsNote(cents) ? MoneyPainter.Note(cents) : MoneyPainter.Coin(cents);
}
