using Quorrin.Tallybrook.Engine.Rendering;

namespace Quorrin.Tallybrook.Engine.UI;

/// <summary>
/// An on/off control: a check box with a caption (<see cref="Checkbox"/>) or a page tab (<see cref="Tab"/>). A click
/// flips it, except that the lit toggle of a group that may not be switched off stays on.
/// </summary>
public sealed class Toggle : Selectable
{
    private bool isOn;
    private ToggleGroup? group;

    public Toggle(string name = "", Color? color = null) : base(name, color ?? Color.Clear)
    {
        SizeDelta = new(320, 48);
    }

    /// <summary>A box with a tick and a caption to its right, the whole row clickable.</summary>
    public static Toggle Checkbox(string text, float fontSize = 28f, string name = "")
    {
        var toggle = new Toggle(name);
        var box = toggle.Add(new Image("Box", new Color(0.92f, 0.93f, 0.95f)) { CornerRadius = 6, HitTarget = false })
            .At(Anchor.Left, new(0, 0), new(40, 40));
        toggle.Checkmark = box.Add(new Image("Checkmark", new Color(0.16f, 0.62f, 0.36f)) { CornerRadius = 4, HitTarget = false }.Fill(7));
        toggle.Label = toggle.Add(new Label(text, fontSize, "Caption") { VerticalAlign = VerticalAlign.Middle, Wrap = false }.Fill(54, 0, 0, 0));
        toggle.Refresh();
        return toggle;
    }

    /// <summary>A tab: its background lights in <paramref name="onColor"/> while on.</summary>
    public static Toggle Tab(string text, Color offColor, Color onColor, float fontSize = 28f, string name = "")
    {
        var toggle = new Toggle(name, offColor) { OnColor = onColor, CornerRadius = 8 };
        toggle.Label = toggle.AddCaption(text, fontSize);
        return toggle;
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>Shown while on; null for none.</summary>
    public Image? Checkmark { get; set; }

    public Label? Label { get; private set; }

    /// <summary>The background colour while on, in place of <see cref="Image.Color"/>; null keeps one colour.</summary>
    public Color? OnColor { get; set; }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Leave(this);
            group = value;
            group?.Join(this);
            if (isOn) group?.TurnedOn(this);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    protected override Color DrawnColor => (isOn && OnColor is { } on ? on : Color) * Looks.For(State);

    protected override void Clicked(System.Numerics.Vector2 position)
    {
        if (isOn && group is { AllowSwitchOff: false }) return;
        IsOn = !isOn;
    }

    private void Set(bool value, bool notify)
    {
        if (value == isOn) return;
        isOn = value;
        Refresh();
        if (value) group?.TurnedOn(this);
        if (notify) OnValueChanged.Invoke(value);
    }

    private void Refresh()
    {
        if (Checkmark is not null) Checkmark.Active = isOn;
    }
}
