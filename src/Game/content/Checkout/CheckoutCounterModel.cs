using System.Numerics;
using Quorrin.Tallybrook.Customers;
using Quorrin.Tallybrook.Engine.Physics;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Text;

namespace Quorrin.Tallybrook.Content.Checkout;

/// <summary>
/// A till built from primitives: a cream cabinet with a pale top, a dark belt on the left, a scan window with its
/// red line, a packing tray on the right, the cashier's monitor and cash drawer on the back, and the card terminal
/// on the customer's side. The counter's local +z points to the customers; the cashier stands on the −z side.
/// </summary>
public static class CheckoutCounterModel
{
    public static readonly Vector3 Size = new(1.8f, 0.92f, 0.76f);
    public const float TopHeight = 0.92f;

    private static readonly Color Cabinet = new(0.93f, 0.9f, 0.83f);
    private static readonly Color Trim = new(0.36f, 0.6f, 0.62f);
    private static readonly Color Top = new(0.82f, 0.84f, 0.85f);
    private static readonly Color Belt = new(0.17f, 0.18f, 0.2f);
    private static readonly Color Steel = new(0.6f, 0.63f, 0.66f);
    private static readonly Color Casing = new(0.24f, 0.26f, 0.3f);

    /// <summary>
    /// Builds a counter at <paramref name="position"/> turned by <paramref name="yaw"/> degrees; its line grows in
    /// the world direction <paramref name="liningDirection"/> (along the front by default). The counter registers
    /// with the store on its first frame.
    /// </summary>
    public static CheckoutCounter Build(Vector3 position, float yaw = 0f, Vector3? liningDirection = null, string name = "Checkout Counter")
    {
        var root = new SceneObject(name);
        root.Transform.SetPositionAndRotation(position, Rotation.Euler(0, yaw, 0));
        root.AddComponent(new BoxCollider { Size = Size, Center = new Vector3(0, Size.Y / 2, 0) });
        Body(root.Transform);
        Models.ContactShadow.UnderFurniture(root, new Vector2(Size.X, Size.Z));

        var cashierPoint = Point(root.Transform, "Cashier Point", new Vector3(0.35f, 0, -0.8f));
        // Back and high enough to take in the belt at the near edge, the monitor and the face of the customer
        // across the top; on a narrow screen the view widens rather than lose the monitor at the side.
        var camera = Point(root.Transform, "Cashier Camera", new Vector3(0.05f, 1.75f, -1.35f));
        camera.LookAt(root.Transform.TransformPoint(new Vector3(0.05f, 1.31f, 0.3f)));
        var virtualCamera = camera.SceneObject.AddComponent(new VirtualCamera { Priority = 20, FieldOfView = 60, MinHorizontalFieldOfView = 84 });

        var monitor = Monitor(root.Transform);
        var yawTurn = Rotation.Euler(0, yaw, 0);
        return root.AddComponent(new CheckoutCounter
        {
            CheckoutPoint = new Vector3(0.1f, 0, 0.85f),
            LiningDirection = liningDirection ?? Vector3.Transform(-Vector3.UnitX, yawTurn),
            PackingPoint = new Vector3(0.78f, TopHeight + 0.08f, 0.05f),
            MoneyPoint = new Vector3(0.42f, TopHeight + 0.004f, 0.2f),
            PlacementCentre = new Vector3(-0.4f, TopHeight + 0.03f, 0.06f),
            PlacementExtents = new Vector3(0.36f, 0.03f, 0.16f),
            MonitorText = monitor,
            MoneySprites = MoneyArt.Pictures,
            CashierPoint = cashierPoint,
            CashierCamera = virtualCamera,
        });
    }

    /// <summary>Builds a counter standing on <paramref name="place"/>, its front (where customers queue) facing the place's forward.</summary>
    public static CheckoutCounter Build(Transform place, Vector3? liningDirection = null) =>
        Build(place.Position, place.EulerAngles.Y, liningDirection, $"Checkout Counter ({place.SceneObject.Name})");

