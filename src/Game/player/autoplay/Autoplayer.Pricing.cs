using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Products;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Player.Autoplay;

// Pricing with the shelf's price tool: the dearest price at which every shopper still buys, found by raising the
// price in steps while the tool's acceptance line reads 100% and stepping back once it falls below.
public sealed partial class Autoplayer
{
    private static readonly Regex AcceptancePercent = new(@"(\d+)%", RegexOptions.CultureInvariant);
    private readonly HashSet<Product> priced = new();

    /// <summary>A stocked shelf whose product this player has not priced yet.</summary>
    private Shelf? ShelfToPrice() => SalesShelves().FirstOrDefault(s => s.Product is { } p && s.Quantity > 0 && !priced.Contains(p));

    private IEnumerator PriceShelf(Shelf shelf, UIManager ui)
    {
        var product = shelf.Product!;
        Doing = $"pricing {product.Name}";
        priced.Add(product);
        yield return FaceShelf(shelf);
        if (!Offered(ui, ActionType.Price) || ui.PriceEditor is not PriceCustomizer tool) yield break;
        Hands.Tap(KeyBindings.KeyFor(ActionType.Price));
        yield return WaitOrGiveUp(() => tool.IsOpen, 1f);
        if (!tool.IsOpen) yield break;

        // Ten cents a press with Shift held, then a cent a press.
        foreach (var coarse in new[] { true, false })
        {
            for (var presses = 0; presses < 40 && Acceptance(tool) >= 100; presses++)
            {
                if (coarse) Hands.Hold(Key.LeftShift, 4);
                var before = tool.CustomPrice?.PriceInCents;
                yield return ClickElement(tool.IncreaseButton);
                if (tool.CustomPrice?.PriceInCents == before) break;
            }
            if (Acceptance(tool) < 100)
            {
                if (coarse) Hands.Hold(Key.LeftShift, 4);
                yield return ClickElement(tool.DecreaseButton);
            }
        }
        if (Acceptance(tool) >= 100) yield return ClickElement(tool.ConfirmButton);
        else Hands.Tap(KeyBindings.KeyFor(ActionType.Return));
        yield return WaitOrGiveUp(() => !tool.IsOpen, 1f);
    }

    /// <summary>The share of shoppers the price tool says buy at the price shown, in percent.</summary>
    private static int Acceptance(PriceCustomizer tool) =>
        AcceptancePercent.Match(tool.AcceptanceText.Text) is { Success: true } m ? int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : 0;
}
