using System.Numerics;
using Quorrin.Tallybrook.Computer;
using Quorrin.Tallybrook.Engine.Physics;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Text;

namespace Quorrin.Tallybrook.Content.Store;

/// <summary>
/// The store computer on the desk by the west wall: a monitor on a stand, a keyboard and a mouse, with the screen
/// camera a little in front of the screen. Its local +z faces the room, where the player stands to use it.
/// </summary>
public static class StoreComputer
{
    /// <summary>Where it stands: on the desk top, facing east into the room.</summary>
    public static readonly Vector3 Place = SalesFloor.DeskPosition + new Vector3(-0.1f, 0.785f, 0);
    public const float Yaw = 90f;

    private static readonly Color Casing = new(0.16f, 0.17f, 0.2f);
    private static readonly Color Stand = new(0.55f, 0.58f, 0.62f);
    private static readonly Color Keys = new(0.86f, 0.87f, 0.88f);
    private static readonly Vector3 ScreenCentre = new(0, 0.33f, -0.02f);
    private static readonly Vector2 ScreenSize = new(0.56f, 0.33f);

    public static PC Build(Transform parent)
    {
        var root = new SceneObject("Store Computer", parent);
        root.Transform.SetPositionAndRotation(Place, Rotation.Euler(0, Yaw, 0));
        // One volume round the monitor and keyboard, so the player's ray finds the computer wherever it looks at it.
        root.AddComponent(new BoxCollider { Size = new Vector3(0.64f, 0.5f, 0.4f), Center = new Vector3(0, 0.25f, 0.04f) });
        Part(root.Transform, "Stand Foot", MeshShapes.RoundedBox(new Vector3(0.22f, 0.015f, 0.16f), 0.006f), Stand, new Vector3(0, 0.008f, -0.06f));
        Part(root.Transform, "Stand Neck", MeshShapes.RoundedBox(new Vector3(0.05f, 0.16f, 0.025f), 0.01f), Stand, new Vector3(0, 0.09f, -0.07f));
        Part(root.Transform, "Monitor Casing", MeshShapes.RoundedBox(new Vector3(ScreenSize.X + 0.04f, ScreenSize.Y + 0.04f, 0.035f), 0.012f), Casing, ScreenCentre + new Vector3(0, 0, -0.02f));
        Part(root.Transform, "Keyboard", MeshShapes.RoundedBox(new Vector3(0.42f, 0.018f, 0.14f), 0.006f), Keys, new Vector3(-0.02f, 0.01f, 0.16f));
        Part(root.Transform, "Mouse", MeshShapes.RoundedBox(new Vector3(0.06f, 0.025f, 0.1f), 0.012f), Keys, new Vector3(0.28f, 0.013f, 0.17f));

        var screen = new SceneObject("Monitor Screen", root.Transform);
        // A world label reads from its −z side, and the screen faces the room (+z): it is turned round.
        screen.Transform.SetLocalPositionAndRotation(ScreenCentre, Rotation.Euler(0, 180, 0));
        var label = screen.AddComponent(new WorldLabel
        {
            Size = ScreenSize,
            PixelsPerMetre = 1400,
            FontSize = 56,
            RichText = true,
            Alignment = TextAlign.Center,
            Background = new Color(0.05f, 0.08f, 0.13f),
            TextColor = new Color(0.78f, 0.93f, 1f),
        });

        var eye = new SceneObject("Monitor Camera", root.Transform);
        eye.Transform.LocalPosition = ScreenCentre + new Vector3(0, 0.02f, 0.55f);
        eye.Transform.LookAt(root.Transform.TransformPoint(ScreenCentre));
        var camera = eye.AddComponent(new VirtualCamera { Priority = 20, FieldOfView = 40 });

        return root.AddComponent(new PC { MonitorCamera = camera, MonitorText = label });
    }

    private static void Part(Transform root, string name, Mesh mesh, Color colour, Vector3 local)
    {
        var part = new SceneObject(name, root);
        part.Transform.LocalPosition = local;
        part.AddComponent(new MeshRenderer(mesh, new Material(colour, name)));
    }
}
