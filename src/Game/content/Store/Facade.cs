using System.Numerics;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using static Quorrin.Tallybrook.Content.Store.BuildingParts;

namespace Quorrin.Tallybrook.Content.Store;

/// <summary>
/// The shop front on z = 0: a glazed front with the double entrance in the middle, a striped awning over the door,
/// and a parapet above with the place for the store's name board. Painted outside, cream inside.
/// </summary>
internal static class Facade
{
    public const float SillHeight = 0.9f;
    public const float WindowTop = 2.6f;
    public const float ParapetTop = 4.2f;

    /// <summary>The shop windows, as x ranges along the front.</summary>
    public static readonly (float From, float To)[] Windows = [(-6.4f, -1.5f), (1.5f, 6.4f), (7.6f, 10.5f)];

    public static readonly Vector3 NameBoardPosition = new(0, 3.7f, -0.16f);
    public static readonly Vector2 NameBoardSize = new(5.2f, 0.8f);

    public static void Build(Transform parent)
    {
        var front = Group("Shop front", parent).Transform;
        var left = StorePlan.SalesFloor.MinX - StorePlan.WallThickness / 2;
        var right = StorePlan.Annex.MaxX + StorePlan.WallThickness / 2;
        var openings = Windows.Select(w => new Opening(w.From, w.To, SillHeight, WindowTop))
            .Append(new Opening(-StorePlan.EntranceHalfWidth, StorePlan.EntranceHalfWidth, 0, StorePlan.EntranceHeight)).ToArray();
        WallAlongX("Front wall", front, left, right, 0, StorePalette.Wall, openings);
        WallAlongX("Front cladding", front, left - 0.04f, right + 0.04f, -0.12f, 0.04f, StorePalette.Facade, openings);

        foreach (var (from, to) in Windows) Window(front, from, to);
        DoorFrame(front);
        Block("Parapet", front, new Vector3((left + right) / 2, (StorePlan.WallHeight + ParapetTop) / 2, -0.02f),
            new Vector3(right - left + 0.08f, ParapetTop - StorePlan.WallHeight, 0.24f), StorePalette.Facade);
        Block("Parapet coping", front, new Vector3((left + right) / 2, ParapetTop + 0.04f, -0.02f),
            new Vector3(right - left + 0.2f, 0.08f, 0.34f), StorePalette.Trim, solid: false);
        Awning(front);

        // The name board itself belongs to the store's title; this is its backing and its place.
        Block("Name board backing", front, NameBoardPosition + new Vector3(0, 0, 0.04f), new Vector3(NameBoardSize.X + 0.2f, NameBoardSize.Y + 0.2f, 0.06f), StorePalette.Trim, solid: false);
        Point("Name board", front, NameBoardPosition);
    }

    private static void Window(Transform parent, float from, float to)
    {
        var width = to - from;
        var centreX = (from + to) / 2;
        var height = WindowTop - SillHeight;
        Block("Shop window", parent, new Vector3(centreX, SillHeight + height / 2, -0.02f), new Vector3(width, height, 0.03f), StorePalette.Glass);
        // The sill stands a little proud of the opening's bottom and the head hangs a little below its top, so
        // neither shares a face with the wall.
        Block("Window sill", parent, new Vector3(centreX, SillHeight - 0.025f, -0.17f), new Vector3(width + 0.1f, 0.06f, 0.14f), StorePalette.Trim, solid: false);
        Block("Window head", parent, new Vector3(centreX, WindowTop + 0.035f, -0.13f), new Vector3(width + 0.1f, 0.08f, 0.08f), StorePalette.Trim, solid: false);
        for (var x = from + width / 3; x < to - 0.1f; x += width / 3)
            Block("Mullion", parent, new Vector3(x, SillHeight + height / 2, -0.03f), new Vector3(0.05f, height, 0.06f), StorePalette.Trim, solid: false);
    }

    private static void DoorFrame(Transform parent)
    {
        var w = StorePlan.EntranceHalfWidth;
        var h = StorePlan.EntranceHeight;
        // Just outside the opening and proud of both faces, so no face of the frame lies in a face of the wall.
        Block("Door post west", parent, new Vector3(-w - 0.045f, h / 2, -0.03f), new Vector3(0.08f, h + 0.005f, 0.34f), StorePalette.DoorFrame, solid: false);
        Block("Door post east", parent, new Vector3(w + 0.045f, h / 2, -0.03f), new Vector3(0.08f, h + 0.005f, 0.34f), StorePalette.DoorFrame, solid: false);
        Block("Door head", parent, new Vector3(0, h + 0.055f, -0.03f), new Vector3(2 * w + 0.17f, 0.1f, 0.34f), StorePalette.DoorFrame, solid: false);
        Block("Door mat", parent, new Vector3(0, 0.006f, 0.7f), new Vector3(2 * w, 0.012f, 1.1f), StorePalette.DarkWood, solid: false);
    }

    private static void Awning(Transform parent)
    {
        var awning = new SceneObject("Awning", parent);
        awning.Transform.Position = new Vector3(0, 2.85f, -0.7f);
        awning.Transform.Rotation = Rotation.Euler(-18, 0, 0);
        awning.AddComponent(new MeshRenderer(MeshShapes.Box(new Vector3(3.6f, 0.06f, 1.4f), "awning"), StorePalette.Awning, isStatic: true));
        Block("Awning valance", parent, new Vector3(0, 2.55f, -1.37f), new Vector3(3.6f, 0.25f, 0.03f), StorePalette.Awning, solid: false);
    }
}
