/*
 * RenderBenchStore.Build puts the sun, room, shelving, products, boxes, lamps and camera into the
 * active scene, and RenderBenchScene then adds the frame rate probe, so other callers of the store
 * get no probe. Room pieces and shelving go through Static, which marks them static and takes
 * their materials from a cache by colour that outlives a single Build. Products and boxes are not
 * marked static and share a small set of meshes and materials. RenderSystem.Current must exist
 * before Build, whose first step changes its settings. Positions come from loop counters, without
 * randomness, so repeated builds give the same layout.
 */
using System.Numerics;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Demos;

/// <summary>
/// The renderer's load test: a store-sized room with 2,000 small products on shelves and 100 cardboard boxes, lit by
/// the sun and eight lamps, seen down the aisles. It runs uncapped and prints the median frame rate when it quits.
/// </summary>
public sealed class RenderBenchScene : Scene
{
    public const string SceneName = "render-bench";
    public override string Name => SceneName;

    protected override void Build()
    {
        RenderBenchStore.Build();
        var probe = new SceneObject("Frame rate probe");
        probe.AddComponent(new FrameRateProbe());
    }
}

/// <summary>Builds the load test's content into the active scene; shared with the CPU benchmarks of the draw lists.</summary>
public static class RenderBenchStore
{
    public const int ProductCount = 2000;
    public const int BoxCount = 100;

    public static void Build()
    {
        var settings = RenderSystem.Current.Settings;
        settings.FogStart = 15;
        settings.FogEnd = 60;
        // Sky and fog share one colour, so whatever fades out towards 60 units blends into the sky
        // instead of standing out as a silhouette.
        settings.SkyColor = settings.FogColor;

        var sun = new SceneObject("Sun");
        sun.Transform.EulerAngles = new Vector3(55, 30, 0);
        sun.AddComponent(new Sun { Intensity = 0.7f });

        Static("Floor", MeshShapes.Plane(24, 30, 8), new Vector3(0, 0, 12), new Color(0.72f, 0.7f, 0.66f));
        Static("Back wall", MeshShapes.Box(24, 4, 0.2f), new Vector3(0, 2, 27), new Color(0.86f, 0.84f, 0.8f));
        Static("Left wall", MeshShapes.Box(0.2f, 4, 30), new Vector3(-12, 2, 12), new Color(0.86f, 0.84f, 0.8f));
        Static("Right wall", MeshShapes.Box(0.2f, 4, 30), new Vector3(12, 2, 12), new Color(0.86f, 0.84f, 0.8f));

        var kinds = ProductKinds();
        var shelfMesh = MeshShapes.Box(0.6f, 1.6f, 4f);
        var boardMesh = MeshShapes.Box(0.64f, 0.03f, 4f);
        var shelfColour = new Color(0.4f, 0.52f, 0.68f);
        var placed = 0;
        // 10 aisles, 2 runs, 4 levels and 25 slots give exactly 2,000 products. A larger
        // ProductCount needs a longer loop as well; a smaller one ends the slots early and leaves
        // the remaining boards of that shelf empty.
        for (var aisle = 0; aisle < 10 && placed < ProductCount; aisle++)
        for (var run = 0; run < 2 && placed < ProductCount; run++)
        {
            var x = -9f + aisle * 2f;
            var z = 6f + run * 8f;
            Static("Shelf", shelfMesh, new Vector3(x, 0.8f, z), shelfColour);
            for (var level = 0; level < 4; level++)
            {
                var y = 0.35f + level * 0.4f;
                // The board is 0.03 thick, so lowering its centre by 0.015 puts its top at y, the
                // height the products stand on.
                Static("Board", boardMesh, new Vector3(x, y - 0.015f, z), new Color(0.85f, 0.85f, 0.88f));
                for (var slot = 0; slot < 25 && placed < ProductCount; slot++, placed++)
                {
                    // Five neighbouring slots share a kind, and aisle and level shift the
                    // sequence. Aisle 1, level 2, slot 12 gives 7 + 6 + 2 = 15, so index 5, the
                    // jar.
                    var (mesh, material) = kinds[(aisle * 7 + level * 3 + slot / 5) % kinds.Length];
                    var product = new SceneObject("Product");
                    // Slots alternate between the two long sides. At 0.36 from the centre they lie
                    // beyond the solid shelf box, whose half width is 0.3, and so are not buried
                    // in it. Half the mesh height lifts the product onto the board.
                    product.Transform.Position = new Vector3(x + (slot % 2 == 0 ? -0.36f : 0.36f), y + (mesh.BoundsMax.Y - mesh.BoundsMin.Y) / 2, z - 1.9f + slot * 0.155f);
                    product.AddComponent(new MeshRenderer(mesh, material));
                }
            }
        }

        var boxMesh = MeshShapes.Box(0.5f, 0.4f, 0.4f, "cardboard box");
        var boxMaterial = new Material(new Color(0.72f, 0.55f, 0.34f), "cardboard");
        for (var i = 0; i < BoxCount; i++)
        {
            var box = new SceneObject("Box");
            // Twenty boxes form a line, a second line is stacked on it, and then the next row
            // starts 0.6 further back. Box 47 gets x -2.65, the lower layer and z 22.6. The last
            // twenty boxes have nothing on top.
            box.Transform.Position = new Vector3(-10f + i % 20 * 1.05f, 0.2f + i / 20 % 2 * 0.4f, 22 + i / 40 * 0.6f);
            box.Transform.EulerAngles = new Vector3(0, i * 13 % 30 - 15, 0);
            box.AddComponent(new MeshRenderer(boxMesh, boxMaterial));
        }

        for (var i = 0; i < RenderSystem.MaxLamps; i++)
        {
            var lamp = new SceneObject("Lamp");
            lamp.Transform.Position = new Vector3(-8 + i % 4 * 5.3f, 3.4f, 5 + i / 4 * 10);
            lamp.AddComponent(new PointLamp { Range = 7, Intensity = 0.8f });
        }

        var camera = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        camera.Transform.Position = new Vector3(0, 2.4f, -3);
        camera.Transform.EulerAngles = new Vector3(18, 0, 0);
        camera.AddComponent(new Camera());
    }

