using System.Numerics;
using Quorrin.Tallybrook.Engine.Rendering;

namespace Quorrin.Tallybrook.Engine.UI;

/// <summary>
/// A choice of one option from a list. A click opens the list over everything else on the canvas, under the box
/// (over it when there is no room below); picking an option sets <see cref="Value"/>, and a click anywhere else
/// closes the list. <see cref="Value"/> is an option index, kept within the options (0 while there are none);
/// each change raises <see cref="OnValueChanged"/> once.
/// </summary>
public sealed class Dropdown : Selectable
{
    private readonly List<string> options = [];
    private int value;
    private DropdownPopup? popup;

    public Dropdown(string name = "", float fontSize = 26f) : base(name, new Color(0.93f, 0.94f, 0.96f))
    {
        SizeDelta = new(360, 56);
        CornerRadius = 8f;
        Caption = Add(new Label("", fontSize, "Caption") { Color = new(0.1f, 0.11f, 0.13f), VerticalAlign = VerticalAlign.Middle, Wrap = false, AutoSize = true }.Fill(16, 0, 52, 0));
    }

    public IReadOnlyList<string> Options => options;

    public int Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public UiEvent<int> OnValueChanged { get; } = new();

    /// <summary>Shows the chosen option.</summary>
    public Label Caption { get; }

    public bool IsOpen => popup is not null;

    /// <summary>Rows shown before the list scrolls.</summary>
    public int MaxVisibleRows { get; set; } = 7;

    public Color ListColor { get; set; } = new(0.97f, 0.97f, 0.98f);
    public Color SelectedRowColor { get; set; } = new(0.78f, 0.87f, 0.98f);

    /// <summary>Removes every option; the value returns to 0 without an event.</summary>
    public void ClearOptions()
    {
        options.Clear();
        value = 0;
        Refresh();
    }

    public void AddOptions(IEnumerable<string> texts)
    {
        options.AddRange(texts);
        Refresh();
    }

    public void SetValueWithoutNotify(int v) => Set(v, notify: false);

    public void Open()
    {
        if (popup is not null || Canvas is not { } canvas || options.Count == 0) return;
        popup = canvas.Add(new DropdownPopup(this));
    }

    public void Close()
    {
        popup?.Remove();
        popup = null;
    }

    internal void Choose(int index)
    {
        Close();
        Value = index;
    }

    protected override void Clicked(Vector2 position)
    {
        if (IsOpen) Close();
        else Open();
    }

    protected override void OnDraw(in DrawContext context)
    {
        base.OnDraw(context);
        // A small arrow pointing down at the right end: a narrow sector with its tip at the bottom.
        var r = context.Rect;
        var s = context.Scale;
        var tip = new Vector2(r.Right - 26 * s, r.Y + r.Height / 2 + 7 * s);
        context.Painter.FillSector(tip, 14 * s, -30, 60, context.Fade(Caption.Color));
    }

    private void Set(int v, bool notify)
    {
        v = options.Count == 0 ? 0 : Math.Clamp(v, 0, options.Count - 1);
        var changed = v != value;
        value = v;
        Refresh();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    private void Refresh() => Caption.Text = options.Count == 0 ? "" : options[value];
}
