/*
 * Builds shelving as one frame mesh plus a shelf object for each board and face. Build and
 * TriangleCount both go through Frame, so whichever runs first creates the mesh and later calls
 * reuse it. A board height means the board's top surface, which Frame's boxes and Build's shelf
 * volumes both rely on, so change their offsets together.
 */
using System.Numerics;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Content.Models;

/// <summary>
/// Open shelving: side panels, a back, a plinth and boards at <paramref name="boards"/> heights (metres from the
/// floor, lowest first), each with a shelf up to the next board. Double-sided units have a second set facing back.
/// </summary>
internal sealed class ShelvingUnitTemplate(string name, float width, float height, float depth, float[] boards, Color frame, bool doubleSided = false) : Template(name)
{
    private const float Board = 0.03f;
    private const float Side = 0.04f;
    private Mesh? mesh;

    public int TriangleCount => Frame().TriangleCount;

    protected override SceneObject Build()
    {
        var root = new SceneObject(Name);
        var renderer = root.AddComponent(new MeshRenderer(Frame(), ModelColours.VertexColoured));
        ShelfParts.AddVolume(root, new Vector3(width, height, depth));
        var faces = doubleSided ? new[] { 1f, -1f } : new[] { 1f };
        var shelfDepth = doubleSided ? depth / 2 - 0.05f : depth - 0.08f;
        foreach (var face in faces)
        {
            for (var i = 0; i < boards.Length; i++)
            {
                // The ceiling is the next board's underside, or the middle of the 4 cm top panel,
                // whose lower half the 2 cm taken off below clears. Boards at 0.5 and 0.9 give
                // 0.87, so a clearance of 0.35.
                var top = i + 1 < boards.Length ? boards[i + 1] - Board : height - 0.02f;
                var clearance = MathF.Min(0.36f, top - boards[i] - 0.02f);
                var z = doubleSided ? face * depth / 4 : 0.02f;
                // ShelfParts puts the tag on local +z, so back shelves need the half turn to show
                // theirs outward.
                var turn = face > 0 ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
                ShelfParts.Add(root, $"Shelf {(face > 0 ? "" : "back ")}{i + 1}", new Vector3(0, boards[i], z),
                    new Vector3(width - 2 * Side - 0.02f, clearance, shelfDepth), turn);
            }
        }
        root.AddComponent(new ShelvingUnit { MainRenderer = renderer, TemplateSection = Section.Shelf });
        ContactShadow.UnderFurniture(root, new Vector2(width, depth));
        return root;
    }

    private Mesh Frame()
    {
        if (mesh is not null) return mesh;
        var b = new PartBuilder();
        var back = doubleSided ? 0f : -depth / 2 + 0.01f;
        foreach (var x in new[] { -1f, 1f })
            b.Box(new Vector3(Side, height, depth), new Vector3(x * (width / 2 - Side / 2), height / 2, 0), frame);
        b.Box(new Vector3(width - 2 * Side, height - 0.1f, 0.02f), new Vector3(0, height / 2 + 0.05f, back), ModelColours.Shade(frame, 0.85f));
        b.Box(new Vector3(width - 2 * Side, 0.1f, depth - 0.02f), new Vector3(0, 0.05f, 0), ModelColours.Shade(frame, 0.7f));
        foreach (var y in boards)
        {
            // The deck over the plinth, topping out at 0.11, stands in for boards this low; Build
            // still gives them a shelf.
            if (y < 0.15f) continue;
            b.Box(new Vector3(width - 2 * Side, Board, depth - 0.02f), new Vector3(0, y - Board / 2, 0), ModelColours.ShelfWhite);
        }
        b.Box(new Vector3(width, 0.04f, depth), new Vector3(0, height - 0.02f, 0), frame);
        b.Box(new Vector3(width - 2 * Side, 0.01f, depth - 0.02f), new Vector3(0, 0.105f, 0), ModelColours.ShelfWhite);
        return mesh = b.Build(Name);
    }
}
