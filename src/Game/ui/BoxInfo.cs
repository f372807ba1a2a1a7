using System.Globalization;
using Quorrin.Tallybrook.Engine.Text;
using Quorrin.Tallybrook.Engine.UI;

namespace Quorrin.Tallybrook.UI;

/// <summary>The card that tells what a focused box holds: its product's name and how full it is.</summary>
public sealed class BoxInfo : UiElement
{
    public const float CardWidth = 420f;
    public const float CardHeight = 150f;

    public BoxInfo() : base("Box Info")
    {
        SizeDelta = new(CardWidth, CardHeight);
        BlocksInput = false;
        HudLook.Panel(this);
        Add(new Engine.UI.Image("Accent", HudStyle.Accent) { CornerRadius = 3, HitTarget = false }.At(Anchor.TopLeft, new(20, 20), new(6, CardHeight - 40)));
        Add(new Label("<b>BOX</b>", 20) { Color = HudStyle.Accent, Wrap = false }.At(Anchor.TopLeft, new(42, 16), new(200, 28)));
        LabelText = Add(new Label("Name\nQuantity", HudStyle.BodySize) { Color = HudStyle.MutedText, Wrap = false, LineSpacing = 1.15f }.At(Anchor.TopLeft, new(42, 48), new(130, 84)));
        InfoText = Add(new Label("", HudStyle.BodySize) { Color = HudStyle.Text, Wrap = false, AutoSize = true, MinFontSize = 18, LineSpacing = 1.15f }.At(Anchor.TopLeft, new(172, 48), new(CardWidth - 192, 84)));
    }

    public Label LabelText { get; }
    public Label InfoText { get; }

    /// <summary>Fills and shows the card; a null product is an empty box.</summary>
    public void Show(string? productName, int quantity, int capacity)
    {
        InfoText.Text = productName is null
            ? string.Format(CultureInfo.InvariantCulture, ": <color=#FF6B6B>Empty</color>\n: <color=#FF6B6B>0/{0}</color>", capacity)
            : string.Format(CultureInfo.InvariantCulture, ": <color=#8BE39B>{0}</color>\n: <color=#8BE39B>{1}/{2}</color>", productName, quantity, capacity);
        Active = true;
    }

    public void Hide() => Active = false;
}
