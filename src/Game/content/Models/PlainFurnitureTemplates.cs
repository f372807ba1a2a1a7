using System.Numerics;
using Quorrin.Tallybrook.Engine.Physics;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Content.Models;

/// <summary>
/// Furniture without shelves: the storage rack with its three bays, the trash can whose lid (on a hinge at the
/// back) swallows thrown boxes, and the potted fern.
/// </summary>
internal sealed class PlainFurnitureTemplate(string name, Vector3 volume, Func<PartBuilder, PartBuilder> body, Func<SceneObject, SceneObject?>? extras = null,
    Func<MeshRenderer, Furniture>? kind = null, bool round = false) : Template(name)
{
    // The storage rack: three bays of 1.3 m clear height over a low deck (three 0.4 m boxes and room to spare).
    private const float RackWidth = 2.1f;
    private const float RackBayWidth = 0.66f;
    private const float RackHeight = 1.6f;
    private const float RackDeck = 0.1f;
    public const float RackLevelHeight = 1.3f;

    private Mesh? mesh;
    public int TriangleCount => Mesh().TriangleCount;

    private Mesh Mesh() => mesh ??= body(new PartBuilder()).Build(Name);

    protected override SceneObject Build()
    {
        var root = new SceneObject(Name);
        var renderer = root.AddComponent(new MeshRenderer(Mesh(), ModelColours.VertexColoured));
        ShelfParts.AddVolume(root, volume);
        var footprint = new Vector2(volume.X, volume.Z);
        if (round) ContactShadow.Under(root, footprint + new Vector2(0.3f));
        else ContactShadow.UnderFurniture(root, footprint);
        extras?.Invoke(root);
        root.AddComponent(kind?.Invoke(renderer) ?? new Furniture { MainRenderer = renderer, TemplateSection = Section.General });
        return root;
    }

    public static PlainFurnitureTemplate StorageRack(string name) => new(name, new Vector3(RackWidth, RackHeight, 0.6f), b =>
    {
        var orange = new Color(0.95f, 0.55f, 0.15f);
        foreach (var x in new[] { -RackWidth / 2 + 0.02f, -RackBayWidth / 2 - 0.02f, RackBayWidth / 2 + 0.02f, RackWidth / 2 - 0.02f })
        foreach (var z in new[] { -0.27f, 0.27f })
            b.Box(new Vector3(0.04f, RackHeight, 0.04f), new Vector3(x, RackHeight / 2, z), ModelColours.ShelfBlue);
        foreach (var y in new[] { RackDeck, RackHeight - 0.03f })
        {
            b.Box(new Vector3(RackWidth, 0.06f, 0.05f), new Vector3(0, y, 0.27f), orange);
            b.Box(new Vector3(RackWidth, 0.06f, 0.05f), new Vector3(0, y, -0.27f), orange);
        }
        b.Box(new Vector3(RackWidth - 0.08f, 0.015f, 0.5f), new Vector3(0, RackDeck + 0.03f, 0), ModelColours.Metal);
        return b;
    }, root =>
    {
        // Three bays side by side on one deck, each tall enough for three of the largest boxes.
        foreach (var (x, i) in new[] { (-RackBayWidth - 0.04f, 1), (0f, 2), (RackBayWidth + 0.04f, 3) })
        {
            var level = new SceneObject($"Rack bay {i}", root.Transform);
            level.Transform.LocalPosition = new Vector3(x, RackDeck + 0.04f, 0);
            level.AddComponent(new BoxCollider { Size = new Vector3(RackBayWidth - 0.04f, RackLevelHeight, 0.5f), Center = new Vector3(0, RackLevelHeight / 2, 0) });
            var (label, icon, amount) = RackLabel(level.Transform);
            level.AddComponent(new Rack { Label = label, IconRenderer = icon, AmountText = amount });
        }
        return null;
    }, renderer => new StorageRack { MainRenderer = renderer, TemplateSection = Section.General });

    // A white plate on the deck's front beam: the product's icon and the units stored, facing the aisle.
    private static (SceneObject, SpriteRenderer, WorldLabel) RackLabel(Transform level)
    {
        var label = new SceneObject("Label", level);
        label.Transform.SetLocalPositionAndRotation(new Vector3(0, -0.04f, 0.3f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI));
        var amount = label.AddComponent(new WorldLabel
        {
            Size = new Vector2(0.26f, 0.07f),
            PixelsPerMetre = 500,
            FontSize = 30,
            Style = FontStyle.Bold,
            Alignment = Engine.Text.TextAlign.Right,
            Background = ModelColours.LabelWhite,
            TextColor = ModelColours.TagText,
            RichText = false,
        });
        var iconObject = new SceneObject("Icon", label.Transform);
        iconObject.Transform.LocalPosition = new Vector3(-0.085f, 0, -0.002f);
        var icon = iconObject.AddComponent(new SpriteRenderer { Size = new Vector2(0.06f, 0.06f), SortingOrder = 1 });
        return (label, icon, amount);
    }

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
        }, round: true);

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
    }, round: true);
}
