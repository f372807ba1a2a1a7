using System.Globalization;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Core.Settings;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.UI;

namespace Quorrin.Tallybrook.UI;

/// <summary>
/// The settings window, in the menu and over the pause menu: three pages (General, Display, Controls). Every
/// change is stored in the device preferences and takes effect at once; on its first frame the window puts the
/// stored settings into effect, so each scene starts with them. A tap outside the panel closes it.
/// </summary>
public sealed partial class SettingsWindow : Behaviour
{
    private const float PanelWidth = 1180f;
    private const float RowWidth = 1060f;
    private const float FirstRow = 190f;
    private const float RowStep = 80f;

    private readonly Backdrop veil;
    private readonly ToggleGroup tabs = new();
    private readonly List<(Toggle Tab, UiElement Page)> pages = [];

    /// <summary>Builds the window, shown, under <paramref name="root"/>; it hides itself on its first frame.</summary>
    public SettingsWindow(UiElement root)
    {
        (veil, MainPanel) = MenuLook.Window(root, "Settings Window", new(PanelWidth, 850), "Settings");
        veil.OnClickOutside.AddListener(Toggle);
        var general = AddPage("General", 0);
        var display = AddPage("Display", 1);
        var controls = AddPage("Controls", 2);
        BuildGeneral(general);
        BuildDisplay(display);
        BuildControls(controls);
        var close = MenuLook.Button(MainPanel, "Close", "Close", Anchor.Bottom, new(0, -26), new(240, 64));
        close.OnClick.AddListener(Toggle);
        pages[0].Tab.IsOn = true;
    }

    public UiElement MainPanel { get; }
    public Slider BgmSlider { get; private set; } = null!;
    public Slider SfxSlider { get; private set; } = null!;
    public Toggle InteractMessageToggle { get; private set; } = null!;
    public Slider SensitivitySlider { get; private set; } = null!;
    public Toggle InvertLookToggle { get; private set; } = null!;
    public Slider FieldOfViewSlider { get; private set; } = null!;

    public bool IsOpen => veil.Active;

    protected override void Awake()
    {
        veil.Active = false;
        SettingsApplier.ApplyAll(GameLoop.Current);
        Refresh();
    }

    /// <summary>Opens or closes the window (on top of whatever else is open).</summary>
    public void Toggle()
    {
        MenuLook.Click();
        veil.Active = !veil.Active;
        CancelCapture();
        if (!veil.Active) return;
        veil.SetAsLastSibling();
        Refresh();
    }

    /// <summary>Shows the page with this tab's caption.</summary>
    public void ShowPage(string caption)
    {
        foreach (var (tab, _) in pages)
            if (tab.Label?.Text == caption) tab.IsOn = true;
    }

    private UiElement AddPage(string caption, int index)
    {
        var tab = MainPanel.Add(Engine.UI.Toggle.Tab(caption, MenuLook.ButtonColor, HudStyle.Accent, 28, caption + " Tab")
            .At(Anchor.Top, new((index - 1) * 250f, 104), new(230, 58)));
        tab.Group = tabs;
        var page = MainPanel.Add(new UiElement(caption + " Page").Fill());
        page.BlocksInput = true;
        page.Active = false;
        tab.OnValueChanged.AddListener(on =>
        {
            page.Active = on;
            tab.Label!.Color = on ? HudStyle.KeyText : HudStyle.Text;
            if (on) MenuLook.Click();
            CancelCapture();
        });
        pages.Add((tab, page));
        return page;
    }

    private static float Row(int n) => FirstRow + n * RowStep;

    private void BuildGeneral(UiElement page)
    {
        (BgmSlider, var bgmText) = MenuLook.SliderRow(page, "Music volume", Row(0), RowWidth);
        (SfxSlider, var sfxText) = MenuLook.SliderRow(page, "Sound effects volume", Row(1), RowWidth);
        InteractMessageToggle = MenuLook.ToggleRow(page, "Interaction hints", Row(2), RowWidth);
        (SensitivitySlider, var sensitivityText) = MenuLook.SliderRow(page, "Mouse sensitivity", Row(3), RowWidth);
        InvertLookToggle = MenuLook.ToggleRow(page, "Invert mouse look", Row(4), RowWidth);
        (FieldOfViewSlider, var fovText) = MenuLook.SliderRow(page, "Field of view", Row(5), RowWidth);

        BindSlider(BgmSlider, bgmText, Percent, v => Store(GameSettings.BGMVolume, v), () => GameSettings.MusicVolume);
        BindSlider(SfxSlider, sfxText, Percent, v => Store(GameSettings.SFXVolume, v), () => GameSettings.EffectsVolume);
        BindToggle(InteractMessageToggle, GameSettings.InteractMessage, () => GameSettings.ShowInteractMessage);
        SensitivitySlider.MinValue = 0.1f;
        SensitivitySlider.MaxValue = 3f;
        BindSlider(SensitivitySlider, sensitivityText, v => (MathF.Round(v * 20f) / 20f).ToString("0.00", CultureInfo.InvariantCulture) + "×",
            v => GameSettings.SetFloat(GameSettings.MouseSensitivity, MathF.Round(v * 20f) / 20f), () => GameSettings.LookSensitivity);
        BindToggle(InvertLookToggle, GameSettings.InvertLook, () => GameSettings.IsLookInverted);
        FieldOfViewSlider.MinValue = 50f;
        FieldOfViewSlider.MaxValue = 100f;
        FieldOfViewSlider.WholeNumbers = true;
        BindSlider(FieldOfViewSlider, fovText, v => v.ToString("0", CultureInfo.InvariantCulture) + "°",
            v => GameSettings.SetFloat(GameSettings.FieldOfView, v), () => GameSettings.ViewAngle);
    }

    private static string Percent(float v) => ((int)MathF.Round(v * 100)).ToString(CultureInfo.InvariantCulture) + "%";

    /// <summary>Stores a volume and sets its mixer group at once.</summary>
    private void Store(string key, float volume)
    {
        GameSettings.SetFloat(key, volume);
        SettingsApplier.ApplyVolumes(GameLoop.Current);
    }

    private readonly List<Action> refreshers = [];

    /// <summary>A slider that stores each change and shows its value as text; refreshing shows the stored value without storing it.</summary>
    private void BindSlider(Slider slider, Label text, Func<float, string> format, Action<float> store, Func<float> stored)
    {
        slider.OnValueChanged.AddListener(v =>
        {
            store(v);
            text.Text = format(slider.Value);
        });
        refreshers.Add(() =>
        {
            slider.SetValueWithoutNotify(stored());
            text.Text = format(slider.Value);
        });
    }

    /// <summary>A toggle that stores 1 or 0 and clicks; refreshing shows the stored value.</summary>
    private void BindToggle(Engine.UI.Toggle toggle, string key, Func<bool> stored, Action? applied = null)
    {
        toggle.OnValueChanged.AddListener(on =>
        {
            GameSettings.SetBool(key, on);
            applied?.Invoke();
            MenuLook.Click();
        });
        refreshers.Add(() => toggle.SetIsOnWithoutNotify(stored()));
    }

    /// <summary>Every control shows the stored value (without storing it again).</summary>
    private void Refresh()
    {
        foreach (var refresh in refreshers) refresh();
        RefreshControls();
    }
}
