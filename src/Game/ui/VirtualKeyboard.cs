using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.UI;

/// <summary>
/// Edits a text in the world (the store's name board) and its colour: on-screen keys with touch, the physical keys
/// with keyboard and mouse, three colour sliders in both. It writes straight into the text; Enter, Escape or a tap
/// outside the keyboard closes it.
/// </summary>
public sealed partial class VirtualKeyboard : Behaviour, IHudTool
{
    public const string Back = "Back";
    public const string Enter = "Enter";
    public const string Space = "Space";

    /// <summary>The physical keys polled with keyboard and mouse, in the order they are handled within a frame.</summary>
    public static readonly IReadOnlyList<Key> AlphabetKeys =
    [
        .. Enumerable.Range(0, 26).Select(i => Key.A + i),
        .. Enumerable.Range(0, 10).Select(i => Key.Digit0 + i),
        Key.Backspace, Key.Space, Key.Enter, Key.KeypadEnter,
    ];

    private WorldLabel? text;
    private bool shownOnce;
    private bool isMobileControl = true;

    /// <summary>Builds the keyboard, hidden, under <paramref name="root"/> (the HUD canvas's root).</summary>
    public VirtualKeyboard(Engine.UI.UiElement root) => Build(root);

    /// <summary>With keyboard and mouse, the on-screen keys give way to the physical ones.</summary>
    public bool DisableVirtualKeyboardOnPC { get; init; } = true;

    /// <summary>The longest text the keyboard makes.</summary>
    public int MaxCharacters => GameConfig.Instance?.StoreNameMaxCharacters ?? 15;

    public bool IsOpen => Root.Active;

    public bool IsMobileControl => isMobileControl;

    /// <summary>The text being edited; null while closed.</summary>
    public WorldLabel? Text => IsOpen ? text : null;

    protected override void Awake()
    {
        foreach (var key in Keys) key.OnClick.AddListener(() => Append(key.Name));
        Root.OnClickOutside.AddListener(Close);
        MainPanel.AnchoredPosition = MainPanel.AnchoredPosition with { X = 0 };
        Root.Active = false;
    }

    /// <summary>Shows the keyboard editing <paramref name="label"/>; the sliders start from its colour.</summary>
    public void Open(WorldLabel label)
    {
        text = label;
        if (!shownOnce) FirstShowing();
        var colour = label.TextColor;
        RedSlider.SetValueWithoutNotify(colour.R);
        GreenSlider.SetValueWithoutNotify(colour.G);
        BlueSlider.SetValueWithoutNotify(colour.B);
        UpdateColour();
        Root.Active = true;
        Root.SetAsLastSibling();
    }

    /// <summary>Hides the keyboard; what was typed stays on the text.</summary>
    public void Close() => Root.Active = false;

    /// <summary>The pause key closes the keyboard as Enter does.</summary>
    public void Return() => Close();

    /// <summary>One on-screen key: "Back", "Enter", "Space" or the character it types.</summary>
    public void Append(string input)
    {
        if (text is not null && IsOpen)
        {
            var current = text.Text;
            if (input == Back)
            {
                if (current.Length > 0) text.Text = current[..^1];
            }
            else if (input == Enter) Close();
            else if (current.Length < MaxCharacters) text.Text = current + (input == Space ? " " : input);
        }
        PlayerSounds.Play(AudioID.Click);
    }

    protected override void Update()
    {
        if (!IsOpen || text is null) return;
        if (!isMobileControl)
        {
            foreach (var key in AlphabetKeys)
            {
                if (!Input.WasPressed(key)) continue;
                PressKey(key);
                if (!IsOpen) return;
            }
        }
    }

    private void PressKey(Key key)
    {
        if (key == Key.Backspace) Append(Back);
        else if (key is Key.Enter or Key.KeypadEnter) Append(Enter);
        else if (key == Key.Space) Append(Space);
        else if (KeyNames.Of(key) is { Length: 1 } name && char.IsAsciiLetterOrDigit(name[0])) Append(name.ToUpperInvariant());
    }

    private void FirstShowing()
    {
        shownOnce = true;
        isMobileControl = !(DisableVirtualKeyboardOnPC && HudControls.Configured == ControlMode.PC);
        foreach (var row in KeyRowElements) row.Active = isMobileControl;
        // Without its keys the panel is only as tall as its colour row, leaving the board in view.
        if (!isMobileControl) MainPanel.SizeDelta = MainPanel.SizeDelta with { Y = ColourRowHeight };
        TypingHint.Active = !isMobileControl;
        RedSlider.OnValueChanged.AddListener(_ => UpdateColour());
        GreenSlider.OnValueChanged.AddListener(_ => UpdateColour());
        BlueSlider.OnValueChanged.AddListener(_ => UpdateColour());
    }

    private void UpdateColour()
    {
        if (text is not null) text.TextColor = new Color(RedSlider.Value, GreenSlider.Value, BlueSlider.Value, 1f);
        ColourSwatch.Color = new Color(RedSlider.Value, GreenSlider.Value, BlueSlider.Value, 1f);
    }
}
