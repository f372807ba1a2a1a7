using System.Numerics;
using Quorrin.Tallybrook.Content.People;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Customers;
using Quorrin.Tallybrook.Engine.Navigation;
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
        harness.Loop.Random.Reseed(seed);
        var store = harness.StoreScene(demoStock: true);
        var looks = CustomerLooks.All.ToDictionary(l => l.Name);
        var inStore = new List<PersonLook>();
        for (var i = 0; i < 10; i++)
        {
            store.SpawnCustomer();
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
            var (front, back) = (float.MinValue, float.MaxValue);
            foreach (var renderer in body.Root.GetComponentsInChildren<MeshRenderer>())
            {
                if (renderer.Mesh is not { } mesh || !renderer.SceneObject.ActiveInHierarchy) continue;
                var world = renderer.Transform.LocalToWorldMatrix;
                foreach (var corner in Corners(mesh.BoundsMin, mesh.BoundsMax))
                {
                    var z = Vector3.Transform(corner, world).Z;
                    (front, back) = (MathF.Max(front, z), MathF.Min(back, z));
                }
            }
            deepest = MathF.Max(deepest, front - back);
            SceneObject.Destroy(body.Root);
        }
        var radius = SceneObject.Instantiate(CustomerTemplate.All[0]).GetComponent<NavAgent>()!.Radius;
        Assert.True(deepest + 0.1f < CheckoutCounter.QueueSpacing, $"the deepest shopper is {deepest} m front to back");
        Assert.True(2 * radius <= CheckoutCounter.QueueSpacing);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(21)]
    [InlineData(40)]
    public void A_paid_shopper_leaves_a_line_of_three_and_nobody_touches_anybody_as_the_others_move_up(int seed)
    {
        harness.Loop.Random.Reseed(seed);
        var store = harness.StoreScene();
        var counter = store.CheckoutCounters[0];
        var line = new Customer.TillLine(counter);
        var shoppers = new List<Customer>();
        for (var i = 0; i < 3; i++)
        {
            store.SpawnCustomer();
            shoppers.Add((Customer)store.Customers[^1]);
            shoppers[^1].GoStraightToLine(line, DataManager.Instance!.ProductDB[0]);
            harness.Seconds(1.5f);
        }
        // Nobody serves until all three stand in their places; then a cashier takes the front one's money.
        Assert.True(harness.RunUntil(() => shoppers.All(s => InPlace(s, counter.GetQueueNumber(s))), 60f));
        var bodies = 2 * Agent(shoppers[0]).Radius;
        var (leaver, second, third) = ((Customer)counter.LiningCustomers[0], (Customer)counter.LiningCustomers[1], (Customer)counter.LiningCustomers[2]);
        counter.AssignCashier(new SceneObject("Cashier").AddComponent<TestCashier>().SceneObject);

        var closest = float.MaxValue;
        var done = harness.RunUntil(() =>
        {
            closest = MathF.Min(closest, ClosestApproach(shoppers));
            return leaver.IsLeaving && Apart(leaver, second) > 2f && Apart(leaver, third) > 2f && InPlace(second, 0) && InPlace(third, 1);
        }, 40f);

        Assert.True(done, "the leaver got clear of the line and the other two moved up");
        Assert.True(closest >= bodies - 1e-3f, $"two shoppers came within {closest} m of each other");
    }

    private static NavAgent Agent(Customer c) => c.GetComponent<NavAgent>()!;

    private static bool InPlace(Customer c, int place) =>
        c.QueueNumber == place && Agent(c).Velocity == Vector3.Zero && Vector3.Distance(c.Transform.Position, Agent(c).PathEnd) < 0.01f;

    private static float ClosestApproach(List<Customer> people)
    {
        var closest = float.MaxValue;
        for (var i = 0; i < people.Count; i++)
            for (var j = i + 1; j < people.Count; j++)
            {
                closest = MathF.Min(closest, Apart(people[i], people[j]));
            }
        return closest;
    }

    private static float Apart(Customer a, Customer b)
    {
        var apart = a.Transform.Position - b.Transform.Position;
        return new Vector2(apart.X, apart.Z).Length();
    }

    private static IEnumerable<Vector3> Corners(Vector3 min, Vector3 max)
    {
        for (var i = 0; i < 8; i++)
            yield return new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
    }
}