    private static void Body(Transform root)
    {
        Part(root, "Cabinet", MeshShapes.RoundedBox(new Vector3(1.76f, 0.84f, 0.68f), 0.04f), Cabinet, new Vector3(0, 0.43f, 0));
        Part(root, "Kick Strip", MeshShapes.Box(new Vector3(1.7f, 0.08f, 0.64f)), Trim, new Vector3(0, 0.04f, 0.01f));
        Part(root, "Front Band", MeshShapes.RoundedBox(new Vector3(1.78f, 0.06f, 0.02f), 0.01f), Trim, new Vector3(0, 0.7f, 0.345f));
        Part(root, "Top", MeshShapes.RoundedBox(new Vector3(1.84f, 0.05f, 0.76f), 0.02f), Top, new Vector3(0, TopHeight - 0.025f, 0));
        Part(root, "Belt", MeshShapes.RoundedBox(new Vector3(0.86f, 0.012f, 0.42f), 0.005f), Belt, new Vector3(-0.4f, TopHeight + 0.006f, 0.06f));
        for (var i = 0; i < 2; i++)
            Part(root, "Belt Roller", MeshShapes.Cylinder(0.012f, 0.44f), Steel, new Vector3(-0.83f + i * 0.86f, TopHeight + 0.01f, 0.06f), Rotation.Euler(90, 0, 0));
        Part(root, "Scan Window", MeshShapes.Box(new Vector3(0.2f, 0.006f, 0.2f)), new Color(0.1f, 0.12f, 0.16f), new Vector3(0.2f, TopHeight + 0.003f, 0.06f));
        var beam = new Material(new Color(1f, 0.2f, 0.2f), "Scan Line") { EmissionColor = new Color(1f, 0.15f, 0.15f), EmissionEnabled = true };
        Part(root, "Scan Line", MeshShapes.Box(new Vector3(0.16f, 0.004f, 0.008f)), beam, new Vector3(0.2f, TopHeight + 0.007f, 0.06f));
        Part(root, "Packing Tray", MeshShapes.RoundedBox(new Vector3(0.3f, 0.02f, 0.4f), 0.008f), Steel, new Vector3(0.75f, TopHeight + 0.01f, 0.06f));
        Part(root, "Divider", MeshShapes.RoundedBox(new Vector3(0.04f, 0.05f, 0.4f), 0.012f), Trim, new Vector3(0.04f, TopHeight + 0.025f, 0.06f));
        // The drawer juts out a little on the cashier's side, under the top.
        Part(root, "Cash Drawer", MeshShapes.RoundedBox(new Vector3(0.46f, 0.12f, 0.06f), 0.012f), Casing, new Vector3(0.42f, 0.8f, -0.36f));
        Part(root, "Drawer Handle", MeshShapes.RoundedBox(new Vector3(0.16f, 0.02f, 0.02f), 0.008f), Steel, new Vector3(0.42f, 0.8f, -0.4f));
        // The card terminal faces the customer, on a short stand at the front edge.
        Part(root, "Terminal Stand", MeshShapes.Cylinder(0.02f, 0.06f), Steel, new Vector3(0.5f, TopHeight + 0.03f, 0.3f));
        Part(root, "Card Terminal", MeshShapes.RoundedBox(new Vector3(0.09f, 0.16f, 0.03f), 0.012f), Casing, new Vector3(0.5f, TopHeight + 0.12f, 0.3f), Rotation.Euler(-20, 180, 0));
        Part(root, "Terminal Screen", MeshShapes.Box(new Vector3(0.065f, 0.04f, 0.004f)), new Color(0.6f, 0.8f, 0.68f), new Vector3(0.5f, TopHeight + 0.16f, 0.318f), Rotation.Euler(-20, 180, 0));
    }

    private static WorldLabel Monitor(Transform root)
    {
        Part(root, "Monitor Pole", MeshShapes.Cylinder(0.018f, 0.3f), Steel, new Vector3(0.7f, TopHeight + 0.15f, -0.26f));
        Part(root, "Monitor Base", MeshShapes.Cylinder(0.07f, 0.015f), Casing, new Vector3(0.7f, TopHeight + 0.008f, -0.26f));
        var tilt = Rotation.Euler(12, 0, 0);
        Part(root, "Monitor Casing", MeshShapes.RoundedBox(new Vector3(0.38f, 0.26f, 0.03f), 0.015f), Casing, new Vector3(0.7f, TopHeight + 0.4f, -0.25f), tilt);
        var screen = new SceneObject("Monitor Screen", root);
        // The screen's face looks towards the cashier (−z), just in front of the casing.
        screen.Transform.SetLocalPositionAndRotation(new Vector3(0.7f, TopHeight + 0.4f, -0.2675f), tilt);
        return screen.AddComponent(new WorldLabel
        {
            Size = new Vector2(0.36f, 0.24f),
            PixelsPerMetre = 1200,
            FontSize = 34,
            RichText = true,
            Alignment = TextAlign.Left,
            Background = new Color(0.06f, 0.09f, 0.14f),
            TextColor = new Color(0.92f, 0.96f, 1f),
        });
    }

    private static Transform Point(Transform root, string name, Vector3 local)
    {
        var point = new SceneObject(name, root);
        point.Transform.LocalPosition = local;
        return point.Transform;
    }

    private static void Part(Transform root, string name, Mesh mesh, Color colour, Vector3 local, Quaternion? turn = null) =>
        Part(root, name, mesh, new Material(colour, name), local, turn);

    private static void Part(Transform root, string name, Mesh mesh, Material material, Vector3 local, Quaternion? turn = null)
    {
        var part = new SceneObject(name, root);
        part.Transform.SetLocalPositionAndRotation(local, turn ?? Quaternion.Identity);
        part.AddComponent(new MeshRenderer(mesh, material));
    }
}
