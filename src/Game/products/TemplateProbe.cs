using System.Numerics;
using System.Runtime.CompilerServices;
using Quorrin.Tallybrook.Engine.Physics;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Products;

/// <summary>
/// Measures templates as they stand: the size of the first mesh renderer's bounds and of the root's collision
/// volume. A template is built once, under an inactive parent so nothing in it wakes, joins physics or is drawn,
/// and the answer is kept for the template's life.
/// </summary>
public static class TemplateProbe
{
    private static readonly ConditionalWeakTable<Template, Measure> measures = new();

    /// <summary>Full width, height and depth of the model's mesh renderer, in the model's space; null when it has none.</summary>
    public static Vector3? RendererSize(Template template) => Of(template).Renderer;

    /// <summary>Edge lengths of the collision volume on the template's root; null when it has none.</summary>
    public static Vector3? ColliderSize(Template template) => Of(template).Collider;

    private static Measure Of(Template template) => measures.GetValue(template, Take);

    private static Measure Take(Template template)
    {
        var holder = new SceneObject("Template probe");
        holder.SetActive(false);
        try
        {
            var model = SceneObject.Instantiate(template, holder.Transform);
            var collider = model.GetComponent<BoxCollider>()?.Size;
            var renderer = model.GetComponentInChildren<MeshRenderer>(includeInactive: true);
            Vector3? size = null;
            if (renderer?.Mesh is { } mesh)
            {
                var toModel = renderer.Transform.LocalToWorldMatrix * model.Transform.WorldToLocalMatrix;
                var min = new Vector3(float.MaxValue);
                var max = new Vector3(float.MinValue);
                foreach (var corner in Corners(mesh.BoundsMin, mesh.BoundsMax))
                {
                    var p = Vector3.Transform(corner, toModel);
                    min = Vector3.Min(min, p);
                    max = Vector3.Max(max, p);
                }
                size = max - min;
            }
            return new Measure(size, collider);
        }
        finally
        {
            SceneObject.Destroy(holder);
        }
    }

    private static IEnumerable<Vector3> Corners(Vector3 a, Vector3 b)
    {
        for (var i = 0; i < 8; i++)
            yield return new Vector3((i & 1) == 0 ? a.X : b.X, (i & 2) == 0 ? a.Y : b.Y, (i & 4) == 0 ? a.Z : b.Z);
    }

    private sealed record Measure(Vector3? Renderer, Vector3? Collider);
}
