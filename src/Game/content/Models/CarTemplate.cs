using System.Numerics;
using Quorrin.Tallybrook.Content.Sounds;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.Content.Models;

/// <summary>
/// A car for the street, made of boxes: a body, a cabin with dark glass, lamps front and back, and four wheels that
/// turn about their own axles. Its front is +z, its origin the middle of the ground under it.
/// </summary>
internal sealed class CarTemplate(string name, Color paint, Vector3 body, float cabinLength, float cabinHeight, float wheelRadius, float speed) : Template(name)
{
    private static readonly Color Glass = new(0.12f, 0.16f, 0.2f);
    private static readonly Color Tyre = new(0.08f, 0.08f, 0.09f);
    private static readonly Color Hub = new(0.72f, 0.74f, 0.78f);
    private static readonly Color HeadLamp = new(1f, 0.97f, 0.85f);
    private static readonly Color TailLamp = new(0.85f, 0.1f, 0.08f);

    private Mesh? shell;
    private Mesh? wheel;

    /// <summary>The cars of the street: a hatchback, a saloon and a delivery van, in our own colours.</summary>
    public static readonly CarTemplate[] All =
    [
        new("Car Hatchback", new Color(0.85f, 0.22f, 0.18f), new Vector3(1.7f, 0.75f, 3.6f), 2.0f, 0.6f, 0.3f, 9f),
        new("Car Saloon", new Color(0.2f, 0.42f, 0.72f), new Vector3(1.8f, 0.7f, 4.4f), 2.3f, 0.55f, 0.32f, 11f),
        new("Car Van", new Color(0.92f, 0.9f, 0.84f), new Vector3(1.9f, 1.0f, 4.8f), 3.4f, 0.95f, 0.36f, 8f),
    ];

    protected override SceneObject Build()
    {
        var root = new SceneObject(Name);
        root.AddComponent(new MeshRenderer(Shell(), ModelColours.VertexColoured));
        var car = new Car { Speed = speed, EngineSound = SoundLibrary.Playable.CarEngine };
        var axleX = body.X / 2 - 0.12f;
        var axleZ = body.Z / 2 - wheelRadius - 0.35f;
        foreach (var (x, z) in new[] { (-axleX, axleZ), (axleX, axleZ), (-axleX, -axleZ), (axleX, -axleZ) })
        {
            var w = new SceneObject("Wheel", root.Transform);
            w.Transform.LocalPosition = new Vector3(x, wheelRadius, z);
            w.AddComponent(new MeshRenderer(Wheel(), ModelColours.VertexColoured));
            car.Wheels.Add(w.Transform);
        }
        root.AddComponent(car);
        return root;
    }

    private Mesh Shell() => shell ??= BuildShell();

    private Mesh BuildShell()
    {
        var b = new PartBuilder();
        var floor = wheelRadius * 0.9f;
        b.Box(body, new Vector3(0, floor + body.Y / 2, 0), paint);
        var cabin = new Vector3(body.X - 0.12f, cabinHeight, cabinLength);
        var cabinZ = -body.Z / 2 + cabinLength / 2 + (body.Z - cabinLength) * 0.35f;
        b.Box(cabin, new Vector3(0, floor + body.Y + cabinHeight / 2, cabinZ), ModelColours.Shade(paint, 0.92f));
        // Windows: a dark band just proud of the cabin on every side.
        b.Box(new Vector3(cabin.X + 0.02f, cabinHeight * 0.6f, cabin.Z - 0.25f), new Vector3(0, floor + body.Y + cabinHeight * 0.5f, cabinZ), Glass);
        b.Box(new Vector3(cabin.X - 0.2f, cabinHeight * 0.6f, cabin.Z + 0.02f), new Vector3(0, floor + body.Y + cabinHeight * 0.5f, cabinZ), Glass);
        foreach (var x in new[] { -body.X / 2 + 0.25f, body.X / 2 - 0.25f })
        {
            b.Box(new Vector3(0.3f, 0.12f, 0.04f), new Vector3(x, floor + body.Y * 0.6f, body.Z / 2 + 0.01f), HeadLamp);
            b.Box(new Vector3(0.3f, 0.12f, 0.04f), new Vector3(x, floor + body.Y * 0.6f, -body.Z / 2 - 0.01f), TailLamp);
        }
        b.Box(new Vector3(body.X + 0.04f, 0.12f, body.Z + 0.06f), new Vector3(0, floor + 0.06f, 0), ModelColours.DarkMetal);
        return b.Build(Name);
    }

    // A tyre and its hub lying along x: the wheel turns about x, and its depth (z) is its diameter.
    private Mesh Wheel() => wheel ??= new PartBuilder()
        .CylinderAcross(wheelRadius, 0.24f, Vector3.Zero, Tyre, 14)
        .CylinderAcross(wheelRadius * 0.55f, 0.26f, Vector3.Zero, Hub, 10)
        .Build($"{Name} wheel");
}
