/*
 * Assembles the store computer's screen and returns the component that runs it. Build creates a
 * child object of the HUD with its own canvas, lays out the frame of title bar, status line, tab
 * row and page area, then adds the tabs and pages in pairs. The page builders return their
 * changeable parts, and these are handed over in one step at the end to PCMonitor, while the
 * money, delivery and message labels go to MonitorStatusBar on the same object. Nothing here fills
 * in figures or rows.
 */
using System.Numerics;
using Quorrin.Tallybrook.Computer;
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Text;
using Quorrin.Tallybrook.Engine.UI;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Content.Hud;

/// <summary>
/// Builds the back office the store computer opens: its own canvas over the HUD, a dark desktop with one window.
/// The title bar holds the name, the balance, the delivery countdown and Return; under it the tabs, then the page,
/// then a status line for what the game says. Each page is built by its own method, in tab order.
/// </summary>
public static partial class BackOffice
{
    /// <summary>
    /// Higher than the HUD canvas's 10, so the back office is drawn over it.
    /// </summary>
    public const int SortOrder = 12;
    private const float Margin = 24f;
    private const float TitleHeight = 80f;
    private const float TabsHeight = 68f;
    private const float StatusHeight = 52f;

    public static PCMonitor Build(SceneObject hud)
    {
        var owner = new SceneObject("PC Monitor", hud.Transform);
        var canvas = owner.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        canvas.KeepReferenceWidth = true;
        var screen = canvas.Root.Add(new Image("Desktop", MonitorStyle.Desktop).Fill());
        var window = screen.Add(new Image("Window", MonitorStyle.Window) { CornerRadius = 16 }.Fill(Margin));

        var (money, delivery, returnButton) = TitleBar(window);
        var message = StatusLine(window);
        // The margins run left, top, right, bottom. The tab row starts at 88 and is 56 high, so it
        // ends at 144 and the pages begin at 156; in a window 1032 high they get 1032 - 156 - 52 =
        // 824.
        var pages = window.Add(new UiElement("Pages").Fill(Margin, TitleHeight + TabsHeight + 8, Margin, StatusHeight));
        var tabRow = window.Add(new UiElement("Tabs")
        {
            AnchorMin = Vector2.Zero,
            AnchorMax = new Vector2(1, 0),
            Pivot = Vector2.Zero,
            AnchoredPosition = new Vector2(Margin, TitleHeight + 8),
            SizeDelta = new Vector2(-2 * Margin, TabsHeight - 12),
        });
        tabRow.Layout = new HorizontalLayout { Spacing = 8 };
        var group = new ToggleGroup();
        var tabs = new List<Toggle>();
        // Adds a tab to the row, the toggle group and the list in one go, so the order of calls is
        // the order on screen and in the list.
        Toggle Tab(string caption)
        {
            var tab = tabRow.Add(Toggle.Tab(caption, MonitorStyle.Tab, MonitorStyle.TabOn, MonitorStyle.BodySize, $"{caption} Tab"));
            tab.SizeDelta = new Vector2(204, TabsHeight - 12);
            tab.Group = group;
            tabs.Add(tab);
            return tab;
        }

        // Each page method adds exactly one child to the pages element, so a tab and its page
        // share an index: Cart is 2 in both. Keep every tab next to its page call, because a page
        // added out of turn would shift the ones after it.
        Tab("Products");
        var products = ProductsPage(pages);
        Tab("Furniture");
        var furniture = FurniturePage(pages);
        // This toggle is kept because its label is handed to PCMonitor as well; the other tabs are
        // only needed through the list.
        var cartTab = Tab(PCMonitor.CartTabText);
        var cart = CartPage(pages);
        Tab("Licenses");
        var licenses = LicensesPage(pages);
        Tab("Expansions");
        var expansions = ExpansionsPage(pages);
        Tab("Staff");
        var staff = StaffPage(pages);
        Tab("Bills");
        var bills = BillsPage(pages);
        Tab("Loans");
        var loans = LoansPage(pages);

        owner.AddComponent(new MonitorStatusBar { MoneyText = money, DeliveryText = delivery, MessageText = message });
        // The return key's label is found by its parent's name, and First throws if no label sits
        // in an element called "Key Cap". RowSprites may be null, which happens when the carton
        // model can't be loaded.
        return owner.AddComponent(new PCMonitor
        {
            Screen = screen,
            Pages = pages,
            Tabs = tabs,
            ReturnButton = returnButton,
            ReturnKeyText = returnButton.Descendants<Label>().First(l => l.Parent?.Name == "Key Cap"),
            ProductListingParent = products.List,
            CategoryDropdown = products.Filter,
            FurnitureListingParent = furniture.List,
            SectionDropdown = furniture.Filter,
            NoProductsNote = products.Empty,
            RowSprites = PackSprites.Build(),
            NoFurnitureNote = furniture.Empty,
            CartTabLabel = cartTab.Label!,
            CartItemsParent = cart.List,
            TotalPriceText = cart.Total,
            ClearCartButton = cart.Clear,
            CheckoutButton = cart.Checkout,
            EmptyCartNote = cart.Empty,
            LicenseListingParent = licenses,
            ExpansionListingParent = expansions,
            EmployeeListingParent = staff.List,
            NoStaffNote = staff.Empty,
            BillUIParent = bills.List,
            OutstandingBillsText = bills.Summary,
            PayAllBillsButton = bills.PayAll,
            NoBillsNote = bills.Empty,
            LoanListingParent = loans.List,
            LoanInfoText = loans.Info,
        });
    }

