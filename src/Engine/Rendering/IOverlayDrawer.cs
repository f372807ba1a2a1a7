namespace Quorrin.Tallybrook.Engine.Rendering;

/// <summary>
/// Something drawn flat over the finished 3D view each frame (the UI canvases, debug text). Register it with
/// <see cref="RenderSystem.AddOverlay"/>; drawers run in ascending <see cref="OverlayOrder"/>, equal orders in the
/// order they were added. Nothing is drawn without a window.
/// </summary>
public interface IOverlayDrawer
{
    int OverlayOrder => 0;

    /// <summary>Draws in screen pixels; an exception is logged and the other drawers still run.</summary>
    void DrawOverlay(IPainter2D painter);
}
