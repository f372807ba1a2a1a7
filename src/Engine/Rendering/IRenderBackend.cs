namespace Quorrin.Tallybrook.Engine.Rendering;

/// <summary>What draws a frame on a real device; without one (headless) the render system only does its bookkeeping.</summary>
public interface IRenderBackend
{
    /// <summary>Draws the world from the main camera, then the overlays. Called once a frame in the frame's render step.</summary>
    void DrawFrame(RenderSystem system);
}
