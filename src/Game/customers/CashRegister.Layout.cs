/*
 * Builds the drawer's controls when the constructor calls Build, which has to run before the key
 * listeners are attached because it assigns the three key properties. Each tray passes its own
 * cents to Draw, and Draw decides whether the press counts. Pictures are matched to denominations
 * by index alone, so both lists must keep the same order.
 */
using System.Numerics;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Text;
using Quorrin.Tallybrook.Engine.UI;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Customers;

// The drawer's face: notes along the top row and coins below, each in its own recessed tray, with the three keys at
// the right. Sizes are canvas units at the 1920 × 1080 reference.
public sealed partial class CashRegister
{
    public static readonly Vector2 PanelSize = new(1240, 330);
    private static readonly Vector2 NoteTray = new(176, 100);
    private static readonly Vector2 CoinTray = new(120, 100);
    private static readonly Color TrayColour = new(0.16f, 0.19f, 0.23f, 0.96f);
    private static readonly Color ConfirmColour = new(0.2f, 0.55f, 0.36f, 0.98f);

    private readonly List<(Button, int)> moneyButtons = [];

    private void Build(IReadOnlyList<Texture> pictures)
    {
        HudLook.Panel(this, HudStyle.PanelSolid, 22f);
        Add(new Label("<b>Cash Drawer</b>", HudStyle.SmallSize) { Color = HudStyle.MutedText, Wrap = false }
            .At(Anchor.TopLeft, new(28, 14), new(300, 34), Vector2.Zero));
        var denominations = MoneyDenominations.All;
        int notes = 0, coins = 0;
        for (var i = 0; i < denominations.Count; i++)
        {
            var cents = denominations[i];
            // A list shorter than the denominations leaves the later trays with a caption only;
            // they still work.
            var picture = i < pictures.Count ? pictures[i] : null;
            var isNote = MoneyDenominations.IsNote(cents);
            var size = isNote ? NoteTray : CoinTray;
            // Only the counter of the chosen row advances, so each row fills from the left however
            // notes and coins are mixed.
            var column = isNote ? notes++ : coins++;
            // Notes step by 176 + 14 = 190, so the third starts at 28 + 2 × 190 = 408; coins step
            // by 120 + 50 = 170. The keys begin at 1240 − 28 − 200 = 1012, which leaves room for
            // five notes or six coins.
            var position = new Vector2(28 + column * (size.X + (isNote ? 14 : 50)), isNote ? 56 : 178);
            moneyButtons.Add((Tray(cents, picture, size, position), cents));
        }
        UndoButton = Key("Undo", "Undo", new(-28, 56), TrayColour);
        ClearButton = Key("Clear", "Clear", new(-28, 142), TrayColour);
        ConfirmButton = Key("Confirm", "<b>Confirm</b>", new(-28, 228), ConfirmColour);
    }

    private Button Tray(int cents, Texture? picture, Vector2 size, Vector2 position)
    {
        var tray = Add(new Button($"Tray {cents}", null, 24, TrayColour) { CornerRadius = 14 }.At(Anchor.TopLeft, position, size, Vector2.Zero));
        if (picture is not null)
        {
            // A note's picture gets a box of 156 × 62, which leaves space below for the caption.
            var fit = Fit(new(picture.Width, picture.Height), size - new Vector2(20, 38));
            tray.Add(new Image("Money", Color.White) { Texture = picture, HitTarget = false }.At(Anchor.Top, new(0, 8), fit, new(0.5f, 0)));
        }
        tray.Add(new Label(MoneyDenominations.Caption(cents), HudStyle.SmallSize) { Color = HudStyle.Text, Align = TextAlign.Center, Wrap = false, BlocksInput = false }
            .At(Anchor.Bottom, new(0, -4), new(size.X, 30), new(0.5f, 1)));
        tray.OnClick.AddListener(() => Draw(cents));
        return tray;
    }

    private Button Key(string name, string caption, Vector2 position, Color colour) =>
        Add(new Button(name, caption, HudStyle.BodySize, colour) { CornerRadius = 14 }.At(Anchor.TopRight, position, new(200, 74), new(1, 0)));

    private static Vector2 Fit(Vector2 picture, Vector2 box)
    {
        // The smaller ratio keeps the whole picture inside without distortion: 240 × 100 in 156 ×
        // 62 gives min(0.65, 0.62), so 148.8 × 62. Smaller pictures are enlarged.
        var scale = MathF.Min(box.X / picture.X, box.Y / picture.Y);
        return picture * scale;
    }
}
