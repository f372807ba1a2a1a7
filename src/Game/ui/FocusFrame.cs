using System.Numerics;
using Quorrin.Tallybrook.Engine.Physics;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.UI;

namespace Quorrin.Tallybrook.UI;

/// <summary>
/// Four light corner marks round the object the crosshair rests on, so the player knows what a click will use. The
/// marks follow the object's own volumes on the interactable layer, as the camera sees them each frame.
/// </summary>
public sealed class FocusFrame : Behaviour
{
    private const float Thickness = 4f;
    private const float Margin = 6f;
    private static readonly Color MarkColour = new(1f, 1f, 1f, 0.8f);

    private readonly UiElement frame;
    private readonly UiElement root;
    private readonly List<BoxCollider> volumes = new();
    private SceneObject? target;

    /// <summary>Builds the marks under <paramref name="root"/> (the HUD canvas's root), hidden.</summary>
    public FocusFrame(UiElement root)
    {
        this.root = root;
        frame = root.Add(new UiElement("Focus Frame") { BlocksInput = false, Active = false }.At(Anchor.TopLeft, Vector2.Zero, new(100, 100), Vector2.Zero));
        foreach (var corner in new[] { Anchor.TopLeft, Anchor.TopRight, Anchor.BottomLeft, Anchor.BottomRight })
        {
            // Each corner is an L: one bar along the edge, one down the side.
            frame.Add(Bar(corner, horizontal: true));
            frame.Add(Bar(corner, horizontal: false));
        }
    }

    /// <summary>The object framed now, or null.</summary>
    public SceneObject? Target => target;

    /// <summary>Whether the marks show this frame.</summary>
    public bool IsShown => frame.Active;

    /// <summary>Frames <paramref name="focused"/>; null takes the marks away.</summary>
    public void Follow(SceneObject? focused)
    {
        if (focused == target) return;
        target = focused;
        volumes.Clear();
        if (focused is null) return;
        // Its own volumes, not those of what stands in it (a shelf's units, a fridge's shelves).
        foreach (var volume in focused.GetComponentsInChildren<BoxCollider>())
            if (volume.SceneObject.Layer == focused.Layer && !volume.IsTrigger) volumes.Add(volume);
    }

    protected override void LateUpdate()
    {
        frame.Active = target is { ActiveInHierarchy: true } && volumes.Count > 0 && Camera.Main is { } camera && Place(camera);
    }

    private bool Place(Camera camera)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var volume in volumes)
        {
            if (!volume.Enabled) continue;
            var toWorld = volume.Transform.LocalToWorldMatrix;
            var half = volume.Size / 2;
            for (var i = 0; i < 8; i++)
            {
                var local = volume.Center + new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
                var screen = camera.WorldToScreenPoint(Vector3.Transform(local, toWorld));
                // A corner behind the eye has no place on the screen: an object that close needs no marks.
                if (screen.Z <= camera.NearClip) return false;
                min = Vector2.Min(min, new Vector2(screen.X, screen.Y));
                max = Vector2.Max(max, new Vector2(screen.X, screen.Y));
            }
        }
        if (min.X > max.X) return false;
        var scale = root.Canvas?.Scale ?? 1f;
        var size = root.Rect.Size;
        var topLeft = Vector2.Max(min / scale - new Vector2(Margin), Vector2.Zero);
        var bottomRight = Vector2.Min(max / scale + new Vector2(Margin), size);
        var extent = bottomRight - topLeft;
        // Marks round the whole screen tell the player nothing.
        if (extent.X < 8 || extent.Y < 8 || extent.X > size.X * 0.92f && extent.Y > size.Y * 0.92f) return false;
        frame.AnchoredPosition = topLeft;
        frame.SizeDelta = extent;
        var arm = Math.Clamp(MathF.Min(extent.X, extent.Y) * 0.18f, 10f, 44f);
        for (var i = 0; i < frame.Children.Count; i++)
            frame.Children[i].SizeDelta = i % 2 == 0 ? new Vector2(arm, Thickness) : new Vector2(Thickness, arm);
        return true;
    }

    private static UiElement Bar(Vector2 corner, bool horizontal) =>
        new Image(horizontal ? "Mark along" : "Mark down", MarkColour) { HitTarget = false }.At(corner, Vector2.Zero, new Vector2(10, Thickness), corner);
}
