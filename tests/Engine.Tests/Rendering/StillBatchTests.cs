/*
 * Checks how renderers that keep still are folded into merged meshes, and how they return to
 * instanced drawing when they change. The constructor stands twenty cans in view of a main camera.
 * Tests then build the draw list repeatedly through Frames and compare Groups, which hold the
 * instanced renderers, with Statics, which hold the merged meshes. Frames does not run the game
 * loop, so a test that destroys objects must also call loop.Run before it builds again. Shelves
 * swaps the cans for two grouped shelves when a test is about detail or rebuilding.
 */
using System.Numerics;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Engine.Tests.Rendering;

public sealed class StillBatchTests
{
    private readonly GameLoop loop = new() { RethrowExceptions = true };
    private readonly RenderSystem system;
    private readonly Camera camera;
    private readonly Mesh can = MeshShapes.Cylinder(0.04f, 0.12f);
    private readonly Material red = new(Color.Red, "red");
    private readonly List<MeshRenderer> products = new();

    public StillBatchTests()
    {
        system = RenderSystem.Of(loop);
        camera = new SceneObject("Main Camera") { Tag = Camera.MainTag }.AddComponent(new Camera());
        for (var i = 0; i < 20; i++)
        {
            var o = new SceneObject("product");
            o.Transform.Position = new Vector3(i * 0.1f - 1, 0, 1.5f);
            products.Add(o.AddComponent(new MeshRenderer(can, red)));
        }
    }

    /// <summary>
    /// Settling is counted in draw list builds, so SettleFrames + 1 calls with nothing changed are
    /// enough to merge still renderers, without any game time passing.
    /// </summary>
    private void Frames(int n)
    {
        for (var i = 0; i < n; i++) system.DrawList.Build(camera);
    }

    /// <summary>
    /// Both sums run over whole lists, so the expected totals hold however the renderers are split
    /// into groups and batches.
    /// </summary>
    private int Instanced => system.DrawList.Groups.Sum(g => g.Count);
    private int MergedVertices => system.DrawList.Statics.Sum(b => b.Mesh.VertexCount);

    [Fact]
    public void Renderers_that_keep_still_are_merged_and_one_that_moves_leaves_its_cell_until_it_settles()
    {
        // One build short of SettleFrames leaves all twenty instanced. The next two bring the
        // total to SettleFrames + 1, by which time none are.
        Frames(StillBatches.SettleFrames - 1);
        Assert.Equal(20, Instanced);
        Frames(2);
        Assert.Equal(0, Instanced);
        Assert.Equal(20 * can.VertexCount, MergedVertices);

        // A single build notices the move: this can is instanced again and 19 cans' worth of
        // vertices stay merged, so its neighbours need not settle anew.
        products[3].Transform.Position += new Vector3(0, 0.5f, 0);
        Frames(1);
        Assert.Equal(1, Instanced);
        Assert.Equal(19 * can.VertexCount, MergedVertices);
        Frames(StillBatches.SettleFrames + 1);
        Assert.Equal(0, Instanced);
        Assert.Equal(20 * can.VertexCount, MergedVertices);
    }

    [Fact]
    public void Merged_vertices_carry_the_materials_colour_and_change_with_it()
    {
        Frames(StillBatches.SettleFrames + 1);
        Assert.All(system.DrawList.Statics, b => Assert.Equal(Color.Red, b.Mesh.Colors![0]));

        // The colour is baked into the vertices, so changing the shared material has to lead to
        // new merged geometry.
        red.Color = Color.Green;
        Frames(StillBatches.SettleFrames + 1);
        Assert.All(system.DrawList.Statics, b => Assert.Equal(Color.Green, b.Mesh.Colors![0]));

        red.EmissionEnabled = true; // switched at night: emission is drawn per material, so these go back to instancing
        Frames(StillBatches.SettleFrames + 1);
        Assert.Equal(20, Instanced);
        Assert.Empty(system.DrawList.Statics);
    }

    [Fact]
    public void Destroyed_and_disabled_renderers_leave_the_merged_geometry()
    {
        Frames(StillBatches.SettleFrames + 1);
        SceneObject.Destroy(products[0].SceneObject);
        products[1].Enabled = false;
        // Destroy takes effect when the loop runs, so a frame must pass before the next build. One
        // can destroyed and one disabled leave 18 of the 20.
        loop.Run(1);
        Frames(1);
        Assert.Equal(18 * can.VertexCount, MergedVertices);
        Assert.NotEmpty(system.StaticBatches.Retired);
    }

