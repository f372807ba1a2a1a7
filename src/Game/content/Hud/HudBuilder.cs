/*
 * Creates the HUD object, fills its canvas and returns the UIManager that holds the pieces. Some
 * pieces are elements added to the canvas root, others are components on the HUD object that
 * receive the root. Build runs from top to bottom, and the order matters twice over: later
 * siblings are drawn over earlier ones, and some pieces need one that was made before them. The
 * helpers below each build one widget and return just the part that changes during play. The
 * UIManager comes last, when everything it refers to exists.
 */
using System.Numerics;
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.UI;
using Quorrin.Tallybrook.Player;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Content.Hud;

/// <summary>
/// Builds the store's HUD: one canvas at the 1920 × 1080 reference with every piece in its place, handed to a new
/// <see cref="UIManager"/>. Centre: crosshair, hold ring and hint. Top left: the day and time, money and level. Top:
/// the message line; top right: the delivery timer and below it the skip dialog; right: the box card. Bottom: the key prompts (PC), or the stick, the Interact button and the action
/// buttons (Mobile).
/// </summary>
public static class HudBuilder
{
    public static UIManager Build(string name = "HUD")
    {
        var hud = new SceneObject(name);
        var canvas = hud.AddComponent<Canvas>();
        canvas.SortOrder = 10;
        var root = canvas.Root;

        // The ring goes in before the crosshair because both are centred on the same point, and
        // the ring's solid hole would otherwise cover the dot.
        var ring = HoldRing(root);
        var crosshair = Crosshair(root);
        var focus = hud.AddComponent(new FocusFrame(root));
        // One hint is made for each control mode, both at the same place, 96 below the centre.
        root.Add(new InteractMessage(ControlMode.PC).At(Anchor.Centre, new(0, 96), new(300, HudStyle.PillHeight)));
        root.Add(new InteractMessage(ControlMode.Mobile).At(Anchor.Centre, new(0, 96), new(300, HudStyle.PillHeight)));
        var (line, lineText) = MessageLine(root);
        var timer = DeliveryTimer(root);
        var boxInfo = root.Add(new BoxInfo().At(Anchor.Right, new(-40, 0), new(BoxInfo.CardWidth, BoxInfo.CardHeight)));
        BillNotification.Create(hud.Transform, root);
        var prompts = Prompts(root);
        var buttons = Buttons(root);
        var joystick = root.Add(new JoystickView().At(Anchor.BottomLeft, new(80, -80), new(JoystickView.BaseDiameter, JoystickView.BaseDiameter)));
        var interact = root.Add(new InteractButton().At(Anchor.BottomRight, new(-56, -56), new(InteractButton.Diameter, InteractButton.Diameter)));
        var pauseButton = root.Add(new PauseButton().At(Anchor.TopRight, new(-40, 40), new(PauseButton.Size, PauseButton.Size)));
        MissionCard.Build(root, hud);
        var pause = root.Add(new PauseMenu());
        // The pause menu is an element and the settings window a component, so the window is made
        // separately and attached here.
        pause.SettingsWindow = hud.AddComponent(new SettingsWindow(root));
        hud.AddComponent(new DayTimeDisplay(root));
        // Kept in a variable because the money popup takes its card, so the stats have to be built
        // first.
        var stats = hud.AddComponent(new StatsDisplay(root));
        hud.AddComponent(new MoneyGainPopup(root, stats.Card));
        hud.AddComponent(new DirtinessUI(root));
        var skipDialog = hud.AddComponent(new SkipDialog(root));
        var summary = hud.AddComponent(new SummaryScreen(root));
        var priceTool = hud.AddComponent(new PriceCustomizer(root));
        var labelTool = hud.AddComponent(new LabelCustomizer(root));
        var keyboard = hud.AddComponent(new VirtualKeyboard(root));
        // The back office gets the HUD object, not the root: it makes a child object with a canvas
        // of its own.
        var monitor = BackOffice.Build(hud);

        // The message component takes the whole line as well as its label, so it can act on the
        // panel and the text together.
        var message = hud.AddComponent(new Message { CanvasGroup = line, MessageText = lineText });
        // Takes the parts that other code reaches through the manager; the mission card, bill
        // notification and stats are not among them. The chat bubble is passed as a function, so
        // each call makes a new one.
        return hud.AddComponent(new UIManager
        {
            Canvas = canvas,
            Crosshair = crosshair,
            FocusFrame = focus,
            Joystick = joystick,
            InteractButton = interact,
            PauseButton = pauseButton,
            BoxInfo = boxInfo,
            Message = message,
            DeliveryTimerText = timer,
            HoldProgressImage = ring,
            ChatBubbleTemplate = () => new ChatBubble(),
            ActionButtonsParent = buttons,
            ActionPromptsParent = prompts,
            PauseMenu = pause,
            SummaryScreen = summary,
            SkipDialog = skipDialog,
            PCMonitor = monitor,
            PriceEditor = priceTool,
            LabelEditor = labelTool,
            Keyboard = keyboard,
        });
    }

