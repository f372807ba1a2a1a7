/*
 * Sends bodies through trigger volumes and reads the enter and exit entries that a ContactRecorder
 * writes to its Journal. Zone builds a still trigger box with a recorder on it, and each test then
 * causes an overlap in another way: a character mover, a kinematic body placed by hand, or a
 * falling box. Events arise only as the loop steps, so each move is followed by a step before the
 * journal is read.
 */
using System.Numerics;
using Quorrin.Tallybrook.Engine.Physics;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Engine.Tests.Physics;

public sealed class TriggerTests
{
    private static (ContactRecorder Zone, BoxCollider Collider) Zone(PhysicsFixture f, Vector3 at)
    {
        var zone = f.StaticBox("zone", at, new Vector3(1, 2, 1));
        zone.IsTrigger = true;
        return (zone.SceneObject.AddComponent<ContactRecorder>(), zone);
    }

    [Fact]
    public void A_walking_character_enters_and_leaves_a_trigger_once_each()
    {
        var f = new PhysicsFixture();
        f.Floor();
        var (zone, _) = Zone(f, new Vector3(0, 1, 3));
        var walker = new SceneObject("walker");
        var mover = walker.AddComponent<CharacterMover>();
        var own = walker.AddComponent<ContactRecorder>();
        f.Loop.Step(1f / 60f);

        // 180 moves of 2/60 along z add up to 6 units, which takes the walker right through the
        // zone at z = 3 and out on the far side.
        for (var i = 0; i < 180; i++)
        {
            mover.Move(new Vector3(0, -0.01f, 2f / 60f));
            f.Loop.Step(1f / 60f);
        }

        Assert.InRange(walker.Transform.Position.Z, 5.9f, 6.1f);
        Assert.Equal(["enter walker", "exit walker"], zone.Journal);
        // Both parties are told, and each journal names the other one.
        Assert.Equal(["enter zone", "exit zone"], own.Journal);
    }

    [Fact]
    public void A_moving_kinematic_trigger_notices_static_walls()
    {
        var f = new PhysicsFixture();
        f.StaticBox("wall", new Vector3(2, 1, 0), new Vector3(0.2f, 2, 4));
        var piece = f.DynamicBox("piece", new Vector3(0, 1, 0), size: 1f);
        piece.IsKinematic = true;
        piece.SceneObject.GetComponent<BoxCollider>()!.IsTrigger = true;
        var journal = piece.SceneObject.AddComponent<ContactRecorder>().Journal;

        // The sweep passes the wall at x = 2 in steps of 0.1 and then returns, so each direction
        // must give its own enter and exit.
        for (var x = 0f; x <= 3f; x += 0.1f)
        {
            piece.Transform.Position = new Vector3(x, 1, 0);
            f.Loop.Step(1f / 60f);
        }
        for (var x = 3f; x >= 0f; x -= 0.1f)
        {
            piece.Transform.Position = new Vector3(x, 1, 0);
            f.Loop.Step(1f / 60f);
        }

        Assert.Equal(["enter wall", "exit wall", "enter wall", "exit wall"], journal);
    }

    [Fact]
    public void A_falling_box_crosses_a_trigger_and_disabling_ends_an_overlap()
    {
        var f = new PhysicsFixture();
        f.Floor();
        var (zone, zoneCollider) = Zone(f, new Vector3(0, 2, 0));
        f.DynamicBox("box", new Vector3(0, 4, 0));
        f.Seconds(2f);
        Assert.Equal(["enter box", "exit box"], zone.Journal);

        var resting = f.DynamicBox("resting", new Vector3(0, 1.2f, 0));
        // The wait is short so that the box still overlaps the zone when the last entry is read.
        f.Seconds(0.2f);
        Assert.Equal("enter resting", zone.Journal[^1]);
        resting.SceneObject.GetComponent<BoxCollider>()!.Enabled = false;
        f.Loop.Step(1f / 60f);
        f.Loop.Step(1f / 60f);
        Assert.Equal("exit resting", zone.Journal[^1]);
        // A count of zero shows that the pair itself is forgotten, not only that an exit was
        // reported.
        Assert.Equal(0, f.Loop.GetSystem<PhysicsWorld>()!.TriggerPairCount);
        _ = zoneCollider;
    }
}
