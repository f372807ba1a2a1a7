using System.Numerics;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Text;
using Quorrin.Tallybrook.Engine.UI;

namespace Quorrin.Tallybrook.UI;

/// <summary>
/// A speech bubble over someone in the store: it floats above its speaker, shows only while the speaker is in
/// front of the camera, and removes itself after <see cref="ShowTime"/> seconds (or when the speaker is gone).
/// </summary>
public sealed class ChatBubble : UiElement
{
    public const float MaxTextWidth = 440f;
    private const float Padding = 20f;
    private const float TailHeight = 18f;

    private readonly Image bubble;
    private readonly Label chatText;
    private readonly BubbleTail tail;

    public ChatBubble() : base("Chat Bubble")
    {
        AnchorMin = AnchorMax = Anchor.TopLeft;
        Pivot = new Vector2(0.5f, 1f);
        BlocksInput = false;
        bubble = Add(new Image("Bubble", HudStyle.Bubble) { CornerRadius = 18, HitTarget = false }.Fill(0, 0, 0, TailHeight));
        chatText = bubble.Add(new Label("", HudStyle.SmallSize) { Color = HudStyle.BubbleText, Align = TextAlign.Center, VerticalAlign = VerticalAlign.Middle }.Fill(Padding, 12, Padding, 12));
        tail = Add(new BubbleTail().At(Anchor.Bottom, Vector2.Zero, new(40, TailHeight + 2)));
        bubble.Active = tail.Active = false;
    }

    /// <summary>Lifetime in seconds of scaled time.</summary>
    public float ShowTime { get; set; } = 5f;

    public float Timer { get; private set; }
    public Transform? Speaker { get; private set; }
    public string Text => chatText.Text;

    /// <summary>Whether the bubble reached the end of its life and left the screen: a speaker may start another.</summary>
    public bool IsRemoved { get; private set; }

    public void Show(string chat, Transform speaker)
    {
        bubble.Active = tail.Active = true;
        chatText.Text = chat ?? "";
        Speaker = speaker;
        var width = MathF.Min(HudLook.Measure(chatText), MaxTextWidth);
        var height = chatText.PreferredSize(width).Y;
        SizeDelta = new(width + 2 * Padding + 2, height + 24 + TailHeight);
    }

    /// <summary>One frame after the world moved: follow the speaker, age, and leave when done. False once removed.</summary>
    internal bool Advance(float deltaTime, Camera? camera, float canvasScale)
    {
        if (IsRemoved) return false;
        if (Speaker is { } speaker && !speaker.SceneObject.IsDestroyed && camera is not null)
        {
            var above = speaker.Position + Vector3.UnitY * UIManager.BubbleHeight;
            var screen = camera.WorldToScreenPoint(above);
            Active = screen.Z > 0f && !IsBehindWall(camera.Transform.Position, above);
            AnchoredPosition = new Vector2(screen.X, screen.Y) / canvasScale;
        }
        Timer += deltaTime;
        if (Timer < ShowTime && Speaker is { SceneObject.IsDestroyed: false }) return true;
        IsRemoved = true;
        Remove();
        return false;
    }

    /// <summary>
    /// Whether the building stands between the eye and the bubble, so a shopper outside is not heard through walls.
    /// Glass hides nothing: a shopper seen through the shop window still shows what they say.
    /// </summary>
    private static bool IsBehindWall(Vector3 eye, Vector3 bubble)
    {
        var toBubble = bubble - eye;
        var distance = toBubble.Length();
        if (distance <= 1e-3f) return false;
        var direction = toBubble / distance;
        // A few panes at most lie on one line of sight (a window, a door, a fridge's front); past that, call it hidden.
        for (var pane = 0; pane < 4; pane++)
        {
            if (!Engine.Physics.Physics.Raycast(eye, direction, out var hit, distance, 1 << Engine.Scenes.Layers.Default, Engine.Physics.QueryTriggers.Ignore))
                return false;
            if (!IsSeeThrough(hit.Collider.SceneObject)) return true;
            var past = hit.Distance + 0.05f; // clear of a pane a few centimetres thick
            eye += direction * past;
            distance -= past;
            if (distance <= 0f) return false;
        }
        return true;
    }

    private static bool IsSeeThrough(SceneObject blocker) =>
        blocker.GetComponent<MeshRenderer>() is { Material.Transparent: true };

    /// <summary>The little wedge under the bubble that points at the speaker.</summary>
    private sealed class BubbleTail : UiElement
    {
        protected override void OnDraw(in DrawContext context)
        {
            var r = context.Rect;
            context.Painter.FillSector(new Vector2(r.Centre.X, r.Bottom), r.Height * 1.05f, -20f, 40f, context.Fade(HudStyle.Bubble));
        }
    }
}
