using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Tweening;
using Quorrin.Tallybrook.Engine.UI;

namespace Quorrin.Tallybrook.UI;

/// <summary>
/// A full-screen black picture on a canvas above everything, for every scene change: each scene opens from black
/// (it fades out on the first frame) and leaves into black. Fades run in real time, so a paused game fades too;
/// while the picture is coming up it catches the pointer, so nothing is clicked on the way out.
/// </summary>
public sealed class ScreenFader : Behaviour
{
    public const int SortOrder = 1000;
    private Tween? fade;

    public Engine.UI.Image Image { get; private set; } = null!;

    /// <summary>Whether the picture is fully clear and lets the pointer through.</summary>
    public bool IsClear => Image.Opacity <= 0f && !Image.BlocksInput;

    /// <summary>The fader of a new scene object with its own canvas.</summary>
    public static ScreenFader Create()
    {
        var holder = new SceneObject("Screen Fader");
        var canvas = holder.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        var image = canvas.Add(new Engine.UI.Image("Fade", Color.Black) { HitTarget = true }.Fill());
        return holder.AddComponent(new ScreenFader { Image = image });
    }

    protected override void Awake()
    {
        Image.Opacity = 1f;
        Image.BlocksInput = true;
    }

    protected override void Start() => FadeOut();

    /// <summary>Clears the picture over <paramref name="duration"/> real seconds, then calls <paramref name="onComplete"/> and lets the pointer through.</summary>
    public Tween FadeOut(float duration = 1f, Action? onComplete = null) =>
        Fade(0f, duration, () =>
        {
            onComplete?.Invoke();
            Image.BlocksInput = false;
        });

    /// <summary>Catches the pointer at once, brings the black up over <paramref name="duration"/> real seconds, then calls <paramref name="onComplete"/>.</summary>
    public Tween FadeIn(float duration = 1f, Action? onComplete = null)
    {
        Image.BlocksInput = true;
        return Fade(1f, duration, () => onComplete?.Invoke());
    }

    private Tween Fade(float opacity, float duration, Action done)
    {
        fade?.Kill();
        fade = Tweens.To(() => Image.Opacity, a => Image.Opacity = a, opacity, duration).WithTarget(Image).InRealTime().OnComplete(done);
        return fade;
    }
}
