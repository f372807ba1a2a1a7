using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Tweening;
using Quorrin.Tallybrook.Engine.UI;

namespace Quorrin.Tallybrook.UI;

/// <summary>
/// A small button that slides a HUD panel out of the way and back. The shown position is where the panel was laid
/// out when the toggle was made; the hidden one is that minus <see cref="SlideOffset"/>. A click while the panel
/// is moving turns it around from where it is, so two quick clicks end exactly at the shown position.
/// </summary>
public sealed class PanelToggle : Button
{
    private readonly Vector2 shownPosition;
    private Tween? currentTween;

    public PanelToggle(UiElement panel, Vector2 slideOffset, bool startVisible = true, string visibleIcon = "◀", string hiddenIcon = "▶")
        : base("Panel Toggle", visibleIcon, 26, HudStyle.PanelSolid)
    {
        Panel = panel;
        SlideOffset = slideOffset;
        VisibleIcon = visibleIcon;
        HiddenIcon = hiddenIcon;
        SizeDelta = new(48, 48);
        CornerRadius = 12;
        shownPosition = panel.AnchoredPosition;
        IsPanelVisible = startVisible;
        if (!startVisible) panel.AnchoredPosition = HiddenPosition;
        UpdateIcon();
        OnClick.AddListener(TogglePanel);
    }

    public UiElement Panel { get; }
    public Vector2 SlideOffset { get; }
    public string VisibleIcon { get; }
    public string HiddenIcon { get; }

    /// <summary>Seconds a slide takes.</summary>
    public float AnimationDuration { get; init; } = 0.5f;

    public bool IsPanelVisible { get; private set; }
    public bool IsAnimating { get; private set; }

    public Vector2 ShownPosition => shownPosition;
    public Vector2 HiddenPosition => shownPosition - SlideOffset;

    public void TogglePanel()
    {
        if (IsAnimating) currentTween?.Kill();
        var target = IsPanelVisible ? HiddenPosition : ShownPosition;
        IsAnimating = true;
        currentTween = Tweens.To(() => Panel.AnchoredPosition, p => Panel.AnchoredPosition = p, target, AnimationDuration)
            .WithEase(Ease.InOutQuad)
            .WithTarget(Panel)
            .OnComplete(() => IsAnimating = false);
        IsPanelVisible = !IsPanelVisible;
        UpdateIcon();
        PlayerSounds.Play(AudioID.Click);
    }

    private void UpdateIcon()
    {
        if (Label is { } icon) icon.Text = IsPanelVisible ? VisibleIcon : HiddenIcon;
    }
}
