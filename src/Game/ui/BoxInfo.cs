using System.Globalization;
using System.Numerics;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.UI;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.UI;

/// <summary>
/// The card that tells what a focused box holds: for a product box its product, how full it is and its size; for a
/// furniture box the piece inside, its section and its price. The icon shows the product or piece.
/// </summary>
public sealed class BoxInfo : UiElement
{
    // Wide enough for the catalogue's longest names on one line at the card's own type size.
    public const float CardWidth = 690f;
    public const float CardHeight = 150f;
    private const float TextSize = 24f;
    public const string ProductLabels = "Name\nQuantity\nBox Size";
    public const string FurnitureLabels = "Name\nSection\nPrice";

    public BoxInfo() : base("Box Info")
    {
        SizeDelta = new(CardWidth, CardHeight);
        BlocksInput = false;
        HudLook.Panel(this);
        Add(new Engine.UI.Image("Accent", HudStyle.Accent) { CornerRadius = 3, HitTarget = false }.At(Anchor.TopLeft, new(20, 20), new(6, CardHeight - 40)));
        IconImage = Add(new Engine.UI.Image("Icon", Color.White) { PreserveAspect = true, HitTarget = false }.At(Anchor.TopLeft, new(36, 27), new(96, 96)));
        LabelText = Add(new Label(ProductLabels, TextSize) { Color = HudStyle.MutedText, Wrap = false, LineSpacing = 1.2f }.At(Anchor.TopLeft, new(144, 24), new(110, 104)));
        InfoText = Add(new Label("", TextSize) { Color = HudStyle.Text, Wrap = false, AutoSize = true, MinFontSize = 16, LineSpacing = 1.2f }.At(Anchor.TopLeft, new(254, 24), new(CardWidth - 270, 104)));
    }

    public Engine.UI.Image IconImage { get; }
    public Label LabelText { get; }
    public Label InfoText { get; }

    /// <summary>The picture of a box without a product, or of a piece the catalogue does not know.</summary>
    public Texture? EmptyIcon { get; set; }

    /// <summary>Fills the card for a product box and shows it.</summary>
    public void Show(Box box)
    {
        Fill(box.Product?.Icon ?? EmptyIcon, ProductLabels, ProductBoxText(box.Product?.Name, box.Quantity, box.Capacity, box.Size));
    }

    /// <summary>Fills the card for a furniture box and shows it; a piece the catalogue does not know leaves it blank.</summary>
    public void Show(FurnitureBox box, FurnitureDefinition? furniture)
    {
        if (furniture is null) Fill(EmptyIcon, "", "");
        else Fill(furniture.Icon ?? EmptyIcon, FurnitureLabels, FurnitureBoxText(furniture.Name, furniture.Section, furniture.Price));
    }

    public void Hide() => Active = false;

    private void Fill(Texture? icon, string labels, string info)
    {
        IconImage.Texture = icon;
        IconImage.Active = icon is not null;
        LabelText.Text = labels;
        InfoText.Text = info;
        Active = true;
    }

    /// <summary>The product box's three lines; a null product is an empty box. The size is in centimetres: width, depth, height.</summary>
    public static string ProductBoxText(string? productName, int quantity, int capacity, Vector3 size)
    {
        var c = CultureInfo.InvariantCulture;
        var name = productName is null ? ": <color=red>Empty</color>" : ": <color=green>" + productName + "</color>";
        var count = productName is null
            ? string.Format(c, ": <color=red>0/{0}</color>", capacity)
            : string.Format(c, ": <color=green>{0}/{1}</color>", quantity, capacity);
        var dimensions = string.Format(c, ": <color=green>{0}x{1}x{2}</color>", Centimetres(size.X), Centimetres(size.Z), Centimetres(size.Y));
        return name + "\n" + count + "\n" + dimensions;
    }

    public static string FurnitureBoxText(string name, Section section, decimal price) =>
        ": " + name + "\n" + ": " + section + "\n" + string.Format(CultureInfo.InvariantCulture, ": ${0:N2}", price);

    // A tenth of a metre is not exact in single precision: 0.3 × 100 comes out 30.000002, which no player should read.
    private static string Centimetres(float metres) => MathF.Round(metres * 100f, 3).ToString(CultureInfo.InvariantCulture);
}
