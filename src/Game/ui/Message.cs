using System.Collections;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Timing;
using Quorrin.Tallybrook.Engine.Tweening;
using Quorrin.Tallybrook.Engine.UI;

namespace Quorrin.Tallybrook.UI;

/// <summary>
/// The message line every part of the game reports to the player through. Messages are shown one at a time in
/// the order logged, each faded in over 0.25 s, held for its seconds of game time and faded out over 0.25 s;
/// none is ever dropped. Messages sent through <see cref="PlayerMessages"/> arrive here too, those said before the
/// line existed included.
/// </summary>
public sealed class Message : Behaviour
{
    public const float FadeSeconds = 0.25f;
    public const float MaxWidth = 1100f;

    private readonly Queue<(string Text, Color Color, float Seconds)> messageQueue = new();
    private Tween? fade;

    /// <summary>The line's group: its opacity fades the whole line.</summary>
    public required UiElement CanvasGroup { get; init; }

    public required Label MessageText { get; init; }

    public bool IsDisplaying { get; private set; }

    /// <summary>Messages waiting behind the one on screen.</summary>
    public int Queued => messageQueue.Count;

    protected override void Awake()
    {
        CanvasGroup.Opacity = 0f;
        MessageText.Text = "";
    }

    // The line attaches as it comes on, and shows first what was said before there was a HUD.
    protected override void OnEnable() => PlayerMessages.ShowOn(HandleMessage);
    protected override void OnDisable() => PlayerMessages.StopShowingOn(HandleMessage);

    /// <summary>Queues <paramref name="message"/> in <paramref name="color"/> (white when null) for <paramref name="time"/> seconds.</summary>
    public void Log(string message, Color? color = null, float time = 1f)
    {
        messageQueue.Enqueue((message ?? "", color ?? Color.White, time));
        if (!IsDisplaying && IsActiveAndEnabled) StartSequence(Display());
    }

    /// <summary>The line's rich text: the message in a colour tag of eight upper-case hex digits, RRGGBBAA.</summary>
    public static string Format(string message, Color color) =>
        $"<color=#{Color.Byte(color.R):X2}{Color.Byte(color.G):X2}{Color.Byte(color.B):X2}{Color.Byte(color.A):X2}>{message}</color>";

    private void HandleMessage(string text, Color color, float seconds) => Log(text, color, seconds);

    private IEnumerator Display()
    {
        IsDisplaying = true;
        while (messageQueue.TryDequeue(out var entry))
        {
            MessageText.Text = Format(entry.Text, entry.Color);
            Fit();
            fade?.Kill();
            fade = FadeTo(1f);
            yield return fade;
            yield return new WaitForSeconds(entry.Seconds);
            fade = FadeTo(0f);
            yield return fade;
        }
        IsDisplaying = false;
    }

    private Tween FadeTo(float opacity) =>
        Tweens.To(() => CanvasGroup.Opacity, a => CanvasGroup.Opacity = a, opacity, FadeSeconds).WithTarget(CanvasGroup);

    private void Fit()
    {
        var width = MathF.Min(HudLook.Measure(MessageText), MaxWidth);
        var height = MathF.Max(MessageText.PreferredSize(width).Y + 22f, HudStyle.PillHeight);
        CanvasGroup.SizeDelta = new(width + 2 * HudStyle.PillPadding + 2, height);
    }
}
