using System.Numerics;
using Quorrin.Tallybrook.Engine.Rendering;
using RlColor = Raylib_cs.Color;

namespace Quorrin.Tallybrook.Backend.Raylib;

/// <summary>Engine values in raylib's terms. The left- to right-handed change is made in the view (see WorldPass).</summary>
internal static class Convert
{
    public static RlColor ToRaylib(this Color c) => new(Color.Byte(c.R), Color.Byte(c.G), Color.Byte(c.B), Color.Byte(c.A));

    public static Vector3 Rgb(this Color c) => new(c.R, c.G, c.B);

    public static Raylib_cs.Rectangle ToRaylib(this RectangleF r) => new(r.X, r.Y, r.Width, r.Height);

    /// <summary>raylib reads a System.Numerics matrix with translation in M14/M24/M34: hand it the transpose.</summary>
    public static Matrix4x4 ToRaylib(this Matrix4x4 m) => Matrix4x4.Transpose(m);
}
