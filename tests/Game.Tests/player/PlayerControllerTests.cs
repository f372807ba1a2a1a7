/*
 * Tests the player's view, the spot in front where things are placed, and the busy state, on a
 * bare floor with simulated mouse and keys. Each test spawns a player, queues input, runs the loop
 * for some frames and reads the result from the controller.
 */
using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Player;

namespace Quorrin.Tallybrook.Game.Tests.Player;

public sealed class PlayerControllerTests : IDisposable
{
    private readonly StoreHarness harness = new(seed: 5);

    public PlayerControllerTests() => StoreHarness.Floor(new Vector3(40, 1, 40));

    public void Dispose() => harness.Dispose();

    private PlayerController Spawn(Vector3 at) => harness.Player(at);

    [Theory]
    [InlineData(10000f, -45f)]
    [InlineData(-10000f, 45f)]
    public void The_view_never_tilts_past_the_limit_however_far_the_mouse_moves(float pixelsUp, float expectedTilt)
    {
        var player = Spawn(Vector3.Zero);
        // Mouse movement counts downwards as positive, hence the sign; looking up gives a negative
        // tilt.
        harness.Input.MoveMouse(new Vector2(0, -pixelsUp));
        harness.Loop.Run(1);
        Assert.Equal(expectedTilt, player.Tilt, 3);
        var pivotTilt = player.PlayerCamera!.LocalEulerAngles.X;
        // Euler angles may be reported from 0 to 360, so 315 is read as -45.
        Assert.Equal(expectedTilt, pivotTilt > 180 ? pivotTilt - 360 : pivotTilt, 2);
    }

    /// <summary>
    /// The reach is about 3 when level and 1.5 at full downward tilt. Coordinates go down to the
    /// next tenth, not to the nearest: 2.37 gives 2.3, and -4.22 + 3 = -1.22 gives -1.3.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.05f, 0.05f, 0f, 3.0f)]
    [InlineData(-10000f, 0.05f, 0.05f, 0f, 1.5f)]
    [InlineData(0f, 2.37f, -4.22f, 2.3f, -1.3f)]
    public void The_front_position_draws_in_as_the_view_tilts_down_and_sits_on_a_tenth_grid(float pixelsUp, float x, float z, float expectedX, float expectedZ)
    {
        var player = Spawn(new Vector3(x, 0, z));
        harness.Input.MoveMouse(new Vector2(0, -pixelsUp));
        harness.Loop.Run(1);
        var front = player.GetFrontPosition();
        Assert.Equal(expectedX, front.X, 4);
        Assert.Equal(0f, front.Y);
        Assert.Equal(expectedZ, front.Z, 4);
    }

    [Fact]
    public void While_busy_the_player_neither_walks_nor_looks_but_still_falls()
    {
        // Starts above the floor so that there is a fall to observe.
        var player = Spawn(new Vector3(0, 2, 0));
        player.StateManager.PushState(PlayerState.Busy);
        harness.Input.Hold(Key.W);
        harness.Input.MoveMouse(new Vector2(300, -300));
        harness.Loop.Run(30);
        Assert.Equal(0f, player.Transform.Position.Z, 3);
        Assert.True(player.Transform.Position.Y < 1.9f);
        Assert.Equal((0f, 0f), (player.Tilt, player.Transform.EulerAngles.Y));
    }
}
