/*
 * Checks the shoppers' looks in two ways: ten spawned in a row must be varied enough, and the
 * deepest body must fit the spacing of the checkout line. The first test runs the store scene with
 * fixed seeds; the second builds each look and measures its meshes along Z.
 */
using System.Numerics;
using Quorrin.Tallybrook.Content.People;
using Quorrin.Tallybrook.Customers;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Game.Tests.Customers;

public sealed class CrowdTests : IDisposable
{
    private readonly StoreHarness harness = new(seed: 21);

    public void Dispose() => harness.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    [InlineData(77)]
    public void Ten_shoppers_in_the_store_are_at_least_eight_people_to_look_at(int seed)
    {
        // Replaces the harness's own seed before the scene is built, so each row gives a different
        // but repeatable crowd.
        harness.Loop.Random.Reseed(seed);
        var store = harness.StoreScene(demoStock: true);
        var looks = CustomerLooks.All.ToDictionary(l => l.Name);
        var inStore = new List<PersonLook>();
        for (var i = 0; i < 10; i++)
        {
            store.SpawnCustomer();
            // The newest shopper is last in the list, and its scene object bears the name of its
            // look, which is the key here.
            inStore.Add(looks[((Customer)store.Customers[^1]).SceneObject.Name]);
            harness.Step();
        }
        Assert.True(inStore.Select(LookMix.Silhouette).Distinct().Count() >= 8);
        Assert.True(inStore.Select(l => (l.Height, l.Build)).Distinct().Count() >= 5, "heights and builds vary too");
    }

    [Fact]
    public void Even_the_broadest_shopper_fits_in_a_place_in_the_line_with_room_to_spare()
    {
        var deepest = 0f;
        foreach (var look in CustomerLooks.All)
        {
            var body = CustomerBody.Build(look);
            harness.Step();
            // Starting from the opposite extremes lets the first corner set both ends.
            var (front, back) = (float.MinValue, float.MaxValue);
            foreach (var renderer in body.Root.GetComponentsInChildren<MeshRenderer>())
            {
                if (renderer.Mesh is not { } mesh || !renderer.SceneObject.ActiveInHierarchy) continue;
                var world = renderer.Transform.LocalToWorldMatrix;
                // Once a part is rotated, any corner of its box can reach furthest, so all eight
                // are tried. The box encloses the mesh, so the depth can come out too large but
                // not too small.
                foreach (var corner in Corners(mesh.BoundsMin, mesh.BoundsMax))
                {
                    var z = Vector3.Transform(corner, world).Z;
                    (front, back) = (MathF.Max(front, z), MathF.Min(back, z));
                }
            }
            deepest = MathF.Max(deepest, front - back);
            SceneObject.Destroy(body.Root);
        }
        var radius = SceneObject.Instantiate(CustomerTemplate.All[0]).GetComponent<Engine.Navigation.NavAgent>()!.Radius;
        Assert.True(deepest + 0.1f < CheckoutCounter.QueueSpacing, $"the deepest shopper is {deepest} m front to back");
        // Two neighbours one spacing apart touch when their radii add up to it, so twice the
        // radius must not exceed it.
        Assert.True(2 * radius <= CheckoutCounter.QueueSpacing);
    }

    /// <summary>
    /// The three lowest bits of i choose min or max for X, Y and Z: i = 5 (binary 101) gives max X,
    /// min Y, max Z.
    /// </summary>
    private static IEnumerable<Vector3> Corners(Vector3 min, Vector3 max)
    {
        for (var i = 0; i < 8; i++)
            yield return new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
    }
}
