using System.Numerics;
using Quorrin.Tallybrook.Engine.Rendering;

namespace Quorrin.Tallybrook.Engine.UI;

/// <summary>
/// A horizontal value control. The value always lies between the bounds (whichever is smaller first) and, with
/// <see cref="WholeNumbers"/>, is rounded to the nearest whole number (halves to even); changing a bound pulls the
/// value in. Pressing on the track jumps the handle there and dragging follows the pointer. Every change of the
/// value raises <see cref="OnValueChanged"/> once, with the new value.
/// </summary>
public sealed class Slider : Selectable
{
    private float min;
    private float max = 1f;
    private float value;
    private bool wholeNumbers;

    public Slider(string name = "") : base(name, new Color(0.16f, 0.18f, 0.22f))
    {
        SizeDelta = new(400, 40);
    }

    public float MinValue
    {
        get => min;
        set { min = value; Set(this.value, notify: true); }
    }

    public float MaxValue
    {
        get => max;
        set { max = value; Set(this.value, notify: true); }
    }

    public bool WholeNumbers
    {
        get => wholeNumbers;
        set { wholeNumbers = value; Set(this.value, notify: true); }
    }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the way from the minimum to the maximum.</summary>
    public float NormalizedValue
    {
        get => max == min ? 0f : (value - min) / (max - min);
        set => Value = min + (max - min) * Math.Clamp(value, 0f, 1f);
    }

    public UiEvent<float> OnValueChanged { get; } = new();

    public Color FillColor { get; set; } = new(0.2f, 0.6f, 0.95f);
    public Color HandleColor { get; set; } = Color.White;

    /// <summary>The track's thickness as a fraction of the slider's height.</summary>
    public float TrackThickness { get; set; } = 0.35f;

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    protected override bool CapturesDrag => true;
    protected override void PointerPressed(Vector2 position) => Follow(position);
    protected override void PointerDragged(Vector2 position) => Follow(position);

    private float HandleRadius => Rect.Height / 2f;

    private void Follow(Vector2 position)
    {
        var travel = Rect.Width - 2 * HandleRadius;
        NormalizedValue = travel <= 0 ? 0f : (position.X - Rect.X - HandleRadius) / travel;
    }

    private void Set(float v, bool notify)
    {
        if (float.IsNaN(v)) v = min;
        v = Math.Clamp(v, MathF.Min(min, max), MathF.Max(min, max));
        if (wholeNumbers) v = MathF.Round(v);
        if (v == value) return;
        value = v;
        if (notify) OnValueChanged.Invoke(v);
    }

    protected override void OnDraw(in DrawContext context)
    {
        var r = context.Rect;
        var tint = Looks.For(State);
        var radius = r.Height / 2f;
        var thickness = MathF.Max(2f, r.Height * TrackThickness);
        var track = new RectangleF(r.X + radius / 2, r.Y + (r.Height - thickness) / 2, r.Width - radius, thickness);
        var handleX = r.X + radius + (r.Width - 2 * radius) * Math.Clamp(NormalizedValue, 0f, 1f);
        var painter = context.Painter;
        painter.FillRoundedRect(track, thickness / 2, context.Fade(Color * tint));
        var fill = track with { Width = handleX - track.X };
        if (fill.Width > 0) painter.FillRoundedRect(fill, thickness / 2, context.Fade(FillColor * tint));
        painter.FillSector(new Vector2(handleX, r.Y + radius), radius * 0.9f, 0, 360, context.Fade(HandleColor * tint));
    }
}
