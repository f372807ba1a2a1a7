/*
 * Builds the display page, whose controls store a setting first and then call ApplyDisplay to put
 * it into effect. Choice rows do so on every arrow click and toggles on every change, while the
 * interface scale only marks itself pending and is applied by Update once the slider is released.
 * Each control also registers a refresher, which the window runs to show the stored values again.
 * Update drives the key capture of the Controls page as well.
 */
using System.Globalization;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Core.Settings;
using Quorrin.Tallybrook.Engine.Text;
using Quorrin.Tallybrook.Engine.UI;

namespace Quorrin.Tallybrook.UI;

// The Display page: the window, frame pacing, smoothing of edges and the size of the interface.
public sealed partial class SettingsWindow
{
    public static readonly IReadOnlyList<(int Width, int Height)> WindowSizes = [(1280, 720), (1600, 900), (1920, 1080), (2560, 1440)];
    /// <summary>
    /// 0 is shown as "Display's rate" rather than as a number of frames.
    /// </summary>
    public static readonly IReadOnlyList<int> FrameRateCaps = [0, 30, 60, 90, 120, 144, 240];
    public static readonly IReadOnlyList<int> AntiAliasingChoices = [0, 2, 4, 8];

    public Engine.UI.Toggle FullScreenToggle { get; private set; } = null!;
    public Engine.UI.Toggle VSyncToggle { get; private set; } = null!;
    public Slider InterfaceScaleSlider { get; private set; } = null!;

    /// <summary>The two arrow buttons of each choice row, by the row's caption.</summary>
    public Dictionary<string, (Button Previous, Button Next)> Choices { get; } = new();

    private void BuildDisplay(UiElement page)
    {
        FullScreenToggle = MenuLook.ToggleRow(page, "Full screen", Row(0), RowWidth);
        BindToggle(FullScreenToggle, GameSettings.FullScreen, () => GameSettings.IsFullScreen, ApplyDisplay);
        Choice(page, "Window size", Row(1), WindowSizes,
            () => GameSettings.WindowSize is (0, 0) ? (Screen.Width, Screen.Height) : GameSettings.WindowSize,
            s => string.Format(CultureInfo.InvariantCulture, "{0} × {1}", s.Width, s.Height),
            s => GameSettings.SetWindowSize(s.Width, s.Height));
        VSyncToggle = MenuLook.ToggleRow(page, "Vertical sync", Row(2), RowWidth);
        BindToggle(VSyncToggle, GameSettings.VerticalSync, () => GameSettings.VSync, ApplyDisplay);
        Choice(page, "Frame-rate cap", Row(3), FrameRateCaps, () => GameSettings.FrameRateLimit,
            cap => cap == 0 ? "Display's rate" : cap.ToString(CultureInfo.InvariantCulture) + " fps",
            cap => GameSettings.SetInt(GameSettings.FrameRateCap, cap));
        Choice(page, "Anti-aliasing", Row(4), AntiAliasingChoices, () => GameSettings.AntiAliasingSamples,
            n => n == 0 ? "Off" : n.ToString(CultureInfo.InvariantCulture) + "× MSAA",
            n => GameSettings.SetInt(GameSettings.AntiAliasing, n));
        (InterfaceScaleSlider, var scaleText) = MenuLook.SliderRow(page, "Interface scale", Row(5), RowWidth);
        // With steps of 0.05, this range gives 11 settings, from 75% to 125%.
        InterfaceScaleSlider.MinValue = 0.75f;
        InterfaceScaleSlider.MaxValue = 1.25f;
        // Applied when the slider is let go: the window would otherwise grow under the pointer that drags it.
        BindSlider(InterfaceScaleSlider, scaleText, v => ((int)MathF.Round(MathF.Round(v * 20f) * 5f)).ToString(CultureInfo.InvariantCulture) + "%",
            v =>
            {
                // Snaps to steps of 0.05, as the caption does: 0.87 × 20 = 17.4 rounds to 17,
                // which is stored as 0.85 and shown as 17 × 5 = 85%.
                GameSettings.SetFloat(GameSettings.InterfaceScale, MathF.Round(v * 20f) / 20f);
                scalePending = true;
            }, () => GameSettings.UiScale);
        page.Add(new Label("Anti-aliasing changes take effect the next time the game starts.", HudStyle.SmallSize, "Note")
            { Color = HudStyle.MutedText, Align = TextAlign.Center, Wrap = false }.At(Anchor.Top, new(0, Row(6) + 6), new(RowWidth, 40)));
    }

    /// <summary>
    /// True from a change of the interface scale until Update has applied it, so a long drag leads
    /// to one ApplyDisplay.
    /// </summary>
    private bool scalePending;

    protected override void Update()
    {
        if (scalePending && !InterfaceScaleSlider.IsHeld)
        {
            scalePending = false;
            ApplyDisplay();
        }
        // Runs every frame, but returns at once unless an action is waiting for its key.
        CaptureKey();
    }

    /// <summary>
    /// The current screen size in whole pixels, at least 320 by 240; the window size row falls back
    /// on it while the stored size is (0, 0).
    /// </summary>
    private (int Width, int Height) Screen =>
        (Math.Max(320, (int)Engine.Rendering.RenderSystem.Of(GameLoop.Current).ScreenSize.X), Math.Max(240, (int)Engine.Rendering.RenderSystem.Of(GameLoop.Current).ScreenSize.Y));

    /// <summary>
    /// Receives only the game loop, not the new value, so callers must store the setting
    /// beforehand.
    /// </summary>
    private void ApplyDisplay() => SettingsApplier.ApplyDisplay(GameLoop.Current);

    /// <summary>A row that steps through <paramref name="options"/> with its arrows, storing and applying each step.</summary>
    private void Choice<T>(UiElement page, string caption, float y, IReadOnlyList<T> options, Func<T> stored, Func<T, string> name, Action<T> store)
    {
        var (previous, value, next) = MenuLook.ChoiceRow(page, caption, y, RowWidth);
        Choices[caption] = (previous, next);
        void Step(int by)
        {
            // Read again on each click, so a step starts from the setting as it is now, not from
            // the caption.
            var at = IndexOf(options, stored());
            // Wraps at both ends: with 4 options, stepping back from 0 gives (-1 % 4 + 4) % 4 = 3.
            // A stored value that is not in the list, such as a 1366 × 768 window, goes to the
            // first option whichever arrow is clicked.
            var chosen = options[((at < 0 ? 0 : at + by) % options.Count + options.Count) % options.Count];
            store(chosen);
            ApplyDisplay();
            value.Text = name(chosen);
            MenuLook.Click();
        }
        previous.OnClick.AddListener(() => Step(-1));
        next.OnClick.AddListener(() => Step(1));
        // Shows the stored value even when it is not among the options, and stores nothing.
        refreshers.Add(() => value.Text = name(stored()));
    }

    /// <summary>
    /// The position of the first equal option, or -1 if there is none; the default comparer
    /// compares the window size tuples by width and height.
    /// </summary>
    private static int IndexOf<T>(IReadOnlyList<T> options, T value)
    {
        for (var i = 0; i < options.Count; i++)
            if (EqualityComparer<T>.Default.Equals(options[i], value)) return i;
        return -1;
    }
}
