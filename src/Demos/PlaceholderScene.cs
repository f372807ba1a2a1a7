/*
 * Builds a long room with a counter, shelves and sample objects, each showing one feature of the
 * renderer. Build sets the lighting first, calls the helpers for room, shapes and lamp, then
 * places the single objects, the camera and the overlay. Sizes and positions are tied together by
 * hand: the counter top at 0.9 m is the level the shapes stand on. The overlay gets its icon from
 * IconOf, which may hand the texture over before its picture is drawn.
 */
using System.Numerics;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Demos;

/// <summary>
/// A small scene that shows the engine is alive before the real scenes exist: a lit room with a lamp, fog down a
/// long floor, coloured primitives, a name board, a coin sprite, sparks, an icon and text over it all.
/// </summary>
public sealed class PlaceholderScene : Scene
{
    public const string SceneName = "placeholder";
    public override string Name => SceneName;

    protected override void Build()
    {
        var settings = RenderSystem.Current.Settings;
        settings.AmbientColor = new Color(0.3f, 0.31f, 0.36f);
        settings.FogColor = new Color(0.58f, 0.66f, 0.78f);
        // Taken from the fog colour, so it has to follow that line; with both alike, the far end
        // fades into the sky without an edge.
        settings.SkyColor = settings.FogColor;
        settings.FogStart = 8;
        // The back wall stands at z = 44 and the camera at 0, so fog is nearly full there while
        // the counter at about 4 is clear of it.
        settings.FogEnd = 45;

        var sun = new SceneObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50, -35, 0);
        sun.AddComponent(new Sun { Intensity = 0.75f });

        BuildRoom();
        BuildShapes();
        BuildLamp(new Vector3(1.2f, 2.2f, 4.2f));

        var board = new SceneObject("Name board");
        board.Transform.Position = new Vector3(0, 2.3f, 4.6f);
        board.AddComponent(new WorldLabel
        {
            Text = "Tallybrook Market",
            Size = new Vector2(2.4f, 0.5f),
            FontSize = 60,
            PixelsPerMetre = 240,
            Style = FontStyle.Bold,
            Background = new Color(0.12f, 0.32f, 0.22f),
            TextColor = new Color(1f, 0.93f, 0.7f),
        });

        var crate = new SceneObject("Crate");
        // Half the crate's 0.6 m height, which sets it on the floor; the glass below does the same
        // with 0.5 for 1 m.
        crate.Transform.Position = new Vector3(-1.7f, 0.3f, 2.6f);
        crate.Transform.EulerAngles = new Vector3(0, 25, 0);
        crate.AddComponent(new MeshRenderer(MeshShapes.Box(0.6f, 0.6f, 0.6f), new Material(Color.White, "crate") { Texture = PlaceholderArt.Checker() }));

        var glass = new SceneObject("Glass");
        glass.Transform.Position = new Vector3(1.75f, 0.5f, 2.8f);
        glass.Transform.EulerAngles = new Vector3(0, -20, 0);
        glass.AddComponent(new MeshRenderer(MeshShapes.Box(0.7f, 1f, 0.05f), new Material(new Color(0.5f, 0.8f, 1f, 0.35f), "glass") { Transparent = true }));

        var coin = new SceneObject("Coin");
        coin.Transform.Position = new Vector3(-0.2f, 0.93f, 3.6f);
        // The 90 degree pitch lays the upright sprite flat.
        coin.Transform.EulerAngles = new Vector3(90, 20, 0);
        coin.AddComponent(new SpriteRenderer { Texture = PlaceholderArt.Coin(), Size = new Vector2(0.22f, 0.22f) });

        var sparks = new SceneObject("Sparks");
        sparks.Transform.Position = new Vector3(-1.6f, 0.95f, 4.2f);
        // The end colour has zero alpha, so sparks fade out as they cool from yellow to red.
        sparks.AddComponent(new ParticleEffect { Looping = true, EmissionRate = 80, Burst = 0, StartSize = 0.05f, Speed = 2f, StartColor = new Color(1f, 0.8f, 0.3f, 1f), EndColor = new Color(1f, 0.3f, 0.1f, 0f) }).Play();

