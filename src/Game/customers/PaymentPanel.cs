using System.Numerics;
using Quorrin.Tallybrook.Engine.Tweening;
using Quorrin.Tallybrook.Engine.UI;

namespace Quorrin.Tallybrook.Customers;

/// <summary>
/// A HUD panel of the till that slides up from below the screen when a payment needs it and back down when the
/// payment is done. It takes input only once fully in: presses while it moves or while it is away are ignored.
/// </summary>
public abstract class PaymentPanel : UiElement
{
    /// <summary>Seconds the panel takes to slide in or out.</summary>
    public const float SlideSeconds = 0.5f;

    private Tween? slide;

    protected PaymentPanel(string name, Vector2 size, Vector2 anchor, float shownX) : base(name)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = new Vector2(anchor.X, 1f);
        SizeDelta = size;
        // Hidden just below the bottom edge, so the slide is the only thing that brings it into view.
        OriginalPosY = size.Y + 40f;
        AnchoredPosition = new Vector2(shownX, OriginalPosY);
        Active = false;
    }

    /// <summary>The anchored vertical position while away (its position when made).</summary>
    public float OriginalPosY { get; }

    /// <summary>Whether the panel is in place and its keys act.</summary>
    public bool AcceptsInput { get; private set; }

    public bool IsOpen { get; private set; }

    public virtual void Open()
    {
        IsOpen = true;
        Active = true;
        SlideTo(0f).OnComplete(() => AcceptsInput = true);
    }

    public void Close()
    {
        IsOpen = false;
        AcceptsInput = false;
        SlideTo(OriginalPosY).OnComplete(() => Active = false);
    }

    private Tween SlideTo(float y)
    {
        slide?.Kill();
        slide = Tweens.To(() => AnchoredPosition, p => AnchoredPosition = p, AnchoredPosition with { Y = y }, SlideSeconds)
            .WithEase(Ease.OutCubic)
            .WithTarget(this);
        return slide;
    }
}
