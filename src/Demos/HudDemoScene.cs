/*
 * Sets up a closed room with a fixed camera and fills the HUD with sample content. Build makes the
 * room first, then the HUD, and last the object whose Start switches the HUD's pieces on through
 * UIManager. After that just the delivery timer changes, counted down in Update. The room's blocks
 * are plain boxes that give the HUD something to stand against.
 */
using System.Numerics;
using Quorrin.Tallybrook.Content.Hud;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Timing;
using Quorrin.Tallybrook.Player;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Demos;

/// <summary>
/// The store's HUD over a small lit room, every piece showing at once, for screenshots in both control modes
/// (<c>--scene hud-demo</c>, <c>--controls mobile</c>). Escape opens the pause menu. Nothing here is part of the game.
/// </summary>
public sealed class HudDemoScene : Scene
{
    public const string SceneName = "hud-demo";
    public override string Name => SceneName;

    protected override void Build()
    {
        var settings = RenderSystem.Current.Settings;
        settings.AmbientColor = new Color(0.34f, 0.34f, 0.38f);
        settings.SkyColor = settings.FogColor = new Color(0.62f, 0.7f, 0.8f);
        // The back wall is about 10 from the camera, so fog begins roughly where the room ends and
        // leaves the view clear.
        settings.FogStart = 10;
        settings.FogEnd = 40;
        var sun = new SceneObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50, -35, 0);
        sun.AddComponent(new Sun { Intensity = 0.7f });
        var lamp = new SceneObject("Lamp");
        lamp.Transform.Position = new Vector3(0, 2.6f, 3.5f);
        lamp.AddComponent(new PointLamp { Color = new Color(1f, 0.88f, 0.7f), Range = 8, Intensity = 1.3f });

        Block("Floor", new Vector3(0, -0.05f, 5), new Vector3(10, 0.1f, 14), new Color(0.74f, 0.7f, 0.63f));
        Block("Back wall", new Vector3(0, 1.5f, 10), new Vector3(10, 3, 0.2f), new Color(0.86f, 0.84f, 0.78f));
        Block("Left wall", new Vector3(-4, 1.5f, 5), new Vector3(0.2f, 3, 14), new Color(0.82f, 0.86f, 0.82f));
        Block("Right wall", new Vector3(4, 1.5f, 5), new Vector3(0.2f, 3, 14), new Color(0.82f, 0.86f, 0.82f));
        Block("Shelf", new Vector3(-2.9f, 0.9f, 5.5f), new Vector3(0.9f, 1.8f, 3.2f), new Color(0.35f, 0.52f, 0.72f));
        Block("Counter", new Vector3(2.4f, 0.45f, 6.5f), new Vector3(1.6f, 0.9f, 0.8f), new Color(0.56f, 0.38f, 0.22f));
        Block("Box", new Vector3(0.1f, 0.2f, 2.6f), new Vector3(0.5f, 0.4f, 0.4f), new Color(0.78f, 0.6f, 0.38f));
        // Standing 1.7 tall with its middle at 0.85, the block touches the floor.
        Block("Shopper", new Vector3(1.5f, 0.85f, 5.6f), new Vector3(0.45f, 1.7f, 0.35f), new Color(0.3f, 0.62f, 0.5f));
        // Speakers stand on the floor: the bubble floats two metres above their feet.
        var shopper = new SceneObject("Shopper's feet");
        // A separate object, because the block's own position is its middle; x and z must match
        // the block's for the bubble to hang over it.
        shopper.Transform.Position = new Vector3(1.5f, 0f, 5.6f);

        var camera = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        camera.Transform.Position = new Vector3(0, 1.6f, 0);
        camera.Transform.EulerAngles = new Vector3(14, 0, 0);
        camera.AddComponent(new Camera { FieldOfView = 62 });

        // Goes before the showcase object, whose Start uses UIManager.Instance without a null
        // check.
        HudBuilder.Build();
        new SceneObject("HUD Showcase").AddComponent(new Showcase(shopper.Transform));
    }

    private static SceneObject Block(string name, Vector3 position, Vector3 size, Color color)
    {
        var block = new SceneObject(name);
        block.Transform.Position = position;
        // The corner radius is a quarter of the thinnest side, at most 0.04. The floor, 0.1 thick,
        // gets 0.025; the box, 0.4 at its thinnest, would get 0.1 and is held to 0.04.
        block.AddComponent(new MeshRenderer(MeshShapes.RoundedBox(size, MathF.Min(0.04f, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) / 4)), new Material(color, name)));
        return block;
    }

    /// <summary>Puts every HUD piece on screen, the way the store's objects will.</summary>
    private sealed class Showcase(Transform shopper) : Behaviour
    {
        /// <summary>
        /// Time left on the sample delivery, lowered by Update.
        /// </summary>
        private float delivery = 75f;

        protected override void Start()
        {
            var hud = UIManager.Instance!;
            // The loop variable is new for each action, so each button's callback logs its own
            // action's name and not the last one's.
            foreach (var action in new[] { ActionType.Open, ActionType.Throw, ActionType.Place, ActionType.Take })
                hud.ToggleActionUI(action, true, () => hud.Message.Log($"{action} pressed", null, 30f));
            hud.ToggleInteractButton(true);
            hud.InteractMessage?.Display("Tap to pick up this box");
            // The labels and the values are two separate texts, so both must be set, and their
            // lines have to match, before the panel is shown.
            hud.BoxInfo.LabelText.Text = BoxInfo.ProductLabels;
            hud.BoxInfo.InfoText.Text = BoxInfo.ProductBoxText("Sunny Oat Flakes", 6, 12, new System.Numerics.Vector3(0.5f, 0.3f, 0.4f));
            hud.BoxInfo.Active = true;
            // A part-filled value, so that both the filled and the empty stretch of the progress
            // display can be seen.
            hud.UpdateHoldProgress(0.65f);
            // The bubble's time is replaced after it is shown, with one long enough to keep it up
            // while the scene is looked at.
            hud.ShowChatBubble("These prices are a bit steep!", shopper).ShowTime = 1e6f;
            hud.Message.Log("Welcome to Tallybrook!", new Color(0.55f, 0.9f, 0.6f), 3f);
        }

        protected override void Update()
        {
            // Held at 1, so the countdown from 75 stops after 74 seconds and the timer stays on a
            // running value instead of reaching zero.
            delivery = MathF.Max(1f, delivery - Time.DeltaTime);
            UIManager.Instance?.UpdateDeliveryTimer(delivery);
        }
    }
}
