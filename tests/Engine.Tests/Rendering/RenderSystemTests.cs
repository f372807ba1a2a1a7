/*
 * Checks what RenderSystem knows about the scene and how it sorts that into work for drawing. The
 * constructor makes a loop, its render system and a main camera at the origin, and Put adds a box
 * or can that registers itself. DrawList.Build then splits what the camera sees into instanced
 * groups, transparent items, decals, merged statics and lamps, while StaticBatches can also be
 * read by itself. Further tests cover the choice of lamps for an object and the drawing of
 * overlays.
 */
using System.Numerics;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Engine.Tests.Rendering;

public sealed class RenderSystemTests
{
    private readonly GameLoop loop = new() { RethrowExceptions = true };
    private readonly RenderSystem system;
    private readonly Camera camera;

    public RenderSystemTests()
    {
        system = RenderSystem.Of(loop);
        var eye = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        camera = eye.AddComponent(new Camera());
    }

    private static MeshRenderer Put(Mesh mesh, Material material, Vector3 at, bool isStatic = false)
    {
        var o = new SceneObject("thing");
        o.Transform.Position = at;
        return o.AddComponent(new MeshRenderer(mesh, material, isStatic));
    }

    [Fact]
    public void Renderers_are_known_only_while_enabled_on_an_active_object()
    {
        var r = Put(MeshShapes.Box(1, 1, 1), new Material(), new Vector3(0, 0, 5));
        // The renderer is live as soon as it is added, with no step of the loop between.
        Assert.True(r.IsLive);
        r.Enabled = false;
        Assert.Equal(0, system.LiveMeshRendererCount);
        r.Enabled = true;
        r.SceneObject.SetActive(false);
        Assert.False(r.IsLive);
        // Bringing the object back first makes sure that the zero below comes from destroying it.
        r.SceneObject.SetActive(true);
        SceneObject.Destroy(r.SceneObject);
        // Destroy is given one step to take effect before the count is read.
        loop.Run(1);
        Assert.Equal(0, system.LiveMeshRendererCount);
        Assert.Same(camera, system.MainCamera);
    }

    [Fact]
    public void Renderers_leaving_from_the_middle_or_switching_between_still_and_moving_keep_each_list_exact()
    {
        var mesh = MeshShapes.Box(1, 1, 1);
        var material = new Material();
        // Numbers 0, 3 and 6 start as static, and x equals the number, so each renderer can be
        // told apart by position.
        var all = Enumerable.Range(0, 9).Select(i => Put(mesh, material, new Vector3(i, 0, 5), isStatic: i % 3 == 0)).ToList();
        all[4].Enabled = false;
        // Changing the flag on a live renderer has to move it from one list to the other, without
        // a copy left behind.
        all[0].IsStatic = false;
        all[1].IsStatic = true;
        all[7].SceneObject.SetActive(false);
        all[4].Enabled = true;

        var live = all.Where(r => r.IsLive).ToList();
        // Only number 7 is out at the end, as number 4 was enabled again. That leaves 1, 3 and 6
        // static and 0, 2, 4, 5 and 8 moving.
        Assert.Equal(8, live.Count);
        // Both sides are sorted by x because the order within a list is not part of what is
        // tested.
        Assert.Equal(live.Where(r => r.IsStatic).OrderBy(r => r.Transform.Position.X), Members(system.StaticRenderers).OrderBy(r => r.Transform.Position.X));
        Assert.Equal(live.Where(r => !r.IsStatic).OrderBy(r => r.Transform.Position.X), Members(system.MeshRenderers).OrderBy(r => r.Transform.Position.X));
    }

    private static List<MeshRenderer> Members(RenderList<MeshRenderer> list) => Enumerable.Range(0, list.Count).Select(i => list[i]).ToList();

    [Fact]
    public void Visible_renderers_sharing_a_mesh_and_material_form_one_instanced_group()
    {
        var can = MeshShapes.Box(0.1f, 0.1f, 0.1f);
        var red = new Material(Color.Red);
        for (var i = 0; i < 50; i++) Put(can, red, new Vector3(i * 0.1f - 2.5f, 0, 4));
        Put(can, new Material(Color.Blue), new Vector3(0, 0, 4));
        Put(can, red, new Vector3(0, 0, -4)); // behind the camera
        Put(can, new Material(Color.White) { Transparent = true }, new Vector3(0, 0, 6));
        Put(can, new Material(Color.White) { Transparent = true }, new Vector3(0, 0, 9));
        var shadow = new Material(Color.Black) { Transparent = true, Decal = true };
        for (var i = 0; i < 30; i++) Put(can, shadow, new Vector3(i * 0.1f - 1.5f, -1, 5));

        system.DrawList.Build(camera);
        // The groups are 50 red cans and one blue; transparent cans and decals go elsewhere.
        // Sorting the counts makes the order of groups irrelevant.
        Assert.Equal([50, 1], system.DrawList.Groups.Select(g => g.Count).Order().Reverse());
        // Only the can at z = −4 is culled.
        Assert.Equal(1, system.DrawList.Culled);
        Assert.Equal(9, system.DrawList.Transparent[0].Renderer.Transform.Position.Z, 3); // farthest first
        // Decals are transparent but need no sorting: all of one kind go in one instanced call of their own.
        Assert.Equal(2, system.DrawList.Transparent.Count);
        Assert.Equal(30, Assert.Single(system.DrawList.Decals).Count);
    }