    private static void Static(string name, Mesh mesh, Vector3 position, Color colour)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        o.AddComponent(new MeshRenderer(mesh, Shared(colour), isStatic: true));
    }

    private static readonly Dictionary<Color, Material> materials = new();

    /// <summary>
    /// Equal colours return the same Material object, so the three walls share one. A change to a
    /// returned material would show on every piece of that colour.
    /// </summary>
    private static Material Shared(Color colour)
    {
        if (!materials.TryGetValue(colour, out var m)) materials[colour] = m = new Material(colour, colour.ToHex());
        return m;
    }

    /// <summary>Ten products, low-poly as the store's are: cans, cartons, bottles, jars.</summary>
    private static (Mesh, Material)[] ProductKinds() =>
    [
        (MeshShapes.Cylinder(0.04f, 0.12f, 8, "can"), new Material(new Color(0.8f, 0.15f, 0.15f), "red can")),
        (MeshShapes.Cylinder(0.04f, 0.12f, 8, "can"), new Material(new Color(0.15f, 0.4f, 0.8f), "blue can")),
        (MeshShapes.Box(0.1f, 0.22f, 0.06f, "carton"), new Material(new Color(0.95f, 0.85f, 0.3f), "cereal")),
        (MeshShapes.Box(0.08f, 0.16f, 0.08f, "juice"), new Material(new Color(1f, 0.6f, 0.2f), "juice")),
        (MeshShapes.Capsule(0.035f, 0.24f, 8, 2, "bottle"), new Material(new Color(0.2f, 0.7f, 0.35f), "bottle")),
        (MeshShapes.Cylinder(0.05f, 0.09f, 8, "jar"), new Material(new Color(0.7f, 0.4f, 0.7f), "jar")),
        (MeshShapes.RoundedBox(new Vector3(0.12f, 0.08f, 0.09f), 0.015f, 1, "tub"), new Material(new Color(0.95f, 0.95f, 0.9f), "tub")),
        (MeshShapes.Box(0.12f, 0.05f, 0.12f, "pack"), new Material(new Color(0.5f, 0.3f, 0.2f), "pack")),
        (MeshShapes.Cone(0.05f, 0.14f, 8, "cone"), new Material(new Color(0.9f, 0.5f, 0.6f), "cone")),
        (MeshShapes.Sphere(0.05f, 8, 5, "fruit"), new Material(new Color(0.4f, 0.8f, 0.2f), "fruit")),
    ];
}
