using System.Numerics;

namespace Quorrin.Tallybrook.Engine.Rendering;

/// <summary>A camera's view volume for one frame: visibility of bounding spheres and their size on screen.</summary>
internal readonly struct ViewFrustum(Vector3 eye, Quaternion inverseRotation, float focalX, float focalY, float near, float far, float pixelsPerUnitAtOneMetre)
{
    private readonly float sideX = MathF.Sqrt(1 + focalX * focalX);
    private readonly float sideY = MathF.Sqrt(1 + focalY * focalY);

    /// <summary>Whether a sphere may be seen; <paramref name="depth"/> is its centre's distance along the view axis.</summary>
    public bool MaySee(Vector3 centre, float radius, out float depth)
    {
        var v = Vector3.Transform(centre - eye, inverseRotation);
        depth = v.Z;
        if (v.Z + radius < near || v.Z - radius > far) return false;
        // Signed distances outside the side planes x = ±z / focalX and y = ±z / focalY.
        if ((focalX * MathF.Abs(v.X) - v.Z) / sideX > radius) return false;
        if ((focalY * MathF.Abs(v.Y) - v.Z) / sideY > radius) return false;
        return true;
    }

    /// <summary>Roughly how many pixels a sphere's radius covers at a depth.</summary>
    public float PixelRadius(float radius, float depth) => depth <= near ? float.MaxValue : radius * pixelsPerUnitAtOneMetre / depth;
}
