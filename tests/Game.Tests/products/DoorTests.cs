/*
 * Opens and closes a fridge and a freezer built from definitions made here, running the fixture's
 * loop so that the doors can travel, and checks how a yaw maps to a compass facing. Doors start
 * moving on the call, but IsOpen changes only as the loop runs, so each state is read after Run.
 */
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Game.Tests.Products;

public sealed class DoorTests
{
    private static readonly FurnitureDefinition TwinDoorChiller = new() { FurnitureID = 6, Name = "Twin-Door Chiller", Section = Section.Fridge, ModelName = "FridgeDouble" };
    private static readonly FurnitureDefinition ChestFreezer = new() { FurnitureID = 7, Name = "Chest Freezer", Section = Section.Freezer, ModelName = "Freezer" };

    [Fact]
    public void Fridge_doors_swing_out_and_back_and_the_state_follows_the_swing()
    {
        using var fixture = new ShelfFixture();
        var fridge = (Fridge)Furniture.Spawn(TwinDoorChiller, default, System.Numerics.Quaternion.Identity)!;
        fridge.Open(forced: false, playSFX: true);
        // Straight after the call the swing has not run, so the fridge still counts as shut.
        Assert.False(fridge.IsOpen);
        fixture.Loop.Run(30);
        Assert.True(fridge.IsOpen);
        Assert.Equal(100f, fridge.DoorLeft!.LocalEulerAngles.Y, 0.5f);
        // The right door turns the opposite way, and its angle may read as 260, which
        // NormalisedYaw turns into -100.
        Assert.Equal(-100f, NormalisedYaw(fridge.DoorRight!.LocalEulerAngles.Y), 0.5f);

        fridge.Close(forced: true, playSFX: false);
        fixture.Loop.Run(30);
        Assert.False(fridge.IsOpen);
        Assert.Equal(0f, NormalisedYaw(fridge.DoorLeft.LocalEulerAngles.Y), 0.5f);
        // The close passed playSFX as false, so the opening sound must remain the only one.
        Assert.Equal([AudioID.DoorOpen], fixture.Harness.Sounds);
    }

    [Fact]
    public void Someone_opening_a_freezer_for_a_customer_slides_the_right_lid_silently()
    {
        using var fixture = new ShelfFixture();
        var freezer = (Freezer)Furniture.Spawn(ChestFreezer, default, System.Numerics.Quaternion.Identity)!;
        freezer.Open(forced: true, playSFX: false);
        fixture.Loop.Run(30);
        Assert.True(freezer.IsOpen);
        Assert.Equal(freezer.OpenOffset, freezer.DoorRight!.LocalPosition.X, 3);
        // Only the right lid slides; the left one stays at its closed offset of 0.
        Assert.Equal(0f, freezer.DoorLeft!.LocalPosition.X, 3);

        freezer.Close(forced: true, playSFX: false);
        fixture.Loop.Run(30);
        Assert.False(freezer.IsOpen);
        Assert.Equal(0f, freezer.DoorRight.LocalPosition.X, 3);
    }

    /// <summary>
    /// Each quarter is centred on its direction: 300 is within 45 degrees of 270 and gives West,
    /// while 359 wraps round to North. The boundary value 45 still belongs to North.
    /// </summary>
    [Theory]
    [InlineData(44f, Furniture.Direction.North)]
    [InlineData(45f, Furniture.Direction.North)]
    [InlineData(46f, Furniture.Direction.East)]
    [InlineData(180f, Furniture.Direction.South)]
    [InlineData(300f, Furniture.Direction.West)]
    [InlineData(359f, Furniture.Direction.North)]
    public void A_pieces_facing_is_the_quarter_its_yaw_falls_in(float yaw, Furniture.Direction expected) =>
        Assert.Equal(expected, Furniture.FacingOf(yaw));

    /// <summary>
    /// Maps 0 to 360 onto -180 to 180, so that a door resting a hair below 0, read as 359.9,
    /// compares as -0.1.
    /// </summary>
    private static float NormalisedYaw(float yaw) => yaw > 180f ? yaw - 360f : yaw;
}
