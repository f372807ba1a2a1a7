/*
 * Runs the main menu scene in two stages. Prepare is stepped through during loading and reports
 * progress, then Build puts the shop view, the canvas, the windows and the menu component
 * together. The layout class only creates and places elements and attaches no behaviour; Build
 * connects the buttons afterwards, once the menu and the windows they act on exist. MainMenu also
 * receives the column and the holder below Continue, so that it can close the gap when there is
 * nothing to continue.
 */
using System.Numerics;
using Quorrin.Tallybrook.Content.Sounds;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Text;
using Quorrin.Tallybrook.Engine.UI;
using Quorrin.Tallybrook.Services;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Content.Menus;

/// <summary>
/// "Menus": the main menu over a view of the shop, with the saved-games and settings windows and the fader. Its
/// preparation makes the game's sounds while the loading screen runs, so the music is there when the menu opens.
/// </summary>
public sealed class MenuScene : Scene
{
    public const string SceneName = "Menus";
    public const int Index = 1;

    public override string Name => SceneName;
    public override int BuildIndex => Index;

    /// <summary>
    /// An iterator, so no sound is made until the caller steps through it, and each step does one
    /// piece of the work.
    /// </summary>
    protected override IEnumerable<float> Prepare()
    {
        var making = SoundLibrary.PrepareShared();
        // The number of steps isn't known here, so progress is counted against 400 and held at
        // 0.85. Step 100 reports 0.25; from step 340 on the value stays put until the sounds are
        // done.
        var steps = 0;
        while (making.MoveNext()) yield return Math.Min(0.85f, ++steps / 400f);
    }

    protected override void Build()
    {
        var (_, last) = MainMenu.LastPlayed();
        // The name and its colour fall back separately: with no last game both defaults apply,
        // while a save lacking only a name keeps its own colour. The configuration may not be
        // loaded yet, in which case a new one supplies the default name.
        StoreView.Build(last?.StoreName ?? (GameConfig.Instance ?? new GameConfig()).DefaultStoreName, last?.NameColor ?? "#FFFFFF");
        AudioManager.Create();

        var holder = new SceneObject("Main Menu");
        var canvas = holder.AddComponent<Canvas>();
        canvas.SortOrder = 20;
        var root = canvas.Root;
        var (continueButton, continueCaption, buttons) = MainMenuLayout.Build(root);
        var saved = root.Add(new SavedGamesWindow());
        var settings = holder.AddComponent(new SettingsWindow(root));
        var fader = ScreenFader.Create();
        var services = ServiceSettings.Load();
        var menu = holder.AddComponent(new MainMenu
        {
            SavedGamesWindow = saved,
            SettingsWindow = settings,
            ScreenFader = fader,
            ContinueButton = continueButton,
            ContinueCaption = continueCaption,
            Column = buttons.Column,
            ButtonsBelowContinue = buttons.Below,
            ContinueRoom = MainMenuLayout.ContinueRoom,
            StorePageAddress = services.StorePageAddress,
            PrivacyPolicyAddress = services.PrivacyPolicyAddress,
        });
        continueButton.OnClick.AddListener(menu.Continue);
        // Lets Continue follow what happens in the saved-games window, for instance when the slot
        // it would play is no longer there.
        saved.OnSlotsChanged = menu.RefreshContinue;
        buttons.Play.OnClick.AddListener(saved.Toggle);
        buttons.Settings.OnClick.AddListener(settings.Toggle);
        buttons.RateUs.OnClick.AddListener(menu.OnClick_RateUs);
        buttons.Privacy.OnClick.AddListener(menu.OnClick_Privacy);
        buttons.Quit.OnClick.AddListener(() =>
        {
            MenuLook.Click();
            menu.QuitGame();
        });
    }
}

/// <summary>The main menu's column: the game's name, Continue with the slot it plays, and the menu's buttons.</summary>
internal static class MainMenuLayout
{
    /// <summary>
    /// Column and Below travel with the buttons because the menu resizes the one and moves the
    /// other.
    /// </summary>
    public sealed record Buttons(Button Play, Button Settings, Button RateUs, Button Privacy, Button Quit, UiElement Column, UiElement Below);

    /// <summary>How far the buttons below Continue move up, and the column shrinks, while there is nothing to continue.</summary>
    public const float ContinueRoom = 124;

    public static (Button Continue, Label ContinueCaption, Buttons Buttons) Build(UiElement root)
    {
        var column = root.Add(new UiElement("Menu Column").At(Anchor.Left, new(110, 0), new(560, 820)));
        column.Add(new Engine.UI.Image("Back", new Color(0.06f, 0.08f, 0.1f, 0.82f)) { CornerRadius = 28, HitTarget = false }.Fill());
        column.Add(new Label("<b>Tallybrook</b>", 84, "Title") { Color = HudStyle.Accent, Align = TextAlign.Center, Wrap = false, ShadowColor = HudStyle.Shadow }
            .At(Anchor.Top, new(0, 50), new(520, 110)));
        column.Add(new Label("A corner shop of your own", HudStyle.BodySize, "Subtitle") { Color = HudStyle.MutedText, Align = TextAlign.Center, Wrap = false }
            .At(Anchor.Top, new(0, 158), new(520, 40)));

        var size = new Vector2(420, 76);
        var continueButton = MenuLook.Button(column, "Continue", "Continue", Anchor.Top, new(0, 236), new(420, 100), HudStyle.Accent, 36);
        continueButton.Label!.Color = HudStyle.KeyText;
        // The bottom margin of 30 shortens the label's area from 100 to 70, which lifts the word
        // to make room for the slot caption.
        continueButton.Label.Fill(0, 0, 0, 30);
        // Rich text is off, so markup characters in a slot's text are shown as they are, and a
        // long text is shrunk to fit the width of 400.
        var caption = continueButton.Add(new Label("", 24, "Slot") { Color = HudStyle.KeyText, Align = TextAlign.Center, Wrap = false, RichText = false, AutoSize = true }
            .At(Anchor.Bottom, new(0, -10), new(400, 30)));
        // The buttons under Continue share one holder, so a hidden Continue leaves no gap: the holder moves up.
        var below = column.Add(new UiElement("Below Continue") { HitTarget = false }.Fill());
        // Moving the holder up by ContinueRoom takes this button from 360 to 236, exactly where
        // Continue starts. If either position changes, that constant has to change with it.
        var play = MenuLook.Button(below, "Play", "Saved Games", Anchor.Top, new(0, 360), size, fontSize: 32);
        var settings = MenuLook.Button(below, "Settings", "Settings", Anchor.Top, new(0, 456), size, fontSize: 32);
        // The two half-width buttons sit 108 either side of the centre. At 204 wide they span -210
        // to -6 and 6 to 210, which matches the 420 of the full buttons with a gap of 12.
        var rate = MenuLook.Button(below, "Rate Us", "Rate Us", Anchor.Top, new(-108, 560), new(204, 64), fontSize: 26);
        var privacy = MenuLook.Button(below, "Privacy", "Privacy", Anchor.Top, new(108, 560), new(204, 64), fontSize: 26);
        var quit = MenuLook.Button(below, "Quit", "Quit", Anchor.Top, new(0, 664), size, MenuLook.Danger, 32);
        return (continueButton, caption, new Buttons(play, settings, rate, privacy, quit, column, below));
    }
}
