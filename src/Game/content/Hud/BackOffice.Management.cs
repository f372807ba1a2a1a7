/*
 * Builds the license, expansion, staff, bill and loan pages of the back office, each as one new
 * child of the pages element passed in. The methods only lay out headings, buttons and lists
 * without rows; what they return are the handles through which the pages are filled later.
 * Licenses, expansions and staff share one list layout, while bills and loans place their own
 * parts. All of them start their content below the toolbar height declared with the ordering
 * pages.
 */
using System.Numerics;
using Quorrin.Tallybrook.Computer;
using Quorrin.Tallybrook.Engine.Text;
using Quorrin.Tallybrook.Engine.UI;

namespace Quorrin.Tallybrook.Content.Hud;

// The management pages: licences and expansions as lists of rows, staff, bills as a table under their summary, and
// loans as cards beside what is still owed on them.
public static partial class BackOffice
{
    /// <summary>
    /// Returns the scroll list's content rather than the page, since that is where rows belong. The
    /// heading starts 10 down and is 56 high, so it ends at 66, clear of the list at 76.
    /// </summary>
    private static UiElement ListPage(UiElement pages, string name, string heading)
    {
        var page = pages.Add(new UiElement(name).Fill());
        page.Add(new Label(heading, MonitorStyle.SmallSize, "Heading") { Color = MonitorStyle.MutedText, VerticalAlign = VerticalAlign.Middle, Wrap = false }
            .At(Anchor.TopLeft, new(4, 10), new(1600, 56)));
        return MonitorLook.List(page, $"{name} List", top: ToolbarHeight).Content;
    }

    private static UiElement LicensesPage(UiElement pages) =>
        ListPage(pages, "Licenses Page", "Each license lets the store sell more goods; bought ones join the Products page at once.");

    private static UiElement ExpansionsPage(UiElement pages) =>
        ListPage(pages, "Expansions Page", "Expansions open up more of the building, one after another.");

    private static (UiElement List, UiElement Empty) StaffPage(UiElement pages)
    {
        var list = ListPage(pages, "Staff Page", "Staff who can work the tills, the shelves and the floor for a wage.");
        // The shared layout hands back only the list's content, so the page is reached by climbing
        // two parents, through the scroll list. Another level of nesting inside the list would put
        // this note on the wrong element.
        var empty = MonitorLook.EmptyNote(list.Parent!.Parent!, "No staff positions are open yet.", ToolbarHeight);
        return (list, empty);
    }

    private sealed record BillParts(UiElement List, Label Summary, Button PayAll, UiElement Empty);

    private static BillParts BillsPage(UiElement pages)
    {
        var page = pages.Add(new UiElement("Bills Page").Fill());
        var summary = page.Add(new Label("", MonitorStyle.TitleSize, "Outstanding Bills") { VerticalAlign = VerticalAlign.Middle, Wrap = false, AutoSize = true }
            .At(Anchor.TopLeft, new(4, 10), new(1200, 56)));
        var payAll = MonitorLook.Button(page, "Pay All Bills", "Pay All Bills", MonitorStyle.Buy).At(Anchor.TopRight, new(-18, 10), new(260, 56));
        var heading = page.Add(new UiElement("Columns") { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1, 0), Pivot = Vector2.Zero, AnchoredPosition = new(0, ToolbarHeight), SizeDelta = new(-18, 36) });
        string[] captions = ["Bill", "Issued / Due", "Status", "Late fee"];
        // Each caption is as wide as the gap to the next column less 8, and the last one, with no
        // next column, takes 300. Columns at 20 and 220 would give 192. BillUI.Columns needs an
        // entry for each caption, or the index throws.
        for (var i = 0; i < captions.Length; i++)
            heading.Add(new Label(captions[i], MonitorStyle.SmallSize, captions[i]) { Color = MonitorStyle.MutedText, Wrap = false }.At(Anchor.Left, new(BillUI.Columns[i], 0), new(i + 1 < captions.Length ? BillUI.Columns[i + 1] - BillUI.Columns[i] - 8 : 300, 32)));
        heading.Add(new Label("Amount", MonitorStyle.SmallSize, "Amount") { Color = MonitorStyle.MutedText, Align = TextAlign.Right, Wrap = false }.At(Anchor.Right, new(-250, 0), new(200, 32)));
        // The captions end at 76 + 36 = 112, so a list starting at 120 leaves 8 between them.
        var list = MonitorLook.List(page, "Bills List", top: ToolbarHeight + 44);
        var empty = MonitorLook.EmptyNote(page, "No bills to pay. Rent and electricity come in every few days, at the start of the day.", ToolbarHeight);
        return new BillParts(list.Content, summary, payAll, empty);
    }

    private static (UiElement List, Label Info) LoansPage(UiElement pages)
    {
        const float side = 520f;
        var page = pages.Add(new UiElement("Loans Page").Fill());
        page.Add(new Label("Borrow now, repay in instalments that come in as bills.", MonitorStyle.SmallSize, "Heading") { Color = MonitorStyle.MutedText, VerticalAlign = VerticalAlign.Middle, Wrap = false }
            .At(Anchor.TopLeft, new(4, 10), new(1200, 56)));
        // The right margin of 536 is the panel's 520 plus a gap of 16.
        var list = page.Add(new ScrollList("Loans List") { WheelStep = 120 }.Fill(0, ToolbarHeight, side + 16, 0));
        list.Content.Layout = new GridLayout { Columns = 2, CellSize = new(LoanListing.Width, LoanListing.Height), Spacing = new(16, 16), FitContent = true, Padding = new Padding(0, 0, 18, 8) };

        var panel = page.Add(new Image("Loan Information", MonitorStyle.Row) { CornerRadius = MonitorStyle.RowRadius, HitTarget = false });
        panel.AnchorMin = new Vector2(1, 0);
        panel.AnchorMax = Vector2.One;
        panel.Pivot = new Vector2(1, 0);
        // The anchors span the page's full height, so the panel gives up 76 of it and moves down
        // by the same 76 to keep its bottom on the page's edge. On a page 800 high it runs from 76
        // to 800.
        panel.SizeDelta = new Vector2(side, -ToolbarHeight);
        panel.AnchoredPosition = new Vector2(0, ToolbarHeight);
        panel.Add(new Label("<b>Your loans</b>", MonitorStyle.TitleSize, "Heading") { Color = MonitorStyle.Text, Wrap = false }.At(Anchor.TopLeft, new(28, 28), new(side - 56, 44)));
        var info = panel.Add(new Label("", MonitorStyle.BodySize, "Info") { Color = MonitorStyle.Text, Wrap = true, LineSpacing = 1.15f, AutoSize = true, MinFontSize = 16 }
            .Fill(28, 96, 28, 28));
        return (list.Content, info);
    }
}