    private static UiElement Crosshair(UiElement root)
    {
        var crosshair = root.Add(new UiElement("Crosshair") { BlocksInput = false }.At(Anchor.Centre, Vector2.Zero, new(20, 20)));
        HudLook.Disc(crosshair, 14, HudStyle.Shadow, "Shadow");
        HudLook.Disc(crosshair, 8, HudStyle.Text, "Dot");
        return crosshair;
    }

    /// <summary>
    /// Three stacked discs make a ring: the hole covers the middle of the progress disc and leaves
    /// a band (94 - 72) / 2 = 11 wide, with 5 of the track showing outside it. Only the progress
    /// disc is returned, as the part that shows how long a key has been held.
    /// </summary>
    private static Engine.UI.Image HoldRing(UiElement root)
    {
        var ring = root.Add(new UiElement("Hold Ring") { BlocksInput = false }.At(Anchor.Centre, Vector2.Zero, new(104, 104)));
        HudLook.Disc(ring, 104, HudStyle.Panel, "Track");
        var fill = HudLook.Disc(ring, 94, HudStyle.Accent, "Progress");
        HudLook.Disc(ring, 72, HudStyle.PanelSolid, "Hole");
        return fill;
    }

    private static (UiElement Line, Label Text) MessageLine(UiElement root)
    {
        var line = root.Add(new UiElement("Message Line") { BlocksInput = false }.At(Anchor.Top, new(0, 40), new(400, HudStyle.PillHeight)));
        HudLook.Panel(line);
        var text = line.Add(new Label("", HudStyle.BodySize) { Align = Engine.Text.TextAlign.Center, VerticalAlign = VerticalAlign.Middle }
            .Fill(HudStyle.PillPadding, 0, HudStyle.PillPadding, 0));
        return (line, text);
    }

    /// <summary>
    /// Returns the label alone; the panel with its accent bar is the label's parent. The text
    /// starts at 28 because the bar covers 16 to 22.
    /// </summary>
    private static Label DeliveryTimer(UiElement root)
    {
        var widget = root.Add(new UiElement("Delivery Timer") { BlocksInput = false }.At(Anchor.TopRight, new(-40, 136), new(250, 96)));
        HudLook.Panel(widget);
        widget.Add(new Engine.UI.Image("Accent", HudStyle.Accent) { CornerRadius = 3, HitTarget = false }.At(Anchor.Left, new(16, 0), new(6, 60)));
        return widget.Add(new Label("", HudStyle.BodySize) { Color = HudStyle.Text, Align = Engine.Text.TextAlign.Center, VerticalAlign = VerticalAlign.Middle, Wrap = false, LineSpacing = 1.1f }
            .Fill(28, 0, 12, 0));
    }

    /// <summary>
    /// The row starts with no width and grows with its content, staying centred at the bottom. One
    /// prompt is made for each binding, in the order given, with the keys as they stand at this
    /// moment.
    /// </summary>
    private static UiElement Prompts(UiElement root)
    {
        var row = root.Add(new UiElement("Action Prompts") { BlocksInput = false }.At(Anchor.Bottom, new(0, -44), new(0, HudStyle.PillHeight)));
        row.Layout = new HorizontalLayout { Spacing = 18, FitContent = true };
        foreach (var b in KeyBindings.Current())
            row.Add(new ActionPrompt(b.Action, b.Key, b.Caption) { AllowHold = b.AllowHold });
        return row;
    }

    private static UiElement Buttons(UiElement root)
    {
        // Counted from the right edge: the Interact button's margin of 56, its diameter, then a
        // gap of 28. The row is tied to its right end and starts at width 0, so added buttons
        // extend it to the left, away from Interact.
        var row = root.Add(new UiElement("Action Buttons").At(Anchor.BottomRight, new(-56 - InteractButton.Diameter - 28, -78), new(0, 132)));
        row.Layout = new HorizontalLayout { Spacing = 22, FitContent = true };
        foreach (var b in ActionBinding.Defaults)
            row.Add(new ActionButton(b.Action, b.Caption) { AllowHold = b.AllowHold });
        return row;
    }
}
