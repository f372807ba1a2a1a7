using System.Numerics;
using Quorrin.Tallybrook.Engine.Physics;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Content.Models;

/// <summary>
/// Furniture without shelves: the storage rack with its four levels, the trash can whose lid (on a hinge at the
/// back) swallows thrown boxes, and the potted fern.
/// </summary>
internal sealed class PlainFurnitureTemplate(string name, Vector3 volume, Func<PartBuilder, PartBuilder> body, Func<SceneObject, SceneObject?>? extras = null,
    Func<MeshRenderer, Furniture>? kind = null) : Template(name)
{
    /// <summary>Heights of the storage rack's levels and the room above each.</summary>
    private static readonly float[] RackLevels = [0.1f, 0.75f, 1.4f];
    private const float RackLevelHeight = 0.6f;

    private Mesh? mesh;
    public int TriangleCount => Mesh().TriangleCount;

    private Mesh Mesh() => mesh ??= body(new PartBuilder()).Build(Name);

    protected override SceneObject Build()
    {
        var root = new SceneObject(Name);
        var renderer = root.AddComponent(new MeshRenderer(Mesh(), ModelColours.VertexColoured));
        ShelfParts.AddVolume(root, volume);
        extras?.Invoke(root);
        root.AddComponent(kind?.Invoke(renderer) ?? new Furniture { MainRenderer = renderer, TemplateSection = Section.General });
        return root;
    }

    public static PlainFurnitureTemplate StorageRack(string name) => new(name, new Vector3(1.8f, 2f, 0.6f), b =>
    {
        foreach (var x in new[] { -0.88f, 0.88f })
        foreach (var z in new[] { -0.27f, 0.27f })
            b.Box(new Vector3(0.04f, 2f, 0.04f), new Vector3(x, 1f, z), ModelColours.ShelfBlue);
        foreach (var y in new[] { 0.1f, 0.75f, 1.4f, 1.98f })
        {
            b.Box(new Vector3(1.8f, 0.04f, 0.05f), new Vector3(0, y, 0.27f), new Color(0.95f, 0.55f, 0.15f));
            b.Box(new Vector3(1.8f, 0.04f, 0.05f), new Vector3(0, y, -0.27f), new Color(0.95f, 0.55f, 0.15f));
            b.Box(new Vector3(1.72f, 0.015f, 0.5f), new Vector3(0, y + 0.02f, 0), ModelColours.Metal);
        }
        return b;
    }, root =>
    {
        foreach (var y in RackLevels)
        {
            var level = new SceneObject($"Rack level {y:F2}", root.Transform);
            level.Transform.LocalPosition = new Vector3(0, y + 0.035f, 0);
            level.AddComponent(new BoxCollider { Size = new Vector3(1.7f, RackLevelHeight, 0.5f), Center = new Vector3(0, RackLevelHeight / 2, 0) });
            level.AddComponent(new Rack());
        }
        return null;
    }, renderer => new StorageRack { MainRenderer = renderer, TemplateSection = Section.General });

    public const float TrashLidRadius = 0.24f;

    public static PlainFurnitureTemplate TrashCan(string name) => new(name, new Vector3(0.5f, 0.72f, 0.5f),
        b => b.Cylinder(0.22f, 0.7f, Vector3.Zero, new Color(0.3f, 0.55f, 0.4f), 12).Cylinder(0.235f, 0.05f, new Vector3(0, 0.62f, 0), ModelColours.DarkMetal, 12),
        root =>
        {
            // The hinge sits at the back edge, turned to face the back, so the lid's turn of +80 degrees lifts its
            // front edge.
            var hinge = new SceneObject("Lid hinge", root.Transform);
            hinge.Transform.LocalPosition = new Vector3(0, 0.72f, -TrashLidRadius);
            hinge.Transform.LocalRotation = Engine.Platform.Rotation.Euler(0, 180, 0);
            var lid = new SceneObject("Lid", hinge.Transform);
            var panel = new SceneObject("Lid panel", lid.Transform);
            panel.Transform.LocalPosition = new Vector3(0, 0, -TrashLidRadius);
            panel.AddComponent(new MeshRenderer(new PartBuilder().Cylinder(TrashLidRadius, 0.04f, Vector3.Zero, ModelColours.DarkMetal, 12)
                .Box(new Vector3(0.14f, 0.03f, 0.06f), new Vector3(0, 0.055f, 0), ModelColours.Metal).Build("trash can lid"), ModelColours.VertexColoured));
            // The mouth's ball reaches down the can's sides: a box thrown at the can goes in when it hits it, not
            // only when it lands square on the lid.
            lid.AddComponent(new SphereCollider { Radius = 0.45f, Center = new Vector3(0, -0.12f, -TrashLidRadius), IsTrigger = true });
            lid.AddComponent(new TrashCanLid());
            return lid;
        });

    public static PlainFurnitureTemplate PlantPot(string name) => new(name, new Vector3(0.5f, 1.1f, 0.5f), b =>
    {
        b.Cone(0.2f, 0.45f, Vector3.Zero, new Color(0.8f, 0.45f, 0.3f), 10);
        b.Cylinder(0.19f, 0.38f, Vector3.Zero, new Color(0.8f, 0.45f, 0.3f), 10);
        b.Cylinder(0.2f, 0.05f, new Vector3(0, 0.36f, 0), new Color(0.4f, 0.28f, 0.18f), 10);
        for (var i = 0; i < 7; i++)
        {
            var a = i * MathF.Tau / 7;
            var lean = Matrix4x4.CreateRotationX(0.5f + (i % 2) * 0.3f) * Matrix4x4.CreateRotationY(a);
            b.Add(MeshShapes.Cone(0.06f, 0.6f, 4), Matrix4x4.CreateScale(1f, 1f, 0.35f) * Matrix4x4.CreateTranslation(0, 0.3f, 0) * lean * Matrix4x4.CreateTranslation(0, 0.4f, 0), ModelColours.Shade(ModelColours.Leaf, 0.85f + 0.05f * (i % 3)));
        }
        return b;
    });
}
