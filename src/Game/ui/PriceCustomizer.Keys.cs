using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Timing;

namespace Quorrin.Tallybrook.UI;

// Beyond the buttons: a held button repeats, faster the longer it is held; the wheel and the arrow keys move the
// price; digits typed make a price of their own, taken on Enter (or Confirm).
public sealed partial class PriceCustomizer
{
    public const float RepeatDelay = 0.4f;
    public const float RepeatInterval = 0.06f;

    private string? typed;
    private float heldFor;
    private float sinceRepeat;

    /// <summary>The price being typed, without its dollar sign; null while none is.</summary>
    public string? Typed => typed;

    private static bool ShiftHeld => Input.IsDown(Key.LeftShift) || Input.IsDown(Key.RightShift);
    private static bool CtrlHeld => Input.IsDown(Key.LeftControl) || Input.IsDown(Key.RightControl);

    protected override void Update()
    {
        if (!IsOpen) return;
        RepeatHeldButton(Time.UnscaledDeltaTime);
        var wheel = Input.Wheel;
        if (wheel != 0) StepPrice(wheel > 0 ? +1 : -1);
        if (Input.WasPressed(Key.Right) || Input.WasPressed(Key.Up)) StepPrice(+1);
        if (Input.WasPressed(Key.Left) || Input.WasPressed(Key.Down)) StepPrice(-1);
        Type(Input.TypedText);
        if (Input.WasPressed(Key.Backspace) && typed is { Length: > 0 })
        {
            typed = typed[..^1];
            ShowPrice();
        }
        if (Input.WasPressed(Key.Enter) || Input.WasPressed(Key.KeypadEnter))
        {
            if (typed is null) Confirm();
            else ApplyTyped();
        }
    }

    /// <summary>Adds typed characters to the price being typed: digits and one decimal point, two decimals at most.</summary>
    public void Type(string text)
    {
        foreach (var c in text)
        {
            var next = c == ',' ? '.' : c;
            if (!char.IsAsciiDigit(next) && next != '.') continue;
            var entry = typed ?? "";
            if (next == '.' && entry.Contains('.')) continue;
            if (entry.IndexOf('.') is >= 0 and var point && entry.Length - point > 2) continue;
            if (entry.Length >= 8) continue;
            typed = entry + next;
        }
        ShowPrice();
    }

    /// <summary>Takes the typed price (clamped into the range by the slider); a typed text that is no amount is dropped.</summary>
    public void ApplyTyped()
    {
        var entry = typed;
        typed = null;
        if (entry is not null && PriceQuote.TryParseTyped(entry, out var cents)) PriceSlider.Value = cents;
        ShowPrice();
        if (customPrice is not null && product is not null) UpdatePrice(PriceSlider.Value);
    }

    private void RepeatHeldButton(float deltaTime)
    {
        var held = DecreaseButton.IsHeld ? -1 : IncreaseButton.IsHeld ? +1 : 0;
        if (held == 0)
        {
            heldFor = 0;
            sinceRepeat = 0;
            return;
        }
        heldFor += deltaTime;
        if (heldFor < RepeatDelay) return;
        sinceRepeat += deltaTime;
        while (sinceRepeat >= RepeatInterval)
        {
            sinceRepeat -= RepeatInterval;
            StepPrice(held);
        }
    }
}
