/*
 * Builds the keyboard's element tree once, from the constructor, and keeps the parts that the
 * editing code reads and switches later. Awake then hooks a click listener to each button in Keys
 * and hides Root, so Build has to have filled them by then. On the first opening either the key
 * rows or the typing hint is switched off, depending on whether physical keys are in use. Sliders
 * and swatch serve both modes.
 */
using System.Numerics;
using Quorrin.Tallybrook.Engine.Text;
using Quorrin.Tallybrook.Engine.UI;

namespace Quorrin.Tallybrook.UI;

// A full-screen backdrop (a tap on it outside the keyboard closes it) over a panel along the bottom: first the
// colour sliders with a swatch, then the rows of keys, each key named after what it types.
public sealed partial class VirtualKeyboard
{
    /// <summary>
    /// Each character becomes one key whose name Append adds to the text as it stands, so letters
    /// are upper case here just as PressKey upper-cases the physical ones.
    /// </summary>
    private static readonly string[] KeyRows = ["1234567890", "QWERTYUIOP", "ASDFGHJKL", "ZXCVBNM"];
    private const float KeySize = 92f;
    private const float KeyGap = 10f;
    /// <summary>
    /// Panel height once the key rows are hidden: the colour strip starts 20 down and is 120 tall,
    /// which leaves 20 beneath it.
    /// </summary>
    private const float ColourRowHeight = 160f;

    public Backdrop Root { get; private set; } = null!;
    public UiElement MainPanel { get; private set; } = null!;
    public Slider RedSlider { get; private set; } = null!;
    public Slider GreenSlider { get; private set; } = null!;
    public Slider BlueSlider { get; private set; } = null!;
    public Engine.UI.Image ColourSwatch { get; private set; } = null!;
    public Label TypingHint { get; private set; } = null!;

    /// <summary>The rows of on-screen keys, which give way to the physical keys with keyboard and mouse.</summary>
    public List<UiElement> KeyRowElements { get; } = new();

    /// <summary>Every on-screen key; its name is what a tap appends.</summary>
    public List<Button> Keys { get; } = new();

    private void Build(UiElement root)
    {
        Root = root.Add(new Backdrop("Virtual Keyboard").Fill());
        // With four rows this is 150 + 4 * 102 + 92 + 40 = 690: colour strip, character rows, the
        // Back/Space/Enter row and a bottom margin.
        var height = 150 + KeyRows.Length * (KeySize + KeyGap) + KeySize + 40;
        MainPanel = Root.Add(new UiElement("Keyboard Panel").At(Anchor.Bottom, new(0, -20), new(1240, height)));
        Root.MainPanel = MainPanel;
        HudLook.Panel(MainPanel, HudStyle.PanelSolid, 22);

        var colours = MainPanel.Add(new UiElement("Colours").At(Anchor.Top, new(0, 20), new(1180, 120)));
        RedSlider = ColourSlider(colours, "Red", 0, new Engine.Rendering.Color(0.9f, 0.25f, 0.2f));
        GreenSlider = ColourSlider(colours, "Green", 1, new Engine.Rendering.Color(0.3f, 0.8f, 0.35f));
        BlueSlider = ColourSlider(colours, "Blue", 2, new Engine.Rendering.Color(0.3f, 0.5f, 0.95f));
        ColourSwatch = colours.Add(new Engine.UI.Image("Swatch", Engine.Rendering.Color.White) { CornerRadius = 12 }.At(Anchor.Right, new(-10, 0), new(110, 110)));
        TypingHint = colours.Add(new Label("Type the store's name · Backspace deletes · Enter or Esc finishes", HudStyle.SmallSize) { Color = HudStyle.MutedText, Wrap = false }
            .At(Anchor.TopLeft, new(620, 8), new(420, 100)));
        TypingHint.Wrap = true;

        for (var row = 0; row < KeyRows.Length; row++)
        {
            var keys = KeyRows[row];
            // A row is as wide as its keys and the gaps between them, with no gap after the last:
            // ten keys give 10 * 102 - 10 = 1010.
            var line = MainPanel.Add(new UiElement($"Row {row + 1}").At(Anchor.Top, new(0, 150 + row * (KeySize + KeyGap)), new(keys.Length * (KeySize + KeyGap) - KeyGap, KeySize)));
            line.Layout = new HorizontalLayout { Spacing = KeyGap };
            KeyRowElements.Add(line);
            foreach (var c in keys) Keys.Add(line.Add(KeyButton(c.ToString(), KeySize)));
        }
        // The width equals the three keys plus two gaps: 260 + 660 + 260 + 20 = 1200, inside the
        // panel's 1240.
        var last = MainPanel.Add(new UiElement("Row 5").At(Anchor.Top, new(0, 150 + KeyRows.Length * (KeySize + KeyGap)), new(3 * 260 + 2 * KeyGap + 400, KeySize)));
        last.Layout = new HorizontalLayout { Spacing = KeyGap };
        KeyRowElements.Add(last);
        Keys.Add(last.Add(KeyButton(Back, 260)));
        Keys.Add(last.Add(KeyButton(Space, 660, " ")));
        Keys.Add(last.Add(KeyButton(Enter, 260)));
    }

    /// <summary>
    /// Index sets the line within the strip: tops at 4, 42 and 80, so the third ends at 114 of 120.
    /// </summary>
    private static Slider ColourSlider(UiElement parent, string name, int index, Engine.Rendering.Color fill)
    {
        parent.Add(new Label(name, HudStyle.SmallSize) { Color = HudStyle.MutedText, Wrap = false }.At(Anchor.TopLeft, new(10, 4 + index * 38), new(90, 34)));
        return parent.Add(new Slider($"{name} Slider") { FillColor = fill, MinValue = 0, MaxValue = 1 }.At(Anchor.TopLeft, new(100, 4 + index * 38), new(480, 32)));
    }

    /// <summary>
    /// The name is what a tap passes to Append; the caption is only what is drawn, which lets Space
    /// show a blank.
    /// </summary>
    private static Button KeyButton(string name, float width, string? caption = null)
    {
        var key = new Button(name, caption ?? name, 34, new Engine.Rendering.Color(1f, 1f, 1f, 0.1f)) { CornerRadius = 12 };
        key.SizeDelta = new Vector2(width, KeySize);
        key.Label!.Color = HudStyle.Text;
        // A key's caption is plain text: the key that types "<" shows "<".
        key.Label.RichText = false;
        return key;
    }
}