        var rig = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        rig.Transform.Position = new Vector3(0, 1.6f, 0);
        rig.Transform.EulerAngles = new Vector3(12, 0, 0);
        rig.AddComponent(new Camera { FieldOfView = 60 });
        rig.AddComponent(new CameraRig());

        var hud = new SceneObject("Overlay");
        // IconOf runs before the overlay is made, and the overlay checks for itself whether the
        // picture is ready.
        hud.AddComponent(new PlaceholderOverlay(IconOf(PlaceholderArt.ModelMaterial())));
    }

    private static void BuildRoom()
    {
        var floor = new SceneObject("Floor");
        // Centred at 20 like the side walls, whose 50 m run from z = -5, behind the camera, to 45,
        // just past the back wall.
        floor.Transform.Position = new Vector3(0, 0, 20);
        floor.AddComponent(new MeshRenderer(MeshShapes.Plane(14, 50, 10), new Material(new Color(0.7f, 0.68f, 0.62f), "floor"), isStatic: true));
        var wallMaterial = new Material(new Color(0.85f, 0.83f, 0.78f), "wall");
        Wall("Left wall", new Vector3(-3.5f, 1.5f, 20), new Vector3(0.2f, 3, 50), wallMaterial);
        Wall("Right wall", new Vector3(3.5f, 1.5f, 20), new Vector3(0.2f, 3, 50), wallMaterial);
        Wall("Back wall", new Vector3(0, 1.5f, 44), new Vector3(7, 3, 0.2f), wallMaterial);
        var shelfMaterial = new Material(new Color(0.35f, 0.5f, 0.7f), "shelf");
        // Gives seven rows, at z = 9, 14 and so on to 39. Shelves 3.2 m long at steps of 5 leave
        // gaps of 1.8 m.
        for (var z = 9f; z < 42; z += 5)
        {
            Wall("Shelf", new Vector3(-2.9f, 0.9f, z), new Vector3(0.9f, 1.8f, 3.2f), shelfMaterial);
            Wall("Shelf", new Vector3(2.9f, 0.9f, z), new Vector3(0.9f, 1.8f, 3.2f), shelfMaterial);
        }
        // Centred at 0.45 with a height of 0.9, so its top is at 0.9; BuildShapes repeats that
        // number and must change with it.
        Wall("Counter", new Vector3(0, 0.45f, 4.2f), new Vector3(4, 0.9f, 0.8f), new Material(new Color(0.55f, 0.36f, 0.2f), "counter"));
    }

    /// <summary>
    /// For scenery that stays put: the mesh is marked static, so anything that should move needs
    /// its own renderer, as the shapes have.
    /// </summary>
    private static SceneObject Wall(string name, Vector3 position, Vector3 size, Material material)
    {
        var wall = new SceneObject(name);
        wall.Transform.Position = position;
        wall.AddComponent(new MeshRenderer(MeshShapes.Box(size), material, isStatic: true));
        return wall;
    }

    private static void BuildShapes()
    {
        (Mesh Mesh, Color Color)[] shapes =
        [
            (MeshShapes.Box(0.3f, 0.3f, 0.3f), new Color(0.85f, 0.2f, 0.2f)),
            (MeshShapes.Cylinder(0.12f, 0.35f), new Color(0.2f, 0.55f, 0.9f)),
            (MeshShapes.Sphere(0.16f), new Color(0.95f, 0.8f, 0.2f)),
            (MeshShapes.Capsule(0.1f, 0.4f), new Color(0.3f, 0.8f, 0.4f)),
            (MeshShapes.Cone(0.15f, 0.35f), new Color(0.75f, 0.35f, 0.85f)),
            (MeshShapes.RoundedBox(new Vector3(0.3f, 0.25f, 0.3f), 0.06f), new Color(1f, 0.55f, 0.2f)),
        ];
        for (var i = 0; i < shapes.Length; i++)
        {
            var (mesh, colour) = shapes[i];
            var shape = new SceneObject(mesh.Name);
            var h = mesh.BoundsMax.Y - mesh.BoundsMin.Y;
            // Lifts each shape by half its height so that it stands on the counter: the 0.3 m box
            // gets y = 1.05. This relies on the mesh being centred on its origin. X runs from -1.5
            // to 1.5 in steps of 0.6.
            shape.Transform.Position = new Vector3(-1.5f + i * 0.6f, 0.9f + h / 2, 4.1f);
            shape.AddComponent(new MeshRenderer(mesh, new Material(colour, mesh.Name)));
            // Only shapes 0, 2 and 4 turn: the box, the sphere and the cone.
            if (i % 2 == 0) shape.AddComponent(new Spinner());
        }
    }

    /// <summary>
    /// Bulb and cord are children of the lamp, so they move with it. The lamp lights the room,
    /// while the bulb's emission makes the bulb itself look bright.
    /// </summary>
    private static void BuildLamp(Vector3 position)
    {
        var lamp = new SceneObject("Lamp");
        lamp.Transform.Position = position;
        lamp.AddComponent(new PointLamp { Color = new Color(1f, 0.75f, 0.45f), Range = 6, Intensity = 1.6f });
        var bulb = new SceneObject("Bulb", lamp.Transform);
        bulb.Transform.LocalPosition = Vector3.Zero;
        bulb.AddComponent(new MeshRenderer(MeshShapes.Sphere(0.08f), new Material(new Color(1f, 0.9f, 0.7f), "bulb") { EmissionColor = new Color(1f, 0.8f, 0.5f), EmissionEnabled = true }));
        var cord = new SceneObject("Cord", lamp.Transform);
        // Centred 0.45 m up with a length of 0.8, the cord starts 0.05 m above the lamp, inside
        // the 0.08 m bulb, so no gap shows.
        cord.Transform.LocalPosition = new Vector3(0, 0.45f, 0);
        cord.AddComponent(new MeshRenderer(MeshShapes.Cylinder(0.01f, 0.8f, 6), new Material(new Color(0.1f, 0.1f, 0.1f), "cord")));
    }

    /// <summary>
    /// Builds a can with a lid under one parent, so that a single request covers both and a single
    /// destroy removes both. The request has to come first, since it needs the model.
    /// </summary>
    private static Texture IconOf(Material material)
    {
        var model = new SceneObject("Icon model");
        var can = new SceneObject("Can", model.Transform);
        can.AddComponent(new MeshRenderer(MeshShapes.Cylinder(0.3f, 0.9f, 16), material));
        var lid = new SceneObject("Lid", model.Transform);
        // The can's top is at 0.45 and the lid's underside at 0.44, so they overlap slightly and
        // leave no gap.
        lid.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        lid.AddComponent(new MeshRenderer(MeshShapes.RoundedBox(new Vector3(0.7f, 0.12f, 0.7f), 0.05f), new Material(new Color(0.9f, 0.9f, 0.92f), "lid")));
        var icon = RenderSystem.Current.Icons.Request(model, 128);
        SceneObject.Destroy(model);
        return icon;
    }

    /// <summary>Turns its object slowly, so a screenshot shows the frames are live.</summary>
    private sealed class Spinner : Behaviour
    {
        /// <summary>
        /// Scaling by the frame time gives 40 degrees a second, or a full turn in 9 s, at any frame
        /// rate. Multiplying from the left turns the shape about the world's vertical axis, not its
        /// own.
        /// </summary>
        protected override void Update() =>
            Transform.Rotation = Rotation.Euler(0, 40 * Engine.Timing.Time.DeltaTime, 0) * Transform.Rotation;
    }
}
