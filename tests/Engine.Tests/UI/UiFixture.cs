/*
 * Sets up the font, loop, canvas and UI system a test needs, in that order, and feeds the system
 * pointer states. Each Move is one reading of the pointer, and a press or release is the change of
 * its down flag between two calls, so Press leaves the button held until a later Move.
 */
using System.Numerics;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Tests.Text;
using Quorrin.Tallybrook.Engine.UI;

namespace Quorrin.Tallybrook.Engine.Tests.UI;

/// <summary>A game loop with one canvas at the reference size, and a pointer to drive it.</summary>
internal sealed class UiFixture
{
    public UiFixture(float width = 1920, float height = 1080)
    {
        TestFonts.UseAsDefault();
        Loop = new GameLoop(1) { RethrowExceptions = true };
        Screen = new Vector2(width, height);
        Canvas = NewCanvas("HUD", 0);
        System = UiSystem.For(Loop);
        System.SetScreenSize(Screen);
    }

    public GameLoop Loop { get; }
    public UiSystem System { get; }
    public Canvas Canvas { get; }
    public Vector2 Screen { get; }

    public Canvas NewCanvas(string name, int sortOrder)
    {
        var canvas = new SceneObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    public void Move(float x, float y, bool down = false, float wheel = 0) => System.ProcessPointer(new(x, y), down, wheel, Screen);

    public void Press(float x, float y) => Move(x, y, down: true);

    public void Click(float x, float y)
    {
        // This move, with the button up, puts the pointer over the target first, so the next call
        // counts as a fresh press.
        Move(x, y);
        Press(x, y);
        Move(x, y);
    }

    public void Layout() => System.Layout();
}
