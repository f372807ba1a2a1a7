using System.Numerics;
using Quorrin.Tallybrook.Engine.Physics;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Content.People;

/// <summary>
/// What a customer holds out at the till: a folded green note and a blue-and-white card, each held in the fingers
/// and sticking out past them along the hand. Each has a tap volume a little larger than itself, so a thumb finds it.
/// </summary>
internal static class PaymentProps
{
    private static readonly Material Paint = new(Color.White, "payment");
    private static readonly Mesh NoteMesh = BuildNote();
    private static readonly Mesh CardMesh = BuildCard();

    public static SceneObject Cash(Transform grip) => Prop("Cash", grip, NoteMesh, new Vector3(0.1f, 0.2f, 0.06f));

    public static SceneObject Card(Transform grip) => Prop("Card", grip, CardMesh, new Vector3(0.09f, 0.14f, 0.06f));

    private static SceneObject Prop(string name, Transform grip, Mesh mesh, Vector3 tapSize)
    {
        var o = new SceneObject(name, grip);
        o.Transform.LocalPosition = new Vector3(0, -0.04f, 0.01f);
        o.AddComponent(new MeshRenderer(mesh, Paint));
        var tap = o.AddComponent<BoxCollider>();
        tap.Size = tapSize;
        tap.IsTrigger = true;
        return o;
    }

    // Long side along the hand (-y), so the note sticks out past the fingers when the arm is held out.
    private static Mesh BuildNote()
    {
        var green = new Color(0.42f, 0.7f, 0.45f);
        var dark = new Color(0.24f, 0.5f, 0.3f);
        var light = new Color(0.78f, 0.9f, 0.74f);
        var b = new MeshBuilder();
        b.Append(MeshShapes.Box(0.068f, 0.14f, 0.004f), Matrix4x4.Identity, green);
        b.Append(MeshShapes.Box(0.056f, 0.125f, 0.0045f), Matrix4x4.Identity, dark);
        b.Append(MeshShapes.Box(0.05f, 0.115f, 0.005f), Matrix4x4.Identity, green);
        b.Append(MeshShapes.Cylinder(0.017f, 0.0055f, 14), Matrix4x4.CreateRotationX(MathF.PI / 2), light);
        // A second note fanned behind the first.
        b.Append(MeshShapes.Box(0.068f, 0.14f, 0.004f), Matrix4x4.CreateRotationZ(0.18f) * Matrix4x4.CreateTranslation(0.006f, 0.004f, -0.005f), dark);
        return b.Build("cash note");
    }

    private static Mesh BuildCard()
    {
        var blue = new Color(0.2f, 0.42f, 0.82f);
        var white = new Color(0.96f, 0.97f, 1f);
        var gold = new Color(0.9f, 0.76f, 0.35f);
        var b = new MeshBuilder();
        b.Append(MeshShapes.RoundedBox(new Vector3(0.054f, 0.086f, 0.003f), 0.0014f, 1), Matrix4x4.Identity, blue);
        b.Append(MeshShapes.Box(0.055f, 0.022f, 0.0034f), Matrix4x4.CreateTranslation(0, -0.02f, 0), white);
        b.Append(MeshShapes.Box(0.012f, 0.01f, 0.0036f), Matrix4x4.CreateTranslation(-0.012f, 0.018f, 0), gold);
        return b.Build("payment card");
    }
}
