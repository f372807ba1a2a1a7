/*
 * Lets the player pick, from the stored products of a shelf's section, the one that shelf is
 * labelled with. The constructor builds the panel once and Awake hides it; each Open then replaces
 * the rows, rewires the remove button to the given shelf and offers Return as the HUD's return
 * action. Rows report a click through Chosen, which works on the same row list that Open fills.
 * Return hides the panel and tells the opener, then the subscribers of OnClose.
 */
using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Text;
using Quorrin.Tallybrook.Engine.UI;
using Quorrin.Tallybrook.Player;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.UI;

/// <summary>
/// The label tool, opened on a shelf: the products of the shelf's section stored in the warehouse, one row each,
/// to label the shelf with (what stockers will fill it with), and Remove to take the label off. With nothing of
/// the section in storage it says so.
/// </summary>
public sealed class LabelCustomizer : Behaviour, ILabelEditor
{
    public const string EmptyNotice = "Nothing for this shelf in the warehouse.\nStore boxes on the stock room's racks first.";

    private readonly Needed<WarehouseManager> warehouse = new(static () => WarehouseManager.Instance, "The label tool");
    private readonly Needed<UIManager> hud = new(static () => UIManager.Instance, "The label tool");
    private readonly List<StorageProductUI> productUIs = new();
    /// <summary>
    /// Belongs to the current opening: set by Open, cleared by Return before it is called.
    /// </summary>
    private Action? closeHandler;

    public LabelCustomizer(UiElement root)
    {
        MainPanel = root.Add(new UiElement("Label Customizer").At(Anchor.Centre, Vector2.Zero, new(760, 640)));
        HudLook.Panel(MainPanel, HudStyle.PanelSolid, 22);
        MainPanel.Add(new Label("<b>Shelf Label</b>", 40) { Color = HudStyle.Text, Wrap = false }.At(Anchor.TopLeft, new(40, 30), new(460, 54)));
        MainPanel.Add(new Label("Choose what this shelf is for.", HudStyle.SmallSize) { Color = HudStyle.MutedText, Wrap = false }.At(Anchor.TopLeft, new(40, 86), new(460, 30)));
        RemoveButton = MainPanel.Add(new Button("Remove", "Remove Label", HudStyle.BodySize, new Engine.Rendering.Color(0.75f, 0.25f, 0.22f)) { CornerRadius = 14 }.At(Anchor.TopRight, new(-36, 36), new(220, 64)));
        // One wheel step is a row's height plus 10, matching the layout's spacing of 10 below, so
        // the list scrolls by whole rows.
        var list = MainPanel.Add(new ScrollList("Products") { WheelStep = StorageProductUI.Height + 10 }.Fill(32, 136, 32, 32));
        ContentRect = list.Content;
        ContentRect.Layout = new VerticalLayout { Spacing = 10, StretchChildren = true, FitContent = true };
        EmptyNotif = MainPanel.Add(new Label(EmptyNotice, HudStyle.BodySize) { Color = HudStyle.MutedText, Align = TextAlign.Center, VerticalAlign = VerticalAlign.Middle }.Fill(60, 160, 60, 60));
    }

    public UiElement MainPanel { get; }
    public Button RemoveButton { get; }
    public UiElement ContentRect { get; }
    public Label EmptyNotif { get; }

    /// <summary>The rows of the current opening, in the warehouse's order.</summary>
    public IReadOnlyList<StorageProductUI> ProductUIs => productUIs;

    /// <summary>
    /// The panel's active flag is the sole record of being open, so hiding the panel is what closes
    /// the tool.
    /// </summary>
    public bool IsOpen => MainPanel.Active;

    /// <summary>Raised on every close.</summary>
    public event Action? OnClose;

    protected override void Awake()
    {
        MainPanel.AnchoredPosition = Vector2.Zero;
        MainPanel.Active = false;
    }

    public void Open(Shelf shelf, Action onClose)
    {
        closeHandler = onClose;
        MainPanel.Active = true;
        MainPanel.SetAsLastSibling();
        hud.Get()?.InteractMessage?.Hide();
        hud.Get()?.ToggleActionUI(ActionType.Return, true, Return);

        // Rows hold the shelf and quantities they were initialized with, so they are rebuilt on
        // each opening.
        foreach (var row in productUIs) row.Remove();
        productUIs.Clear();
        // A shelf without a shelving unit is treated as part of the General section.
        var section = shelf.ShelvingUnit?.Section ?? Section.General;
        var products = warehouse.Get()?.GetProducts(section) ?? new Dictionary<Product, int>();

        // The button outlives an opening while its listener captures the shelf; without this, one
        // click would also clear the labels of shelves opened earlier.
        RemoveButton.OnClick.RemoveAllListeners();
        RemoveButton.OnClick.AddListener(() =>
        {
            shelf.SetLabel(null);
            PlayerSounds.Play(AudioID.Click);
            // With no label left, no product is the current one, so each row becomes choosable
            // again.
            foreach (var row in productUIs) row.SetInteractable(true);
        });

        EmptyNotif.Active = products.Count == 0;
        foreach (var (product, quantity) in products)
        {
            var row = ContentRect.Add(new StorageProductUI());
            row.Initialize(shelf, product, quantity, Chosen);
            // The row of the product already assigned starts disabled; on an unlabelled shelf they
            // all start enabled.
            row.SetInteractable(product != shelf.AssignedProduct);
            productUIs.Add(row);
        }
    }

    /// <summary>Closes the tool; the label chosen stays.</summary>
    public void Return()
    {
        if (!IsOpen) return;
        hud.Get()?.ToggleActionUI(ActionType.Return, false);
        // The handler is taken out and the panel hidden before the call, so a handler that calls
        // Return again stops at the IsOpen check, and one that calls Open keeps its new handler.
        var handler = closeHandler;
        closeHandler = null;
        MainPanel.Active = false;
        handler?.Invoke();
        OnClose?.Invoke();
    }

    private void Chosen(StorageProductUI clicked)
    {
        // Of three rows, clicking the second disables it and enables the first and third,
        // including the one disabled before.
        foreach (var row in productUIs) row.SetInteractable(row != clicked);
    }
}
