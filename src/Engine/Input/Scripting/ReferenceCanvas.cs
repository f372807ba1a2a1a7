using System.Numerics;

namespace Quorrin.Tallybrook.Engine.Input.Scripting;

/// <summary>
/// Script positions are points of the 1920×1080 reference canvas, stretched to the window, so a script reads the
/// same at any window size (960 540 is always the centre). Worked in double precision so a recorded window
/// position comes back as the very same float.
/// </summary>
public static class ReferenceCanvas
{
    public const double Width = 1920, Height = 1080;

    public static Vector2 ToWindow(double x, double y, Vector2 screen) =>
        new((float)(x * screen.X / Width), (float)(y * screen.Y / Height));

    public static (double X, double Y) FromWindow(Vector2 pixel, Vector2 screen) =>
        (pixel.X * Width / screen.X, pixel.Y * Height / screen.Y);
}
