using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Text;
using Quorrin.Tallybrook.Engine.UI;

namespace Quorrin.Tallybrook.UI;

/// <summary>The menus' building blocks in one style: windows over a dark veil, titles, wide buttons, setting rows.</summary>
public static class MenuLook
{
    public static readonly Color Veil = new(0f, 0f, 0f, 0.9f);
    public static readonly Color WindowColor = new(0.1f, 0.12f, 0.15f, 0.97f);
    public static readonly Color Row = new(0.15f, 0.17f, 0.21f, 1f);
    public static readonly Color ButtonColor = new(0.22f, 0.25f, 0.3f);
    public static readonly Color Danger = new(0.78f, 0.24f, 0.22f);
    public const float RowHeight = 64f;

    /// <summary>A full-screen veil holding a centred window panel of <paramref name="size"/>; a tap on the veil outside the panel is the backdrop's.</summary>
    public static (Backdrop Veil, UiElement Panel) Window(UiElement parent, string name, Vector2 size, string title)
    {
        var veil = parent.Add(new Backdrop(name, Veil).Fill());
        var panel = veil.Add(new UiElement("Main Panel").At(Anchor.Centre, Vector2.Zero, size));
        veil.MainPanel = panel;
        panel.Add(new Image("Panel", WindowColor) { CornerRadius = 24, HitTarget = true }.Fill());
        panel.Add(new Label($"<b>{title}</b>", 44, "Title") { Color = HudStyle.Text, Align = TextAlign.Center, Wrap = false }
            .At(Anchor.Top, new(0, 26), new(size.X - 60, 64)));
        return (veil, panel);
    }

    /// <summary>A rounded button with a caption; every click plays the interface click.</summary>
    public static Button Button(UiElement parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null, float fontSize = 30f)
    {
        var button = parent.Add(new Button(name, caption, fontSize, color ?? ButtonColor) { CornerRadius = 14 }.At(anchor, position, size));
        button.Label!.Color = HudStyle.Text;
        return button;
    }

    /// <summary>A caption on the left of a row and a slider on its right, with the value's text after it.</summary>
    public static (Slider Slider, Label Value) SliderRow(UiElement parent, string caption, float y, float width)
    {
        var row = SettingRow(parent, caption, y, width);
        var slider = row.Add(new Slider(caption) { FillColor = HudStyle.Accent }.At(Anchor.Right, new(-140, 0), new(360, 36)));
        var value = row.Add(new Label("", HudStyle.SmallSize, "Value") { Color = HudStyle.MutedText, Align = TextAlign.Right, VerticalAlign = VerticalAlign.Middle, Wrap = false }
            .At(Anchor.Right, new(-18, 0), new(110, RowHeight)));
        return (slider, value);
    }

    public static Toggle ToggleRow(UiElement parent, string caption, float y, float width)
    {
        var row = SettingRow(parent, caption, y, width);
        var toggle = row.Add(Toggle.Checkbox("", 26, caption).At(Anchor.Right, new(-18, 0), new(48, 44)));
        return toggle;
    }

    /// <summary>A row with a caption and a value between two arrow buttons, for a setting with a list of choices.</summary>
    public static (Button Previous, Label Value, Button Next) ChoiceRow(UiElement parent, string caption, float y, float width)
    {
        var row = SettingRow(parent, caption, y, width);
        var previous = Button(row, "Previous", "<", Anchor.Right, new(-400, 0), new(52, 46));
        var value = row.Add(new Label("", HudStyle.SmallSize, "Value") { Color = HudStyle.Text, Align = TextAlign.Center, VerticalAlign = VerticalAlign.Middle, Wrap = false, RichText = false }
            .At(Anchor.Right, new(-84, 0), new(300, RowHeight)));
        var next = Button(row, "Next", ">", Anchor.Right, new(-18, 0), new(52, 46));
        return (previous, value, next);
    }

    public static UiElement SettingRow(UiElement parent, string caption, float y, float width)
    {
        var row = parent.Add(new UiElement(caption + " Row").At(Anchor.Top, new(0, y), new(width, RowHeight)));
        row.Add(new Image("Back", Row) { CornerRadius = 12, HitTarget = false }.Fill());
        row.Add(new Label(caption, HudStyle.BodySize, "Caption") { Color = HudStyle.Text, VerticalAlign = VerticalAlign.Middle, Wrap = false }.Fill(22, 0, 0, 0));
        return row;
    }

    /// <summary>Plays the interface click: every menu control makes it.</summary>
    public static void Click() => PlayerSounds.Play(AudioID.Click);
}
