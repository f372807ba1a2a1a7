/*
 * Build registers the models, lights and builds the room, loads products and furniture
 * definitions, then spawns the Layout pieces and stocks those that are shelving units. After that
 * come a row of filled boxes, the icon wall and a camera object. From then on the behaviours on
 * the camera object do the work: ViewTour picks the viewpoint in each update, while FirstFrames
 * times the first updates and prints its figures on quitting. The products are sorted by ID once,
 * and that order decides how shelves are stocked, which product fills a box and where icons hang.
 */
using System.Numerics;
using Quorrin.Tallybrook.Content.Models;
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Timing;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Demos;

/// <summary>
/// A lit showroom of every furniture model, stocked from the catalogue, with a filled box of every size on the
/// floor. The camera tours a few viewpoints, 120 frames each, until a key from 1 to 5 holds one. No save is touched.
/// </summary>
public sealed class ShelvesDemoScene : Scene
{
    public const string SceneName = "shelves-demo";
    public override string Name => SceneName;

    /// <summary>
    /// The names are matched against FurnitureDefinition.ModelName, and an entry without a match is
    /// skipped silently. The order also matters for stock, because each filled unit moves the
    /// starting product for the units after it.
    /// </summary>
    private static readonly (string Model, Vector3 Position, float Yaw)[] Layout =
    [
        ("ShelfWall", new Vector3(-4.6f, 0, 4.2f), 180),
        ("ShelfTall", new Vector3(-3.0f, 0, 4.2f), 180),
        ("ShelfSmall", new Vector3(-1.8f, 0, 4.2f), 180),
        ("Fridge", new Vector3(-0.6f, 0, 4.1f), 180),
        ("FridgeDouble", new Vector3(0.75f, 0, 4.1f), 180),
        ("StorageRack", new Vector3(2.75f, 0, 4.3f), 180),
        ("ShelfDouble", new Vector3(-3.6f, 0, 1.6f), 180),
        ("Freezer", new Vector3(-1.2f, 0, 1.6f), 180),
        ("FruitRack", new Vector3(1.0f, 0, 1.5f), 180),
        ("FruitCrates", new Vector3(2.8f, 0, 1.7f), 180),
        ("TrashCan", new Vector3(4.3f, 0, 1.8f), 180),
        ("PlantPot", new Vector3(4.5f, 0, 4.2f), 180),
    ];

    protected override void Build()
    {
        GameModels.RegisterAll();
        Light();
        Room();
        var products = AssetFolders.LoadAll<Product>("Products").OrderBy(p => p.ProductID).ToList();
        var furniture = AssetFolders.LoadAll<FurnitureDefinition>("Furnitures");
        GameModels.RenderIcons(products, furniture);

        var offset = 0;
        foreach (var (model, position, yaw) in Layout)
        {
            var definition = furniture.Find(f => f.ModelName == model);
            // Both a missing definition and a failed spawn skip the entry, so the showroom still
            // builds with an incomplete catalogue.
            if (definition is null || Furniture.Spawn(definition, position, Rotation.Euler(0, yaw, 0)) is not { } piece) continue;
            // Pieces that are not shelving units stay where they were spawned, with no stock.
            if (piece is not ShelvingUnit unit) continue;
            // The offset grows by the unit's shelf count, so the next unit starts further along
            // the product list. A unit that took nothing leaves it unchanged: after a filled unit
            // of 4 shelves and one that stayed empty, the offset is 4.
            offset += DemoStock.Fill(unit, products, offset) > 0 ? unit.Shelves.Count : 0;
            if (unit is Fridge { Name: "Twin-Door Chiller" } fridge) fridge.Open(forced: true, playSFX: false);
            if (unit is Freezer freezer) freezer.Open(forced: true, playSFX: false);
        }
        Boxes(products);
        // The wall reads each Icon once while it is built, so this has to follow RenderIcons; an
        // icon assigned later would not reach its sprite.
        IconWall(products, furniture);
        Camera();
    }

    private static void Boxes(List<Product> products)
    {
        var x = -4.4f;
        foreach (var name in new[] { "BoxSmall", "BoxMedium", "BoxLarge", "BoxTall", "TrayProduce" })
        {
            // Find returns the first match in ID order, so the product with the lowest ID that
            // uses this box size fills it.
            var product = products.Find(p => p.BoxName == name);
            // A size without a template or a product is passed over before anything is spawned. As
            // x then stays put, the row shows no gap.
            if (AssetFolders.LoadTemplate($"{Product.BoxesFolder}/{name}") is not { } template || product is null) continue;
            var box = SceneObject.Instantiate(template, new Vector3(x, 0, -0.4f), Rotation.Euler(0, 170, 0)).GetComponent<Box>();
            if (box is null) continue;
            box.RestoreProducts(product, product.GetBoxQuantity());
            // The large box stays shut, so the row shows closed lids as well as open ones.
            if (name != "BoxLarge") box.SetLidsOpen();
            x += 0.8f;
        }
    }

    /// <summary>Every icon along the top of the back wall: furniture above, products below.</summary>
    private static void IconWall(List<Product> products, List<FurnitureDefinition> furniture)
    {
        // The icons hang at z 4.7, just before the wall's face at 4.75. The wall runs from x -6 to
        // 6, which holds 12 furniture icons at this spacing, the last at 5.5, and 50 product icons
        // in the row below.
        for (var i = 0; i < furniture.Count; i++)
            Icon(furniture[i].Icon, new Vector3(-5.5f + i * 1f, 2.9f, 4.7f), 0.5f);
        for (var i = 0; i < products.Count; i++)
            Icon(products[i].Icon, new Vector3(-5.6f + i * 0.233f, 2.45f, 4.7f), 0.22f);
    }

