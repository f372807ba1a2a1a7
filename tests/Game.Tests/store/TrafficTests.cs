/*
 * Checks the wheel speed formula on its own, then runs a lane with a car spawner for 3600 steps.
 * The long run notes when each new car first appears under the lane and follows the first one
 * until it is destroyed. The fixed seed makes the random gaps repeat from run to run.
 */
using System.Numerics;
using Quorrin.Tallybrook.Content.Models;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.Game.Tests.Store;

/// <summary>The street's traffic: how often cars come, how fast their wheels turn, and where they leave.</summary>
public sealed class TrafficTests : IDisposable
{
    private readonly StoreHarness harness = new(seed: 3);

    public void Dispose() => harness.Dispose();

    /// <summary>
    /// Degrees per second are speed / (π × diameter) × 360: 10 / (π × 0.6) is 5.305 turns, or
    /// 1909.86 degrees. A diameter of zero or NaN must give 0, not an infinite or NaN angle.
    /// </summary>
    [Theory]
    [InlineData(10f, 0.6f, 1909.86f)]
    [InlineData(10f, 1f, 1145.92f)]
    [InlineData(0f, 0.6f, 0f)]
    [InlineData(10f, 0f, 0f)]
    [InlineData(10f, float.NaN, 0f)]
    public void A_wheel_turns_once_per_circumference_and_one_of_no_size_not_at_all(float speed, float diameter, float degrees) =>
        Assert.Equal(degrees, Car.WheelDegreesPerSecond(speed, diameter), 1);

    [Fact]
    public void Cars_set_off_every_three_to_ten_seconds_turn_their_wheels_and_leave_at_the_end_of_their_way()
    {
        var lane = new SceneObject("Lane");
        // The 90 degree yaw points the lane's forward along +X, so a car that moves has an X above
        // -20.
        lane.Transform.SetPositionAndRotation(new Vector3(-20, 0, -5), Rotation.Euler(0, 90, 0));
        var spawner = new CarSpawner { TravelDistance = 40f };
        spawner.CarPrefabs.AddRange(CarTemplate.All);
        lane.AddComponent(spawner);

        var arrivals = new List<float>();
        var seen = new HashSet<Car>();
        Car? watched = null;
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            harness.Step();
            foreach (var car in lane.GetComponentsInChildren<Car>())
                if (seen.Add(car))
                {
                    arrivals.Add(harness.Time);
                    watched ??= car;
                }
            if (watched is { Travelled: > 5f and < 6f } w)
            {
                Assert.True(w.Transform.Position.X > -20f, "it drives along the lane's forward line");
                Assert.NotEqual(0f, w.WheelAngle(0));
                Assert.True(w.Engine is { MaxDistance: Car.EngineAudibleDistance });
            }
        }
        Assert.True(arrivals.Count >= 6, $"{arrivals.Count} cars in a minute");
        var gaps = arrivals.Zip(arrivals.Skip(1), (a, b) => b - a).ToList();
        // Arrivals are only noticed at the end of a step, so a gap may be off by about a frame;
        // 0.05 seconds covers that.
        Assert.All(gaps, g => Assert.InRange(g, 3f - 0.05f, 10f + 0.05f));
        Assert.True(watched!.IsDestroyed);
        Assert.InRange(lane.GetComponentsInChildren<Car>().Count, 0, 2);
    }
}