    private static (Label Money, Label Delivery, Button Return) TitleBar(UiElement window)
    {
        var bar = window.Add(new Image("Title Bar", MonitorStyle.TitleBar) { CornerRadius = 16, HitTarget = false });
        bar.AnchorMin = Vector2.Zero;
        bar.AnchorMax = new Vector2(1, 0);
        bar.Pivot = Vector2.Zero;
        bar.SizeDelta = new Vector2(0, TitleHeight);
        bar.Add(new Image("Accent", MonitorStyle.Accent) { CornerRadius = 4, HitTarget = false }.At(Anchor.Left, new(28, 0), new(8, 40)));
        bar.Add(new Label("<b>Tallybrook</b> <color=#A8B2BE>Back Office</color>", MonitorStyle.TitleSize, "Title") { Color = MonitorStyle.Text, VerticalAlign = VerticalAlign.Middle, Wrap = false }
            .At(Anchor.Left, new(52, 0), new(460, 60)));
        // Money is placed from the left and the delivery text from the right, so the space between
        // them depends on the window's width. At 1872 wide, money ends at 940 and delivery starts
        // at 1872 - 300 - 560 = 1012.
        var money = MonitorLook.Text(bar, "Money", MonitorStyle.TitleSize).At(Anchor.Left, new(560, 0), new(380, 56));
        var delivery = MonitorLook.Text(bar, "Delivery", MonitorStyle.BodySize, MonitorStyle.MutedText, TextAlign.Right).At(Anchor.Right, new(-300, 0), new(560, 56));

        var returnButton = bar.Add(new Button("Return", color: MonitorStyle.Neutral) { CornerRadius = 12 }.At(Anchor.Right, new(-20, 0), new(240, 56)));
        // The key's name is read from the bindings here, when the bar is built. The cap starts 10
        // in, so the caption's left margin of its width plus 14 leaves 4 between them.
        var (key, _) = HudLook.KeyCap(returnButton, KeyNames.Of(KeyBindings.KeyFor(Tallybrook.Player.ActionType.Return)), new(10, 0));
        returnButton.Add(new Label("<b>Return</b>", MonitorStyle.BodySize, "Caption") { Color = MonitorStyle.Text, VerticalAlign = VerticalAlign.Middle, Align = TextAlign.Center, Wrap = false }
            .Fill(key.SizeDelta.X + 14, 0, 8, 0));
        return (money, delivery, returnButton);
    }

    private static Label StatusLine(UiElement window)
    {
        var line = window.Add(new UiElement("Status Line") { BlocksInput = false });
        // In these coordinates 1 is the bottom edge. The line's height equals the bottom margin of
        // the page area, so the two meet without overlapping.
        line.AnchorMin = new Vector2(0, 1);
        line.AnchorMax = Vector2.One;
        line.Pivot = new Vector2(0.5f, 1);
        line.SizeDelta = new Vector2(-2 * Margin, StatusHeight);
        return MonitorLook.Text(line, "Message", MonitorStyle.BodySize).Fill(8, 0, 8, 4);
    }
}
