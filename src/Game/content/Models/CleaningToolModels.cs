using System.Numerics;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Staff;

namespace Quorrin.Tallybrook.Content.Models;

/// <summary>
/// The three cleaning tools, each built with its origin at the grip and the handle running down −y to the head on
/// the floor: a string mop, a soft indoor broom and a wide stiff broom for dirt carried in from the street.
/// </summary>
internal static class CleaningToolModels
{
    /// <summary>From the grip to the floor along the handle, metres.</summary>
    public const float Reach = 1.15f;

    private static readonly Color Handle = new(0.62f, 0.64f, 0.68f);
    private static readonly Color Grip = new(0.2f, 0.42f, 0.75f);
    private static readonly Dictionary<CleaningToolType, Mesh> meshes = new();

    /// <summary>The set every cleaner holds, one tool of each kind, hidden until used.</summary>
    public static void AddAll(Transform holder)
    {
        foreach (var type in Enum.GetValues<CleaningToolType>()) Add(type, holder);
    }

    public static CleaningTool Add(CleaningToolType type, Transform holder)
    {
        var o = new SceneObject($"{type} tool", holder);
        o.AddComponent(new MeshRenderer(MeshOf(type), ModelColours.VertexColoured));
        return o.AddComponent(new CleaningTool
        {
            ToolType = type,
            StoppingDistance = type switch { CleaningToolType.Mop => 0.8f, CleaningToolType.BroomIndoor => 0.7f, _ => 0.9f },
            AnimationTrigger = type == CleaningToolType.Mop ? StaffAnimation.Mop : StaffAnimation.Sweep,
        });
    }

    private static Mesh MeshOf(CleaningToolType type)
    {
        if (meshes.TryGetValue(type, out var mesh)) return mesh;
        var b = new PartBuilder();
        b.Cylinder(0.014f, Reach + 0.25f, new Vector3(0, -Reach + 0.04f, 0), Handle, 8);
        b.Cylinder(0.02f, 0.12f, new Vector3(0, 0.12f, 0), Grip, 8);
        var foot = new Vector3(0, -Reach, 0);
        switch (type)
        {
            case CleaningToolType.Mop:
                b.Box(new Vector3(0.1f, 0.05f, 0.08f), foot + new Vector3(0, 0.09f, 0), Grip);
                for (var i = 0; i < 14; i++)
                {
                    var a = i / 14f * MathF.Tau;
                    var strand = new Vector3(MathF.Cos(a) * 0.07f, 0, MathF.Sin(a) * 0.06f);
                    b.Box(new Vector3(0.03f, 0.09f, 0.03f), foot + strand + new Vector3(0, 0.04f, 0), new Color(0.9f, 0.9f, 0.86f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, strand.X * 4f));
                }
                break;
            case CleaningToolType.BroomIndoor:
                b.Box(new Vector3(0.3f, 0.05f, 0.06f), foot + new Vector3(0, 0.09f, 0), new Color(0.8f, 0.22f, 0.2f));
                b.Box(new Vector3(0.28f, 0.07f, 0.04f), foot + new Vector3(0, 0.035f, 0), new Color(0.93f, 0.8f, 0.35f));
                break;
            case CleaningToolType.BroomOutdoor:
                b.Box(new Vector3(0.5f, 0.06f, 0.08f), foot + new Vector3(0, 0.1f, 0), new Color(0.3f, 0.24f, 0.18f));
                b.Box(new Vector3(0.48f, 0.08f, 0.06f), foot + new Vector3(0, 0.04f, 0), new Color(0.14f, 0.13f, 0.12f));
                break;
        }
        return meshes[type] = b.Build($"{type} tool");
    }
}
