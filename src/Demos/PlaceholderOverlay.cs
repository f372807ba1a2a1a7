/*
 * Draws a fixed set of text and shapes over the scene on each call from the render system, with
 * which it is registered only while enabled. Later calls paint over earlier ones, so each panel
 * comes before its contents.
 */
using System.Numerics;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Timing;

namespace Quorrin.Tallybrook.Demos;

/// <summary>Text over the placeholder scene: a panel in each style and the special glyphs, and the icon made at start-up.</summary>
internal sealed class PlaceholderOverlay(Texture icon) : Behaviour, IOverlayDrawer
{
    public int OverlayOrder => 100;

    protected override void OnEnable() => RenderSystem.Current.AddOverlay(this);
    protected override void OnDisable() => RenderSystem.Current.RemoveOverlay(this);

    public void DrawOverlay(IPainter2D painter)
    {
        var panel = new RectangleF(24, 24, 560, 200);
        painter.FillRoundedRect(panel, 18, new Color(0.05f, 0.07f, 0.1f, 0.72f));
        painter.DrawText("Tallybrook", new Vector2(44, 36), 48, FontStyle.Bold, Color.White);
        painter.DrawText("Placeholder scene • lit, fogged, with a lamp", new Vector2(46, 96), 22, FontStyle.Regular, new Color(0.85f, 0.9f, 1f));
        painter.DrawText("Total: €12.50 × 3 … ✓  ← → ↑ ↓", new Vector2(46, 128), 20, FontStyle.Italic, new Color(1f, 0.85f, 0.4f));
        painter.DrawText($"Frame {Time.FrameCount} — small text at 12 px stays crisp", new Vector2(46, 160), 12, FontStyle.Regular, Color.White);
        // The clip must be popped again, or everything drawn after it would be cut to this box
        // too.
        painter.PushClip(new RectangleF(44, 180, 200, 30));
        painter.DrawText("Clipped text runs past its box and is cut", new Vector2(46, 184), 18, FontStyle.Regular, new Color(0.6f, 1f, 0.6f));
        painter.PopClip();
        // The icon is only requested while the scene is built, so its picture may not be ready in
        // the first frames.
        if (icon.IsRendered)
        {
            // Inset by 6 on each side, the 140 box leaves 128, the size the scene requests, so the
            // icon is not scaled.
            var box = new RectangleF(painter.Size.X - 24 - 140, 24, 140, 140);
            painter.FillRoundedRect(box, 14, new Color(1, 1, 1, 0.85f));
            painter.DrawTexture(icon, new RectangleF(0, 0, icon.Width, icon.Height), box.Inflate(-6), Color.White);
        }
        // Grows 4 degrees a frame and starts over every 90 frames.
        painter.FillSector(new Vector2(painter.Size.X - 94, 230), 34, 0, (Time.FrameCount * 4) % 360, new Color(0.3f, 0.8f, 0.5f, 0.9f));
    }
}
