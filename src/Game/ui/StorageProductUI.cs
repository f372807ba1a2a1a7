/*
 * Builds one clickable product row and ties it to a shelf. The constructor makes the fixed parts,
 * and Initialize fills them and sets the click action, which labels the shelf, disables this row
 * and hands the row to the caller's callback. A row knows nothing of its siblings, so enabling
 * another one again is up to the owner, through SetInteractable.
 */
using System.Globalization;
using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Text;
using Quorrin.Tallybrook.Engine.UI;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.UI;

/// <summary>
/// One row of the label tool: a product in warehouse storage with its icon, name and the units stored. Clicking it
/// labels the shelf with that product; the label in force is always the one row that cannot be clicked.
/// </summary>
public sealed class StorageProductUI : UiElement
{
    /// <summary>
    /// The icon's 68 leaves 12 above and below it within this height.
    /// </summary>
    public const float Height = 92f;

    public StorageProductUI() : base("Storage Product")
    {
        SizeDelta = new Vector2(0, Height);
        Button = Add(new Button("Row", null, HudStyle.BodySize, new Engine.Rendering.Color(1f, 1f, 1f, 0.07f)) { CornerRadius = 14 }.Fill());
        IconImage = Button.Add(new Engine.UI.Image("Icon", Engine.Rendering.Color.White) { PreserveAspect = true, HitTarget = false }.At(Anchor.Left, new(14, 0), new(68, 68)));
        // The left inset of 98 clears the icon, which ends at 82, by 16. The right inset of 140 is
        // the quantity's 120 plus its margin of 20.
        NameText = Button.Add(new Label("", HudStyle.BodySize) { Color = HudStyle.Text, Wrap = false, AutoSize = true, MinFontSize = 16, VerticalAlign = VerticalAlign.Middle }.Fill(98, 0, 140, 0));
        QuantityText = Button.Add(new Label("", HudStyle.BodySize) { Color = HudStyle.Accent, Align = TextAlign.Right, Wrap = false, VerticalAlign = VerticalAlign.Middle }.At(Anchor.Right, new(-20, 0), new(120, 40)));
    }

    public Engine.UI.Image IconImage { get; }
    public Label NameText { get; }
    public Label QuantityText { get; }
    public Button Button { get; }

    public Product? Product { get; private set; }

    public bool IsInteractable => Button.Interactable;

    /// <summary>
    /// Leaves the row's enabled state as it was, so the caller sets that separately.
    /// </summary>
    public void Initialize(Shelf shelf, Product product, int quantity, Action<StorageProductUI> onClick)
    {
        Product = product;
        IconImage.Texture = product.Icon;
        NameText.Text = product.Name;
        // Shows the name letter for letter, so tag-like text in it is not read as markup.
        NameText.RichText = false;
        QuantityText.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", quantity);
        // Without this, filling the row again would leave the earlier click action in place, and
        // one click would label twice.
        Button.OnClick.RemoveAllListeners();
        Button.OnClick.AddListener(() =>
        {
            shelf.SetLabel(product);
            SetInteractable(false);
            PlayerSounds.Play(AudioID.Click);
            // Comes last, so the callback finds the shelf already labelled and this row already
            // disabled.
            onClick(this);
        });
    }

    /// <summary>
    /// Sets the look together with the state, so a row that cannot be clicked is also dimmed.
    /// </summary>
    public void SetInteractable(bool value)
    {
        Button.Interactable = value;
        Opacity = value ? 1f : 0.55f;
    }
}
