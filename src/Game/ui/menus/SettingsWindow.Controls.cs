/*
 * Builds the key page and runs the capture of a new key. BuildControls makes the buttons once; a
 * click goes through BeginCapture, which sets capturing, and CaptureKey, called from Update, then
 * waits for a press. A bound key, a refused key and Esc each clear capturing first and then redraw
 * through RefreshControls, which skips the action still being captured.
 */
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Text;
using Quorrin.Tallybrook.Engine.UI;
using Quorrin.Tallybrook.Player;

namespace Quorrin.Tallybrook.UI;

// The Controls page: a key button per store action; clicking one waits for the next key (Esc keeps the old one).
public sealed partial class SettingsWindow
{
    public const string WaitingForKey = "Press a key…";
    private readonly Dictionary<ActionType, Button> keyButtons = new();
    private ActionType? capturing;
    private Label controlsNote = null!;

    /// <summary>The button that rebinds <paramref name="action"/>; its caption is the bound key.</summary>
    public Button KeyButton(ActionType action) => keyButtons[action];

    /// <summary>The action waiting for its new key, if any.</summary>
    public ActionType? Capturing => capturing;

    private void BuildControls(UiElement page)
    {
        var half = (RowWidth - 20f) / 2f;
        var bindings = ActionBinding.Defaults;
        for (var i = 0; i < bindings.Count; i++)
        {
            // Declared inside the loop so that each button's listener keeps its own action.
            var action = bindings[i].Action;
            // An odd count puts the extra row on the left: with 9 bindings, (9 + 1) / 2 = 5, so 0
            // to 4 go left and 5 to 8 become rows 0 to 3 on the right.
            var column = i < (bindings.Count + 1) / 2 ? 0 : 1;
            var rowIndex = column == 0 ? i : i - (bindings.Count + 1) / 2;
            var row = MenuLook.SettingRow(page, bindings[i].Caption, Row(rowIndex), half);
            row.AnchoredPosition = row.AnchoredPosition with { X = column == 0 ? -(half + 20f) / 2f : (half + 20f) / 2f };
            var button = MenuLook.Button(row, "Key", "", Anchor.Right, new(-12, 0), new(190, 48), fontSize: 26);
            button.OnClick.AddListener(() => BeginCapture(action));
            keyButtons[action] = button;
        }
        controlsNote = page.Add(new Label("", HudStyle.SmallSize, "Note") { Color = HudStyle.MutedText, Align = TextAlign.Center, Wrap = false }
            .At(Anchor.Top, new(0, Row(5) + 10), new(RowWidth, 40)));
        var reset = MenuLook.Button(page, "Reset Keys", "Default keys", Anchor.Top, new(0, Row(6) + 4), new(300, 58));
        reset.OnClick.AddListener(() =>
        {
            // Must precede CancelCapture, which redraws the captions from the current bindings.
            KeyBindings.Reset();
            CancelCapture();
            MenuLook.Click();
        });
    }

    private void BeginCapture(ActionType action)
    {
        MenuLook.Click();
        // Restores the caption of a button still waiting from an earlier click. It rewrites the
        // note too, so both prompts are set after it.
        CancelCapture();
        capturing = action;
        keyButtons[action].Label!.Text = WaitingForKey;
        controlsNote.Text = "Press the new key, or Esc to keep the old one.";
    }

    private void CancelCapture()
    {
        capturing = null;
        RefreshControls();
    }

    private void CaptureKey()
    {
        if (capturing is not { } action || !Input.AnyKeyPressed) return;
        if (Input.WasPressed(Key.Escape))
        {
            CancelCapture();
            return;
        }
        // If several keys go down in one frame, the lowest-numbered one is taken; 0 is never
        // tried.
        for (var k = 1; k < Keys.Count; k++)
        {
            if (!Input.WasPressed((Key)k)) continue;
            var refusal = KeyBindings.Bind(action, (Key)k);
            capturing = null;
            RefreshControls();
            // Set last, because RefreshControls has just put the standard hint in the note.
            if (refusal is not null) controlsNote.Text = refusal;
            MenuLook.Click();
            return;
        }
    }

    private void RefreshControls()
    {
        foreach (var b in KeyBindings.Current())
            if (keyButtons.TryGetValue(b.Action, out var button) && capturing != b.Action) button.Label!.Text = KeyNames.Of(b.Key);
        // The note is null until BuildControls has made it.
        if (controlsNote is not null) controlsNote.Text = "Click a key to change it. W A S D, the arrows, Esc, Enter, M, Z, F3 and F9 keep their jobs.";
    }
}
