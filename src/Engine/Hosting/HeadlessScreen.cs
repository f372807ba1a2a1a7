using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Rendering;

namespace Quorrin.Tallybrook.Engine.Hosting;

/// <summary>
/// Without a window the view is as large as the input device says the screen is, so rays through a pointer
/// position hit what they would in a window of that size (a recording made at 1920×1080 replays at 1920×1080).
/// Add it right after the input source.
/// </summary>
public sealed class HeadlessScreen(InputSource input) : IFrameSystem
{
    public void PollInput()
    {
        if (GameLoop.Current.GetSystem<RenderSystem>() is { } render) render.ScreenSize = input.State.ScreenSize;
    }
}
