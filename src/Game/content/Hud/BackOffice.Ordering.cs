/*
 * Builds the pages on which goods are chosen and paid for: two catalogues and the cart. Both
 * catalogues come from one method and differ only in their names and texts, so a layout change
 * there reaches both. Each builder adds one page to the element it is given and returns a small
 * record of the parts that change while the game runs; the fixed captions stay behind in the
 * element tree.
 */
using System.Numerics;
using Quorrin.Tallybrook.Computer;
using Quorrin.Tallybrook.Engine.Text;
using Quorrin.Tallybrook.Engine.UI;

namespace Quorrin.Tallybrook.Content.Hud;

// The pages for ordering: the product and furniture catalogues, each a filter over a scrolling list, and the cart.
public static partial class BackOffice
{
    /// <summary>
    /// Space kept at the top of a page for its controls: they start 10 down and are 56 high, which
    /// leaves 10 below them. The management pages use it too, so a change moves their lists as
    /// well.
    /// </summary>
    private const float ToolbarHeight = 76f;

    private sealed record CatalogueParts(UiElement List, Dropdown Filter, UiElement Empty);

    private static CatalogueParts ProductsPage(UiElement pages) =>
        CataloguePage(pages, "Products Page", "Category", "Boxes of the goods your licenses let you sell.",
            "None of your licenses covers goods of this kind yet. The Licenses page has more.");

    private static CatalogueParts FurniturePage(UiElement pages) =>
        CataloguePage(pages, "Furniture Page", "Section", "Shelves, fridges, freezers and fittings, one piece to a carton.",
            "There is no furniture of this kind.");

    private static CatalogueParts CataloguePage(UiElement pages, string name, string filterName, string blurb, string empty)
    {
        var page = pages.Add(new UiElement(name).Fill());
        page.Add(new Label(filterName, MonitorStyle.BodySize, "Filter Caption") { Color = MonitorStyle.MutedText, VerticalAlign = VerticalAlign.Middle, Wrap = false }
            .At(Anchor.TopLeft, new(4, 10), new(130, 56)));
        var filter = page.Add(new Dropdown($"{filterName} Filter", MonitorStyle.BodySize) { MaxVisibleRows = 7 }.At(Anchor.TopLeft, new(136, 10), new(440, 56)));
        page.Add(new Label(blurb, MonitorStyle.SmallSize, "Blurb") { Color = MonitorStyle.MutedText, Align = TextAlign.Right, VerticalAlign = VerticalAlign.Middle, Wrap = false }
            .At(Anchor.TopRight, new(-8, 10), new(900, 56)));
        var list = MonitorLook.List(page, $"{name} List", top: ToolbarHeight);
        var note = MonitorLook.EmptyNote(page, empty, ToolbarHeight);
        // The note covers the same area as the list, so it starts hidden and whoever holds the
        // returned record has to switch it on when a filter finds nothing.
        note.Active = false;
        return new CatalogueParts(list.Content, filter, note);
    }

    private sealed record CartParts(UiElement List, Label Total, Button Clear, Button Checkout, UiElement Empty);

    private static CartParts CartPage(UiElement pages)
    {
        const float side = 520f;
        var page = pages.Add(new UiElement("Cart Page").Fill());
        var list = MonitorLook.List(page, "Cart List", top: 10, right: side + 16);
        var empty = MonitorLook.EmptyNote(page, "Your cart is empty.\nAdd boxes from the Products and Furniture pages.");
        // Centres the note on the list instead of the whole page: the list ends 536 from the right
        // edge, and the margins of 40 and 576 stay 40 inside it on both sides.
        empty.SetMargins(40, 80, side + 56, 0);

        var summary = page.Add(new Image("Order Summary", MonitorStyle.Row) { CornerRadius = MonitorStyle.RowRadius, HitTarget = false });
        summary.AnchorMin = new Vector2(1, 0);
        summary.AnchorMax = Vector2.One;
        summary.Pivot = new Vector2(1, 0);
        summary.SizeDelta = new Vector2(side, -10);
        summary.AnchoredPosition = new Vector2(0, 10);
        summary.Add(new Label("<b>Order summary</b>", MonitorStyle.TitleSize, "Heading") { Color = MonitorStyle.Text, Wrap = false }.At(Anchor.TopLeft, new(28, 28), new(side - 56, 44)));
        var total = MonitorLook.Text(summary, "Total", 40, MonitorStyle.Accent).At(Anchor.TopLeft, new(28, 92), new(side - 56, 60));
        summary.Add(new Label("Everything is paid at checkout. Boxes then arrive one at a time at the delivery mark inside the door, each after its own order time.",
            MonitorStyle.SmallSize, "Note") { Color = MonitorStyle.MutedText, Wrap = true }.At(Anchor.TopLeft, new(28, 176), new(side - 56, 150)));
        // Both buttons are placed from the panel's bottom edge. Clear Cart covers 28 to 88 above
        // it and Checkout 112 to 184, so they stay 24 apart whatever the panel's height.
        var checkout = MonitorLook.Button(summary, "Checkout", "Checkout", MonitorStyle.Buy, fontSize: MonitorStyle.TitleSize)
            .At(Anchor.Bottom, new(0, -112), new(side - 56, 72));
        var clear = MonitorLook.Button(summary, "Clear Cart", "Clear Cart", MonitorStyle.Neutral).At(Anchor.Bottom, new(0, -28), new(side - 56, 60));
        return new CartParts(list.Content, total, clear, checkout, empty);
    }
}
