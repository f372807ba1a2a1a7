/*
 * Lays out the card terminal's display, keypad and confirm key with fixed offsets inside the
 * panel. Build runs once, from the constructor, and must come before ConfirmAmount is attached and
 * before Open resets the display, because it assigns ConfirmButton and DisplayText. Key clicks go
 * to Append, which ignores them until the panel has slid fully in.
 */
using System.Numerics;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Text;
using Quorrin.Tallybrook.Engine.UI;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Customers;

// A hand-held terminal: a green-grey display over a twelve-key pad and a wide confirm key.
public sealed partial class PaymentTerminal
{
    public static readonly Vector2 PanelSize = new(400, 620);
    /// <summary>
    /// Order sets position, three to a row from the top left; each string is also the exact input
    /// Append receives.
    /// </summary>
    private static readonly string[] KeyOrder = ["1", "2", "3", "4", "5", "6", "7", "8", "9", ".", "0", BackKey];
    private static readonly Color Screen = new(0.74f, 0.82f, 0.74f);
    private static readonly Color ScreenText = new(0.1f, 0.16f, 0.12f);
    private static readonly Color ConfirmColour = new(0.2f, 0.55f, 0.36f, 0.98f);
    private const float KeySize = 100f;
    private const float KeyGap = 16f;

    private readonly Dictionary<string, Button> keys = [];

    /// <summary>The keypad's keys by the input each gives.</summary>
    public IReadOnlyDictionary<string, Button> Keys => keys;

    private void Build()
    {
        HudLook.Panel(this, HudStyle.PanelSolid, 34f);
        Add(new Label("<b>Card Terminal</b>", HudStyle.SmallSize) { Color = HudStyle.MutedText, Align = TextAlign.Center, Wrap = false }
            .At(Anchor.Top, new(0, 14), new(360, 32), new(0.5f, 0)));
        var screen = Add(new Image("Display", Screen) { CornerRadius = 12, HitTarget = false }.At(Anchor.Top, new(0, 52), new(340, 84), new(0.5f, 0)));
        DisplayText = screen.Add(new Label("$", 44) { Color = ScreenText, Align = TextAlign.Right, VerticalAlign = VerticalAlign.Middle, Wrap = false, AutoSize = true, MinFontSize = 18 }
            .Fill(18, 0, 18, 0));
        // Left edge of the three columns about the panel's centre: -(150 + 16) = -166, which puts
        // the key centres at -116, 0 and 116.
        var left = -(KeySize * 1.5f + KeyGap);
        for (var i = 0; i < KeyOrder.Length; i++)
        {
            // Declared inside the loop so each click handler captures its own key; capturing i
            // would leave them all with its final value.
            var input = KeyOrder[i];
            // Rows start 94 apart (78 + 16), so DEL, index 11, lands in column 2, row 3, at (116,
            // 438).
            var position = new Vector2(left + (i % 3) * (KeySize + KeyGap) + KeySize / 2, 156 + (i / 3) * (KeySize * 0.78f + KeyGap));
            var caption = input == BackKey ? "<b>DEL</b>" : $"<b>{input}</b>";
            var key = Add(new Button($"Key {input}", caption, 36, HudStyle.KeyCap) { CornerRadius = 16 }
                .At(Anchor.Top, position, new(KeySize, KeySize * 0.78f), new(0.5f, 0)));
            if (key.Label is { } label) label.Color = HudStyle.KeyText;
            key.OnClick.AddListener(() => Append(input));
            keys[input] = key;
        }
        ConfirmButton = Add(new Button("Confirm", "<b>Confirm</b>", HudStyle.BodySize, ConfirmColour) { CornerRadius = 16 }
            .At(Anchor.Bottom, new(0, -24), new(KeySize * 3 + KeyGap * 2, 70), new(0.5f, 1)));
    }
}
