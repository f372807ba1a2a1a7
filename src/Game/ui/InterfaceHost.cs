using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.UI;

namespace Quorrin.Tallybrook.UI;

/// <summary>
/// Connects the loop's interface to the devices: the pointer goes to the canvases right after the input is read
/// (before behaviours update), and the canvases are drawn over the finished 3D view. In Mobile mode a press on an
/// interface element neither moves the stick nor looks around. One per loop; attaching again does nothing.
/// </summary>
public sealed class InterfaceHost : IFrameSystem, IOverlayDrawer
{
    private readonly UiSystem ui;

    private InterfaceHost(UiSystem ui) => this.ui = ui;

    /// <summary>Drawn after the world and after the other overlays, so the HUD lies on top.</summary>
    public int OverlayOrder => 1000;

    public static InterfaceHost Attach(GameLoop loop)
    {
        if (loop.GetSystem<InterfaceHost>() is { } existing) return existing;
        var host = loop.AddSystem(new InterfaceHost(UiSystem.For(loop)));
        RenderSystem.Of(loop).AddOverlay(host);
        return host;
    }

    void IFrameSystem.PollInput()
    {
        Input.Touch.IsOverInterface ??= point => ui.HitTest(point) is not null;
        // A locked cursor is a look control, not a pointer: the interface ignores it.
        var pointer = Input.CursorLocked ? new System.Numerics.Vector2(-1, -1) : Input.PointerPosition;
        ui.ProcessPointer(pointer, !Input.CursorLocked && Input.IsDown(PointerButton.Left), Input.Wheel, Input.ScreenSize);
    }

    public void DrawOverlay(IPainter2D painter) => ui.Draw(painter);
}
