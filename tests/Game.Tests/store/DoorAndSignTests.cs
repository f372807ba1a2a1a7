/*
 * Drives the open/closed sign and the entrance doors by calling their interactions and then
 * running the fixture's loop for part or all of a turn. Both animate over time, so each test
 * depends on how long the loop runs between calls: a short run inspects the middle of a movement,
 * a longer one its end. The sign also opens and closes the store through the fixture's manager,
 * while doors are built by a shared helper.
 */
using System.Numerics;
using Quorrin.Tallybrook.Engine.Physics;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.Game.Tests.Store;

public sealed class DoorAndSignTests : IDisposable
{
    private readonly StoreFixture store = new();

    public void Dispose() => store.Dispose();

    [Fact]
    public void Tapping_the_sign_twice_within_its_turn_flips_it_once_and_both_faces_say_so()
    {
        var board = new SceneObject("Sign");
        var faces = new[] { new SceneObject("Room side", board.Transform), new SceneObject("Street side", board.Transform) }
            .Select(f => f.AddComponent(new Engine.Rendering.WorldLabel())).ToList();
        var sign = new StoreSign();
        sign.Faces.AddRange(faces);
        board.AddComponent(sign);
        sign.Transform.LocalRotation = Engine.Platform.Rotation.Euler(0, 180, 0);
        Assert.All(faces, f => Assert.Equal(StoreSign.ClosedText, f.Text));

        sign.Interact(null!);
        // After 0.3 seconds the first turn is still under way, so the second tap must be ignored;
        // taking it would close the store again.
        store.Loop.RunFor(0.3f);
        sign.Interact(null!);
        store.Loop.RunFor(0.3f);

        Assert.True(sign.IsOpen);
        Assert.True(store.Manager.IsOpen);
        Assert.Equal(8, sign.SceneObject.Layer);
        // A quaternion and its negative are the same rotation, so the dot product is compared by
        // size and not by sign.
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Identity, sign.Transform.LocalRotation)) > 0.9999f);
        Assert.All(faces, f => Assert.Equal(StoreSign.OpenText, f.Text));

        sign.Interact(null!);
        store.Loop.RunFor(0.6f);
        Assert.False(store.Manager.IsOpen);
        Assert.Equal(180f, sign.Transform.LocalEulerAngles.Y, 1);
        Assert.All(faces, f => Assert.Equal(StoreSign.ClosedText, f.Text));
    }

    [Fact]
    public void An_entrance_leaf_swings_its_pair_too_and_is_out_of_the_way_only_while_swinging()
    {
        var (west, east) = (Leaf("West", new Vector3(0, -90, 0)), Leaf("East", new Vector3(0, 90, 0)));
        west.PairDoor = east;
        east.PairDoor = west;

        west.Interact(null!);
        // At 0.25 seconds the swing is unfinished, so the collider is off and the pair is not yet
        // open; at 0.55 both have arrived and the collider is back.
        store.Loop.RunFor(0.25f);
        Assert.False(west.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(east.IsOpen);
        store.Loop.RunFor(0.3f);

        Assert.True(west.IsOpen && east.IsOpen);
        Assert.True(west.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal(90f, east.Transform.LocalEulerAngles.Y, 1);
    }

    [Fact]
    public void A_door_asked_to_open_every_frame_still_finishes_opening()
    {
        var door = Leaf("Back door", new Vector3(0, -100, 0));
        // One call a frame for 40 frames: if a call restarted a swing already running, the door
        // would stay near its first step.
        for (var i = 0; i < 40; i++)
        {
            door.OpenIfClosed();
            store.Loop.Run(1);
        }
        Assert.True(door.IsOpen);
        // The opening angle of -100 degrees reads back as 260, since the angle comes back in the
        // range from 0 to 360.
        Assert.Equal(260f, door.Transform.LocalEulerAngles.Y, 1);
    }

    private EntranceDoor Leaf(string name, Vector3 openAngle)
    {
        var o = new SceneObject(name);
        o.AddComponent<BoxCollider>().Size = new Vector3(1, 2, 0.05f);
        var door = o.AddComponent<EntranceDoor>();
        door.OpenAngle = openAngle;
        return door;
    }
}
