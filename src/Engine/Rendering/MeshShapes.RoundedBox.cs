using System.Numerics;

namespace Quorrin.Tallybrook.Engine.Rendering;

public static partial class MeshShapes
{
    /// <summary>
    /// A box of <paramref name="size"/> whose edges are rounded with <paramref name="radius"/> (clamped to half the
    /// smallest side), each rounding made of <paramref name="cornerSegments"/> steps.
    /// </summary>
    public static Mesh RoundedBox(Vector3 size, float radius, int cornerSegments = 2, string name = "rounded box")
    {
        var h = size / 2;
        radius = Math.Clamp(radius, 0, MathF.Min(h.X, MathF.Min(h.Y, h.Z)));
        cornerSegments = Math.Max(1, cornerSegments);
        var inner = h - new Vector3(radius);
        var b = new MeshBuilder();
        foreach (var (n, u, v) in FaceAxes)
        {
            // Grid lines sit on the flat part's edges and through the rounding, so the flat middle is one quad.
            var us = GridStops(Vector3.Dot(Abs(u), h), radius, cornerSegments);
            var vs = GridStops(Vector3.Dot(Abs(v), h), radius, cornerSegments);
            var first = b.VertexCount;
            var faceOffset = n * Vector3.Dot(Abs(n), h);
            for (var j = 0; j < vs.Length; j++)
            for (var i = 0; i < us.Length; i++)
            {
                var onCube = faceOffset + u * us[i] + v * vs[j];
                var core = Vector3.Clamp(onCube, -inner, inner);
                var d = onCube - core;
                var normal = d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : n;
                b.AddVertex(core + normal * radius, normal, new Vector2((us[i] / h.Length() + 1) / 2, 1 - (vs[j] / h.Length() + 1) / 2));
            }
            var row = us.Length;
            for (var j = 0; j < vs.Length - 1; j++)
            for (var i = 0; i < row - 1; i++)
                b.AddQuad(first + j * row + i, first + j * row + i + 1, first + (j + 1) * row + i + 1, first + (j + 1) * row + i);
        }
        return WithStandIn(b.Build(name));
    }

    private static float[] GridStops(float half, float radius, int steps)
    {
        if (radius <= 0) return [-half, half];
        var stops = new List<float>();
        for (var k = 0; k <= steps; k++) stops.Add(-half + radius * (1 - MathF.Cos(MathF.PI / 2 * k / steps)));
        for (var k = steps; k >= 0; k--) stops.Add(half - radius * (1 - MathF.Cos(MathF.PI / 2 * k / steps)));
        return [.. stops.Distinct()];
    }

    private static Vector3 Abs(Vector3 v) => Vector3.Abs(v);
}
