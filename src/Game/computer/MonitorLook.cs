using System.Numerics;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Text;
using Quorrin.Tallybrook.Engine.UI;

namespace Quorrin.Tallybrook.Computer;

/// <summary>The back office's building blocks in its one style; each adds the piece to its parent and returns it.</summary>
public static class MonitorLook
{
    /// <summary>A row's rounded background filling the row.</summary>
    public static Image RowBackground(UiElement row) =>
        row.Add(new Image("Background", MonitorStyle.Row) { CornerRadius = MonitorStyle.RowRadius, HitTarget = false, OutlineWidth = 0 }.Fill());

    public static Label Text(UiElement parent, string name, float size = MonitorStyle.BodySize, Color? color = null, TextAlign align = TextAlign.Left) =>
        parent.Add(new Label("", size, name) { Color = color ?? MonitorStyle.Text, Align = align, VerticalAlign = VerticalAlign.Middle, Wrap = false, AutoSize = true, MinFontSize = 16 });

    /// <summary>A button with a caption; the caller adds what it does (and its click, where the action has none of its own).</summary>
    public static Button Button(UiElement parent, string name, string caption, Color color, Color? textColor = null, float fontSize = MonitorStyle.BodySize)
    {
        var button = parent.Add(new Button(name, $"<b>{caption}</b>", fontSize, color) { CornerRadius = 10 });
        button.Label!.Color = textColor ?? MonitorStyle.Text;
        return button;
    }

    /// <summary>A square step button (− or +) drawn as bars, so it needs no glyphs.</summary>
    public static Button StepButton(UiElement parent, string name, bool plus)
    {
        var button = parent.Add(new Button(name, color: MonitorStyle.Neutral) { CornerRadius = 10, SizeDelta = new(52, 52) });
        button.Add(new Image("Bar", MonitorStyle.Text) { CornerRadius = 2, HitTarget = false }.At(Anchor.Centre, Vector2.Zero, new(22, 4)));
        if (plus) button.Add(new Image("Bar", MonitorStyle.Text) { CornerRadius = 2, HitTarget = false }.At(Anchor.Centre, Vector2.Zero, new(4, 22)));
        return button;
    }

    /// <summary>A light well holding an item's icon (rendered from its model), kept in proportion.</summary>
    public static Image Icon(UiElement parent, float size)
    {
        var well = parent.Add(new Image("Icon Well", MonitorStyle.IconWell) { CornerRadius = 10, HitTarget = false }.At(Anchor.Left, new(12, 0), new(size, size)));
        return well.Add(new Image("Icon") { HitTarget = false, PreserveAspect = true }.Fill(6));
    }

    /// <summary>A scrolling list filling <paramref name="parent"/> inset by the margins, its rows stacked with a gap.</summary>
    public static ScrollList List(UiElement parent, string name, float top = 0, float bottom = 0, float right = 0)
    {
        var list = parent.Add(new ScrollList(name) { WheelStep = 120 }.Fill(0, top, right, bottom));
        list.Content.Layout = new VerticalLayout { FitContent = true, StretchChildren = true, Spacing = 8, Padding = new Padding(0, 0, 18, 8) };
        return list;
    }

    /// <summary>A line of text shown in place of a list that has nothing in it.</summary>
    public static Label EmptyNote(UiElement parent, string text, float top = 0) =>
        parent.Add(new Label(text, MonitorStyle.BodySize, "Empty Note") { Color = MonitorStyle.MutedText, Align = TextAlign.Center, Wrap = true }
            .Fill(40, top + 80, 40, 0));
}
