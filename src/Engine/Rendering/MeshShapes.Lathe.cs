/*
 * Builds round meshes by sweeping a profile about the y axis. Lathe lays down one row of vertices
 * per profile point, then joins neighbouring rows with triangles that index those vertices by row
 * and column. AddCap runs afterwards and appends separate discs, so the row indices still start at
 * zero.
 */
using System.Numerics;

namespace Quorrin.Tallybrook.Engine.Rendering;

public static partial class MeshShapes
{
    /// <summary>
    /// Turns a profile of (radius, height) points, bottom to top, about the y axis. Normals come from the profile's
    /// slope, or, for spheres and capsules, from the nearest of <paramref name="sphereCentres"/> on the axis.
    /// </summary>
    private static Mesh Lathe(string name, int segments, (float R, float Y)[] profile, bool capBottom, bool capTop, float[]? sphereCentres = null)
    {
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        var rows = profile.Length;
        // The seam column is stored twice, with u = 0 and u = 1, so the texture doesn't run
        // backwards there: 12 segments give 13 vertices a row.
        var ring = segments + 1;
        // Perpendicular to a two-point profile, as (outward, up): radius 1 narrowing to 0 over
        // height 2 gives (2, 1) before normalizing. Longer profiles leave it zero and need
        // sphereCentres.
        var slopeNormal = profile.Length == 2 ? Vector2.Normalize(new Vector2(profile[1].Y - profile[0].Y, profile[0].R - profile[1].R)) : Vector2.Zero;
        for (var j = 0; j < rows; j++)
        {
            var (r, y) = profile[j];
            for (var i = 0; i <= segments; i++)
            {
                var a = MathF.Tau * i / segments;
                var dir = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
                var p = dir * r + new Vector3(0, y, 0);
                Vector3 n;
                if (sphereCentres is null) n = Vector3.Normalize(dir * slopeNormal.X + Vector3.UnitY * slopeNormal.Y);
                else
                {
                    var c = sphereCentres.MinBy(cy => MathF.Abs(cy - y));
                    // Between the outermost centres a point is its own centre, so a capsule's
                    // straight side gets horizontal normals.
                    if (sphereCentres.Length > 1 && y > sphereCentres.Min() && y < sphereCentres.Max()) c = y;
                    var d = p - new Vector3(0, c, 0);
                    n = d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : (y > 0 ? Vector3.UnitY : -Vector3.UnitY);
                }
                b.AddVertex(p, n, new Vector2((float)i / segments, 1 - (float)j / (rows - 1)));
            }
        }
        for (var j = 0; j < rows - 1; j++)
        for (var i = 0; i < segments; i++)
        {
            int a = j * ring + i, c = (j + 1) * ring + i;
            // A row of zero radius is a single point, so this triangle would have no area.
            if (profile[j].R > 0) b.AddTriangle(a, a + 1, c + 1);
            if (profile[j + 1].R > 0) b.AddTriangle(a, c + 1, c);
            else b.AddTriangle(a, a + 1, c);
        }
        if (capBottom) AddCap(b, segments, profile[0].R, profile[0].Y, -Vector3.UnitY);
        if (capTop) AddCap(b, segments, profile[^1].R, profile[^1].Y, Vector3.UnitY);
        return b.Build(name);
    }

    private static void AddCap(MeshBuilder b, int segments, float radius, float y, Vector3 normal)
    {
        var centre = b.AddVertex(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f));
        for (var i = 0; i < segments; i++)
        {
            var a = MathF.Tau * i / segments;
            b.AddVertex(new Vector3(MathF.Sin(a) * radius, y, MathF.Cos(a) * radius), normal, new Vector2(0.5f + MathF.Sin(a) / 2, 0.5f - MathF.Cos(a) / 2));
        }
        // The modulo closes the disc: with 12 segments the last triangle returns to centre + 1.
        for (var i = 0; i < segments; i++) b.AddTriangle(centre, centre + 1 + i, centre + 1 + (i + 1) % segments);
    }
}
