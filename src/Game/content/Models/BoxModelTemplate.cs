using System.Numerics;
using Quorrin.Tallybrook.Engine.Physics;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Content.Models;

/// <summary>
/// A cardboard box of an outer size, its origin the middle of its floor, with a body of about a kilogram that falls
/// and tumbles. Boxes have four flaps lying shut over the top, each on a hinge at its own edge; a tray has low walls
/// and no flaps. The furniture carton is the same box holding a piece of furniture instead of units.
/// </summary>
internal sealed class BoxModelTemplate(string name, Vector3 size, bool tray = false, bool furniture = false) : Template(name)
{
    /// <summary>Kilograms: light enough to throw and for the player to push about.</summary>
    public const float Mass = 1f;

    /// <summary>Cardboard's grip on the shop floor: a nudged box scuffs to a halt within a hand's breadth or two.</summary>
    public const float Friction = 0.5f;

    private const float Wall = 0.008f;
    private Mesh? shell;
    private Mesh? sideFlap;
    private Mesh? endFlap;

    public Vector3 Size => size;

    public int TriangleCount => Shell().TriangleCount + (tray ? 0 : 2 * SideFlap().TriangleCount + 2 * EndFlap().TriangleCount);

    protected override SceneObject Build()
    {
        var root = new SceneObject(Name);
        root.AddComponent(new MeshRenderer(Shell(), ModelColours.VertexColoured));
        root.AddComponent(new BoxCollider { Size = size, Center = new Vector3(0, size.Y / 2, 0) });
        root.AddComponent(new PhysicsBody { Mass = Mass, Friction = Friction });
        if (tray)
        {
            var open = root.AddComponent(new Box { NoLits = true });
            root.AddComponent(new BoxShadow { Size = size, MayRest = () => open.Handling.IsPhysicsOn || open.IsStored });
            return root;
        }
        var h = size.Y;
        // Front and back flaps hinge on the long edges (±z), left and right on the short ones, left and right as seen
        // facing the box's front: the flaps open outward about the hinge axes the box turns them on.
        var front = Flap(root, "Lid front", new Vector3(0, h, size.Z / 2), SideFlap(), new Vector3(0, 0, -size.Z / 4));
        var back = Flap(root, "Lid back", new Vector3(0, h, -size.Z / 2), SideFlap(), new Vector3(0, 0, size.Z / 4));
        var left = Flap(root, "Lid left", new Vector3(size.X / 2, h, 0), EndFlap(), new Vector3(-size.X / 4, 0, 0));
        var right = Flap(root, "Lid right", new Vector3(-size.X / 2, h, 0), EndFlap(), new Vector3(size.X / 4, 0, 0));
        if (furniture)
        {
            var carton = root.AddComponent(new FurnitureBox { LidFront = front, LidBack = back, LidLeft = left, LidRight = right });
            root.AddComponent(new BoxShadow { Size = size, MayRest = () => carton.Handling.IsPhysicsOn });
        }
        else
        {
            var box = root.AddComponent(new Box { LidFront = front, LidBack = back, LidLeft = left, LidRight = right });
            root.AddComponent(new BoxShadow { Size = size, MayRest = () => box.Handling.IsPhysicsOn || box.IsStored });
        }
        return root;
    }

    private static Transform Flap(SceneObject root, string name, Vector3 hinge, Mesh mesh, Vector3 offset)
    {
        var pivot = new SceneObject(name, root.Transform);
        pivot.Transform.LocalPosition = hinge;
        var panel = new SceneObject(name + " panel", pivot.Transform);
        panel.Transform.LocalPosition = offset;
        panel.AddComponent(new MeshRenderer(mesh, ModelColours.VertexColoured));
        return pivot.Transform;
    }

    private Mesh Shell()
    {
        if (shell is not null) return shell;
        var b = new PartBuilder();
        var wallHeight = size.Y;
        b.Box(new Vector3(size.X, Wall, size.Z), new Vector3(0, Wall / 2, 0), ModelColours.CardboardDark);
        b.Box(new Vector3(size.X, wallHeight, Wall), new Vector3(0, wallHeight / 2, size.Z / 2 - Wall / 2), ModelColours.Cardboard);
        b.Box(new Vector3(size.X, wallHeight, Wall), new Vector3(0, wallHeight / 2, -size.Z / 2 + Wall / 2), ModelColours.Cardboard);
        b.Box(new Vector3(Wall, wallHeight, size.Z), new Vector3(size.X / 2 - Wall / 2, wallHeight / 2, 0), ModelColours.Shade(ModelColours.Cardboard, 0.94f));
        b.Box(new Vector3(Wall, wallHeight, size.Z), new Vector3(-size.X / 2 + Wall / 2, wallHeight / 2, 0), ModelColours.Shade(ModelColours.Cardboard, 0.94f));
        // Stock cartons are taped down the middle; furniture cartons carry a printed band instead, so they stand out
        // from stock at the delivery mark.
        if (!tray)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                if (furniture) b.Box(new Vector3(size.X * 0.9f, wallHeight * 0.16f, 0.002f), new Vector3(0, wallHeight * 0.42f, side * (size.Z / 2 + 0.0015f)), ModelColours.ShelfBlue);
                else b.Box(new Vector3(size.X * 0.2f, wallHeight * 0.5f, 0.002f), new Vector3(0, wallHeight * 0.75f, side * (size.Z / 2 + 0.001f)), ModelColours.Tape);
            }
        }
        return shell = b.Build(Name);
    }

    private Mesh SideFlap() => sideFlap ??= new PartBuilder().Box(new Vector3(size.X - 0.004f, 0.004f, size.Z / 2), Vector3.Zero, ModelColours.Cardboard).Build(Name + " flap");

    private Mesh EndFlap() => endFlap ??= new PartBuilder().Box(new Vector3(size.X / 2, 0.003f, size.Z - 0.01f), new Vector3(0, -0.003f, 0), ModelColours.Shade(ModelColours.Cardboard, 0.9f)).Build(Name + " end flap");
}
