/*
 * Sets up the small physics worlds the tests run in and records the contacts that happen there. A
 * box with only a collider serves as static scenery; adding a PhysicsBody makes it one that the
 * loop moves. Tests place boxes first, then advance time through Seconds or Loop, and a
 * ContactRecorder added to an object collects its callbacks meanwhile.
 */
using System.Numerics;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Physics;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Engine.Tests.Physics;

/// <summary>A fresh loop with helpers that build static and dynamic boxes.</summary>
internal sealed class PhysicsFixture
{
    public GameLoop Loop { get; } = new(7) { RethrowExceptions = true };

    /// <summary>
    /// Size is the full extent, not half of it, and yaw is in degrees about y. The collider is
    /// returned so that a test can make it a trigger, move it or disable it.
    /// </summary>
    public BoxCollider StaticBox(string name, Vector3 position, Vector3 size, float yaw = 0, int layer = 0)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = position;
        o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>A 20 m square floor, 0.5 m thick, whose top is at y = 0.</summary>
    public BoxCollider Floor() => StaticBox("floor", new Vector3(0, -0.25f, 0), new Vector3(20, 0.5f, 20));

    /// <summary>
    /// Builds a cube of side size, centred on position: at the default 0.4 its bottom is 0.2 below
    /// that.
    /// </summary>
    public PhysicsBody DynamicBox(string name, Vector3 position, float size = 0.4f, float mass = 1f, int layer = 0)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = position;
        o.AddComponent<BoxCollider>().Size = new Vector3(size);
        var body = o.AddComponent<PhysicsBody>();
        body.Mass = mass;
        return body;
    }

    public void Seconds(float seconds) => Loop.RunFor(seconds);
}

/// <summary>Writes trigger and collision callbacks into a journal.</summary>
internal sealed class ContactRecorder : Behaviour
{
    /// <summary>
    /// Trigger and collision entries share this list, which keeps their order relative to each
    /// other; Collisions holds the details of the hits only.
    /// </summary>
    public List<string> Journal { get; } = new();
    public List<Collision> Collisions { get; } = new();

    protected override void OnTriggerEnter(Collider other) => Journal.Add($"enter {other.SceneObject.Name}");
    protected override void OnTriggerExit(Collider other) => Journal.Add($"exit {other.SceneObject.Name}");

    protected override void OnCollisionEnter(Collision collision)
    {
        Journal.Add($"hit {collision.SceneObject.Name}");
        Collisions.Add(collision);
    }
}