    [Fact]
    public void Far_curved_meshes_draw_their_stand_in()
    {
        var can = MeshShapes.Cylinder(0.04f, 0.12f);
        var tin = new Material();
        Put(can, tin, new Vector3(0, 0, 0.5f));
        Put(can, tin, new Vector3(0, 0, 30));
        system.DrawList.Build(camera);
        // Both cans share a mesh and a material, yet they form two groups because the far one
        // swaps its mesh for LowDetail.
        Assert.Equal(new[] { can, can.LowDetail }.OrderBy(m => m!.VertexCount), system.DrawList.Groups.Select(g => g.Mesh).OrderBy(m => m.VertexCount));
    }

    [Fact]
    public void Plain_static_renderers_are_merged_with_their_colours_and_rebuilt_when_one_leaves_or_a_colour_changes()
    {
        var wall = new Material(Color.White);
        var floor = new Material(Color.Grey);
        // Emission keeps this material out of the baked batch, so the sign gets a batch of its
        // own.
        var sign = new Material(Color.Red) { EmissionColor = Color.Red, EmissionEnabled = true };
        var box = MeshShapes.Box(1, 1, 1);
        var first = Put(box, wall, new Vector3(0, 0, 5), isStatic: true);
        Put(box, wall, new Vector3(2, 0, 5), isStatic: true);
        Put(box, floor, new Vector3(0, -1, 5), isStatic: true);
        Put(box, sign, new Vector3(0, 2, 5), isStatic: true);

        var batches = system.StaticBatches.Batches;
        Assert.Equal(2, batches.Count);
        var baked = batches.Single(b => b.Material == StillBatches.BakedMaterial).Mesh;
        // The two walls and the floor share one mesh despite their different materials.
        Assert.Equal(3 * box.VertexCount, baked.VertexCount);
        // The material's colour is carried by the vertices, which is what lets one baked material
        // serve them all.
        Assert.Contains(Color.Grey, baked.Colors!);
        Assert.Equal(box.VertexCount, batches.Single(b => b.Material == sign).Mesh.VertexCount);

        first.Enabled = false;
        // Reading Batches again is enough to bring the merge up to date; nothing has been drawn in
        // between.
        Assert.Equal(2 * box.VertexCount, system.StaticBatches.Batches.Single(b => b.Material == StillBatches.BakedMaterial).Mesh.VertexCount);
        // As many entries are retired as there were batches before the change.
        Assert.Equal(2, system.StaticBatches.Retired.Count);

        // No renderer changes here, so the rebuild has to notice the colour of the material
        // itself.
        floor.Color = Color.Green;
        Assert.Contains(Color.Green, system.StaticBatches.Batches.Single(b => b.Material == StillBatches.BakedMaterial).Mesh.Colors!);
        system.DrawList.Build(camera);
        // Static renderers reach the draw list only as merged batches; if they were grouped too,
        // they would be drawn twice.
        Assert.Empty(system.DrawList.Groups);
        Assert.Equal(2, system.DrawList.Statics.Count);
    }

    [Fact]
    public void Each_object_is_lit_by_the_nearest_lamps_that_reach_it()
    {
        var lamps = new List<PointLamp>();
        for (var i = 0; i < 12; i++)
        {
            var o = new SceneObject("lamp");
            // The lamps hang at height 2 in a row along z, from 3 to 36 in steps of 3.
            o.Transform.Position = new Vector3(0, 2, 3 + i * 3);
            lamps.Add(o.AddComponent(new PointLamp { Range = 4 }));
        }
        system.DrawList.Build(camera);
        Assert.Equal(12, system.DrawList.Lamps.Count);

        var choice = new LampChoice();
        choice.Choose(lamps, new Vector3(0, 0, 18), 0.5f);
        // A lamp reaches the object within 4 + 0.5 = 4.5. The lamps at z = 15 and 21 are √13 ≈ 3.6
        // away, those at 12 and 24 are √40 ≈ 6.3 away and drop out. The two at equal distance keep
        // their order in the list.
        Assert.Equal([new Vector3(0, 2, 18), new Vector3(0, 2, 15), new Vector3(0, 2, 21)], choice.Positions[..choice.Count]);

        // With an endless radius each lamp reaches, so only the limit MaxLamps cuts the choice.
        choice.Choose(lamps, Vector3.Zero, float.PositiveInfinity);
        Assert.Equal(RenderSystem.MaxLamps, choice.Count);
        // The bound is the z of the eighth lamp, 3 + 7 × 3 = 24, so the check would fail if more
        // than eight lamps were chosen.
        Assert.All(choice.Positions, p => Assert.True(p.Z <= 3 + 7 * 3 + 0.01f));
    }

    [Fact]
    public void Overlays_draw_in_order_and_one_that_throws_does_not_stop_the_rest()
    {
        // With rethrowing left on, the broken overlay's exception would end the test instead of
        // being counted.
        loop.RethrowExceptions = false;
        var drawn = new List<string>();
        system.AddOverlay(new Overlay("hud", 10, drawn));
        system.AddOverlay(new Overlay("broken", 0, drawn, throws: true));
        system.AddOverlay(new Overlay("world tips", 0, drawn));
        system.DrawOverlays(new NullPainter());
        // The hud was added first but has the higher order, so it comes last; the two with order 0
        // keep the order in which they were added.
        Assert.Equal(["broken", "world tips", "hud"], drawn);
        Assert.Equal(1, loop.ExceptionCount);
    }

    /// <summary>
    /// Writes its name to a list shared by the overlays of a test, which gives the order of the
    /// calls.
    /// </summary>
    private sealed class Overlay(string name, int order, List<string> drawn, bool throws = false) : IOverlayDrawer
    {
        public int OverlayOrder => order;

        public void DrawOverlay(IPainter2D painter)
        {
            // The name goes in before the throw, so the broken overlay still shows up in the list.
            drawn.Add(name);
            if (throws) throw new InvalidOperationException("broken overlay");
        }
    }
}
