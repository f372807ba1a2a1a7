using System.Numerics;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Staff;

namespace Quorrin.Tallybrook.Content.Models;

/// <summary>
/// The kinds of mess: a sticky spill that needs the mop (ID 1), litter swept up with the indoor broom (ID 2), and mud
/// tracked in from the street, for the outdoor broom (ID 3). Each is a cloud of flat pieces with a puff of dust
/// (or droplets) for every stroke.
/// </summary>
internal sealed class MessTemplate(string name, int id, CleaningToolType tool, Mesh[] pieces, Color dust) : CleanableTemplate(name, id)
{
    public static readonly MessTemplate Spill = new("Spill", 1, CleaningToolType.Mop, Pieces("spill", new(0.86f, 0.62f, 0.24f), round: true), new(0.95f, 0.8f, 0.45f, 0.8f));
    public static readonly MessTemplate Litter = new("Litter", 2, CleaningToolType.BroomIndoor, Pieces("litter", new(0.92f, 0.91f, 0.86f), round: false), new(0.85f, 0.85f, 0.8f, 0.7f));
    public static readonly MessTemplate Mud = new("Mud", 3, CleaningToolType.BroomOutdoor, Pieces("mud", new(0.36f, 0.25f, 0.16f), round: true), new(0.5f, 0.4f, 0.3f, 0.7f));

    public static IReadOnlyList<MessTemplate> All { get; } = [Spill, Litter, Mud];

    public static void RegisterAll()
    {
        foreach (var kind in All) AssetFolders.RegisterTemplate(Folder, kind);
    }

    protected override SceneObject Build()
    {
        var root = new SceneObject(Name);
        var puff = new SceneObject("Cleaning puff", root.Transform);
        puff.Transform.LocalPosition = new Vector3(0, 0.05f, 0);
        puff.Transform.LocalRotation = Rotation.Euler(-90, 0, 0);
        puff.AddComponent(new ParticleEffect { StartColor = dust, EndColor = new Color(dust.R, dust.G, dust.B, 0), Burst = 14, Speed = 0.8f, Gravity = 2f, StartSize = 0.05f });
        root.AddComponent(new Cleanable
        {
            CleanableID = CleanableID,
            ToolType = tool,
            MessVisual = holder =>
            {
                var random = GameRandom.Current;
                var piece = new SceneObject("Piece", holder);
                piece.AddComponent(new MeshRenderer(pieces[random.Range(0, pieces.Length)], ModelColours.VertexColoured));
                piece.Transform.LocalScale = Vector3.One * random.Range(0.7f, 1.3f);
                return piece;
            },
        });
        return root;
    }

    // A few shapes per kind, so a cloud of ten does not look stamped out: puddles and blobs are flat discs and
    // ovals; litter is scraps of paper and wrappers in a few colours.
    private static Mesh[] Pieces(string name, Color colour, bool round)
    {
        var meshes = new Mesh[3];
        for (var i = 0; i < meshes.Length; i++)
        {
            var b = new PartBuilder();
            var tint = ModelColours.Shade(colour, 0.85f + 0.1f * i);
            if (round)
            {
                b.Cylinder(0.07f + 0.03f * i, 0.006f, Vector3.Zero, tint, 14);
                b.Cylinder(0.04f, 0.007f, new Vector3(0.06f + 0.02f * i, 0, 0.03f), tint, 10);
            }
            else
            {
                var paper = i == 1 ? new Color(0.35f, 0.6f, 0.85f) : i == 2 ? new Color(0.9f, 0.45f, 0.4f) : tint;
                b.Box(new Vector3(0.09f, 0.01f, 0.06f), new Vector3(0, 0.005f, 0), paper, Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.2f));
                b.Sphere(0.03f, new Vector3(0.06f, 0.02f, -0.03f), tint, 6, 4, new Vector3(1f, 0.7f, 1f));
            }
            meshes[i] = b.Build($"{name} piece {i + 1}");
        }
        return meshes;
    }
}
