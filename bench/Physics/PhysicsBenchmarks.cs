/*
 * Times the physics world on a store with 40 shelves and 300 loose boxes. Setup runs the loop for
 * a second before gathering the bodies, then prepares seeded rays. One benchmark advances the
 * world by a step, so each call starts from where the last left the boxes; the other only casts
 * rays and counts hits.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quorrin.Tallybrook.Bench.EngineCore;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Physics;

namespace Quorrin.Tallybrook.Bench.Physics;

/// <summary>One fixed step with 300 awake boxes in the store, and 10,000 rays through it.</summary>
[ShortFrameJob]
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private GameLoop loop = null!;
    private PhysicsWorld world = null!;
    private List<PhysicsBody> bodies = null!;
    private (Vector3 Origin, Vector3 Direction)[] rays = null!;

    [GlobalSetup]
    public void Setup()
    {
        loop = StoreRoom.Create(furniture: 40, boxes: 300);
        world = PhysicsWorld.Of(loop);
        loop.RunFor(1f);
        // Only the boxes carry a PhysicsBody; OfType drops the nulls that floor, walls and shelves
        // give.
        bodies = loop.Scenes.ActiveScene.Roots.Select(r => r.GetComponent<PhysicsBody>()).OfType<PhysicsBody>().ToList();
        var random = new Random(5);
        rays = new (Vector3, Vector3)[10_000];
        for (var i = 0; i < rays.Length; i++)
        {
            var origin = new Vector3((float)random.NextDouble() * 28 - 14, 1.6f, (float)random.NextDouble() * 18 - 9);
            // The y part lies between -0.6 and 0 before normalising, so rays run level or
            // downwards from 1.6 m, never up.
            var direction = Vector3.Normalize(new Vector3((float)random.NextDouble() * 2 - 1, -(float)random.NextDouble() * 0.6f, (float)random.NextDouble() * 2 - 1));
            rays[i] = (origin, direction);
        }
    }

    /// <summary>The heap is kept awake, as right after a delivery, so this is the busy case rather than the resting one.</summary>
    [Benchmark]
    public void StepWith300AwakeBoxes()
    {
        foreach (var b in bodies) b.WakeUp();
        world.FixedStep(0.02f);
    }

    /// <summary>
    /// The time reported covers all 10,000 rays, as no OperationsPerInvoke divides it.
    /// </summary>
    [Benchmark]
    public int TenThousandRays()
    {
        var hits = 0;
        foreach (var (origin, direction) in rays)
            if (world.Raycast(origin, direction, out _, 3.5f, ~0, QueryTriggers.Ignore)) hits++;
        return hits;
    }
}
