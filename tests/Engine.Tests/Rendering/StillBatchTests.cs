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

    private void Frames(int n)
    {
        for (var i = 0; i < n; i++) system.DrawList.Build(camera);
    }

    private int Instanced => system.DrawList.Groups.Sum(g => g.Count);
    private int MergedVertices => system.DrawList.Statics.Sum(b => b.Mesh.VertexCount);

    [Fact]
    public void Renderers_that_keep_still_are_merged_and_one_that_moves_leaves_its_cell_until_it_settles()
    {
        Frames(StillBatches.SettleFrames - 1);
        Assert.Equal(20, Instanced);
        Frames(2);
        Assert.Equal(0, Instanced);
        Assert.Equal(20 * can.VertexCount, MergedVertices);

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
        loop.Run(1);
        Frames(1);
        Assert.Equal(18 * can.VertexCount, MergedVertices);
        Assert.NotEmpty(system.StaticBatches.Retired);
    }
}