    // Two shelves of cans five wide, two high and two deep, each its own group, standing `distance` metres in front of the camera.
    private (SceneObject A, SceneObject B) Shelves(float distance)
    {
        // The constructor's cans must go first, or their triangles would be counted with the
        // shelves'.
        foreach (var p in products) SceneObject.Destroy(p.SceneObject);
        loop.Run(1);
        SceneObject Shelf(float x)
        {
            var shelf = new SceneObject("shelf");
            shelf.AddComponent<MergeGroup>();
            shelf.Transform.Position = new Vector3(x, 0, distance);
            // The frame is made before the level, which makes the level child 1. The restocking
            // test reaches it by that index.
            var frame = new SceneObject("frame", shelf.Transform);
            frame.AddComponent(new MeshRenderer(MeshShapes.Box(1.2f, 0.05f, 0.4f), red));
            var level = new SceneObject("level", shelf.Transform);
            level.AddComponent<LayeredHolder>();
            for (var i = 0; i < 5; i++)
            for (var j = 0; j < 2; j++)
            for (var k = 0; k < 2; k++)
            {
                var unit = new SceneObject("can", level.Transform);
                // Centres run from -0.2 to 0.2 across and lie at -0.05 and 0.05 in depth. Layers
                // are 0.12 apart, the height of a can, so the upper one (0.17) rests on the lower
                // (0.05).
                unit.Transform.LocalPosition = new Vector3(i * 0.1f - 0.2f, 0.05f + j * 0.12f, k * 0.1f - 0.05f);
                unit.AddComponent(new MeshRenderer(can, red));
            }
            return shelf;
        }
        return (Shelf(-0.7f), Shelf(0.7f));
    }

    private int MergedTriangles => system.DrawList.Statics.Sum(b => b.Mesh.TriangleCount);

    [Theory]
    [InlineData(1.5f, "full")]
    [InlineData(4f, "simple")]
    [InlineData(12f, "blocks")]
    public void Shelves_are_drawn_at_the_detail_their_distance_calls_for(float distance, string detail)
    {
        Shelves(distance);
        Frames(StillBatches.SettleFrames + 1);
        var frame = MeshShapes.Box(1.2f, 0.05f, 0.4f).TriangleCount;
        // The frame costs the same at each distance; the cans alone change. Blocks need 5 columns
        // times 2 layers, so 10 simple cans stand for the 20.
        var perShelf = detail switch
        {
            "full" => 20 * can.TriangleCount,
            "simple" => 20 * can.LowDetail!.TriangleCount,
            _ => 5 * 2 * can.LowDetail!.TriangleCount, // one per column of each layer, stretched back over the rows behind
        };
        Assert.Equal(2 * (frame + perShelf), MergedTriangles);
        Assert.All(system.DrawList.Statics, b => Assert.Equal(b.Mesh.Name.Contains("small"), b.VertexLit));
    }

    [Fact]
    public void Restocking_one_shelf_rebuilds_that_shelf_alone()
    {
        var (a, _) = Shelves(12f);
        Frames(StillBatches.SettleFrames + 1);
        // The list is copied now because later builds change what Statics holds.
        var before = system.DrawList.Statics.Select(b => b.Mesh).ToList();

        var unit = new SceneObject("can", a.Transform.GetChild(1));
        // The new can stands at 0.55, clear of the last column at 0.2, so it cannot vanish behind
        // an existing block.
        unit.Transform.LocalPosition = new Vector3(0.55f, 0.05f, 0);
        unit.AddComponent(new MeshRenderer(can, red));
        Frames(StillBatches.SettleFrames + 1);

        var after = system.DrawList.Statics.Select(b => b.Mesh).ToList();
        // Two of the earlier meshes are still drawn and two have been retired, so the untouched
        // shelf kept its geometry.
        Assert.Equal(2, after.Intersect(before).Count());
        Assert.Equal(2, system.StaticBatches.Retired.Intersect(before).Count());
    }

    [Fact]
    public void Furniture_is_drawn_nearest_first_so_what_it_hides_is_not_shaded()
    {
        foreach (var p in products) SceneObject.Destroy(p.SceneObject);
        loop.Run(1);
        // The pieces are made out of order, so a list that merely kept creation order would fail.
        foreach (var distance in new[] { 6f, 2f, 10f })
        {
            var piece = new SceneObject("piece");
            piece.AddComponent<MergeGroup>();
            piece.Transform.Position = new Vector3(0, 0, distance);
            new SceneObject("frame", piece.Transform).AddComponent(new MeshRenderer(MeshShapes.Box(1.2f, 1.8f, 0.4f), red));
        }
        Frames(StillBatches.SettleFrames + 1);
        var order = system.DrawList.Statics.Select(b => b.Mesh.BoundsCentre.Z).ToList();
        // The count matters: an empty or fully joined list would pass the order check below
        // without proving anything.
        Assert.Equal(3, order.Count);
        Assert.Equal(order.OrderBy(z => z), order);
    }
}
