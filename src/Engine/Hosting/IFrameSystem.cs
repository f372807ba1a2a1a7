namespace Quorrin.Tallybrook.Engine.Hosting;

/// <summary>
/// An engine service that takes part in every frame (input, physics, rendering, audio). Each hook is called at its
/// place in the frame order; defaults do nothing.
/// </summary>
public interface IFrameSystem
{
    /// <summary>Step 1: read the devices.</summary>
    void PollInput() { }

    /// <summary>Step 2, once per fixed step after FixedUpdate: simulate and raise contact callbacks.</summary>
    void FixedStep(float fixedDeltaTime) { }

    /// <summary>After LateUpdate, before drawing: follow transforms that moved this frame.</summary>
    void PreRender() { }

    /// <summary>Step 8: draw the frame.</summary>
    void Render() { }

    /// <summary>After the frame is complete (destroyed objects gone).</summary>
    void EndFrame() { }
}