    private static void Icon(Texture? texture, Vector3 position, float size)
    {
        var icon = new SceneObject("Icon");
        icon.Transform.Position = position;
        icon.AddComponent(new SpriteRenderer { Texture = texture, Size = new Vector2(size, size) });
    }

    private static void Light()
    {
        var settings = RenderSystem.Current.Settings;
        settings.AmbientColor = new Color(0.42f, 0.43f, 0.47f);
        settings.FogColor = new Color(0.8f, 0.82f, 0.85f);
        // With the sky in the fog's colour, the open front of the room has no visible horizon.
        settings.SkyColor = settings.FogColor;
        settings.FogStart = 20;
        settings.FogEnd = 60;
        var sun = new SceneObject("Sun");
        sun.Transform.EulerAngles = new Vector3(55, 20, 0);
        sun.AddComponent(new Sun { Intensity = 0.65f });
        foreach (var at in new[] { new Vector3(-3.5f, 2.9f, 2), new Vector3(0, 2.9f, 2), new Vector3(3.5f, 2.9f, 2), new Vector3(-2, 2.9f, -1), new Vector3(2, 2.9f, -1) })
        {
            var lamp = new SceneObject("Lamp");
            lamp.Transform.Position = at;
            lamp.AddComponent(new PointLamp { Color = new Color(1f, 0.95f, 0.88f), Range = 7, Intensity = 0.8f });
        }
    }

    private static void Room()
    {
        // The floor's centre lies half its thickness below zero, so its top is at y 0, where
        // furniture and boxes are placed. There is no front wall: the floor ends at z -3.5 and the
        // first viewpoint looks in from -4.2.
        Slab("Floor", new Vector3(0, -0.05f, 1.5f), new Vector3(12, 0.1f, 10), new Color(0.86f, 0.84f, 0.8f));
        Slab("Back wall", new Vector3(0, 1.6f, 4.8f), new Vector3(12, 3.2f, 0.1f), new Color(0.93f, 0.9f, 0.84f));
        Slab("Left wall", new Vector3(-6, 1.6f, 1.5f), new Vector3(0.1f, 3.2f, 10), new Color(0.88f, 0.9f, 0.86f));
        Slab("Right wall", new Vector3(6, 1.6f, 1.5f), new Vector3(0.1f, 3.2f, 10), new Color(0.88f, 0.9f, 0.86f));
    }

    private static void Slab(string name, Vector3 centre, Vector3 size, Color colour)
    {
        var slab = new SceneObject(name);
        slab.Transform.Position = centre;
        slab.AddComponent(new MeshRenderer(MeshShapes.Box(size), new Material(colour, name), isStatic: true));
    }

    private static void Camera()
    {
        // Inside this class the plain name Camera in an expression means this method, so the
        // engine's type is written with its namespace.
        var rig = new SceneObject("Main Camera") { Tag = Engine.Rendering.Camera.MainTag };
        rig.AddComponent(new Engine.Rendering.Camera { FieldOfView = 60 });
        rig.AddComponent(new ViewTour());
        rig.AddComponent(new FirstFrames());
    }

    /// <summary>
    /// Prints the real length of the first drawn frames (the first paints every icon) and what the last frame drew,
    /// when the game quits, as "shelves-demo: ...".
    /// </summary>
    private sealed class FirstFrames : Behaviour
    {
        private readonly List<double> milliseconds = new();
        private DateTime last;

        // The frame clock caps long frames, so the wall clock measures them.
        protected override void Update()
        {
            var now = WallClock.Now;
            // The first update has no earlier moment to compare with and stores just its time. Six
            // intervals follow, the first of them running from the first update to the second;
            // later frames add nothing.
            if (last != default && milliseconds.Count < 6) milliseconds.Add((now - last).TotalMilliseconds);
            last = now;
        }

        protected override void OnApplicationQuit()
        {
            var stats = RenderSystem.Current.LastFrameStats;
            Console.WriteLine($"shelves-demo: first frames {string.Join(", ", milliseconds.Select(m => m.ToString("F0", System.Globalization.CultureInfo.InvariantCulture)))} ms; " +
                $"{stats.DrawCalls} draw calls, {stats.Instances} instances, {stats.Triangles} triangles");
        }
    }

    /// <summary>Moves the camera between viewpoints: the whole room, then close looks at the shelves, chillers, produce and boxes.</summary>
    private sealed class ViewTour : Behaviour
    {
        private static readonly (Vector3 Position, Vector3 Euler)[] Views =
        [
            (new Vector3(0, 2.3f, -4.2f), new Vector3(14, 0, 0)),
            (new Vector3(-3.3f, 1.55f, 2.2f), new Vector3(12, 0, 0)),
            (new Vector3(0.1f, 1.6f, 2.0f), new Vector3(15, 0, 0)),
            (new Vector3(0.6f, 1.7f, -0.6f), new Vector3(30, 0, 0)),
            (new Vector3(-2.8f, 1.4f, -2.2f), new Vector3(28, 0, 0)),
        ];

        /// <summary>
        /// -1 matches no viewpoint, which makes the first update place the camera.
        /// </summary>
        private int shown = -1;
        private int? held;

        protected override void Update()
        {
            for (var k = 0; k < Views.Length; k++)
                if (Input.WasPressed(Key.Digit1 + k)) held = k;
            // Without a held view, the frame number selects one: frame 250 gives 250 / 120 = 2,
            // the third view, and after 600 frames the tour starts over.
            var view = held ?? (int)(Time.FrameCount / 120 % Views.Length);
            if (view == shown) return;
            shown = view;
            Transform.SetPositionAndRotation(Views[view].Position, Rotation.Euler(Views[view].Euler));
        }
    }
}
