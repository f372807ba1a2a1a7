using System.Numerics;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Game.Tests.Products;

/// <summary>A shelf's edge tag shows the player's price now, however the unit under it has been handled.</summary>
public sealed class ShelfTagTests : IDisposable
{
    private readonly CarryFixture room = new();

    public void Dispose() => room.Dispose();

    private void SetPrice(long cents) => room.Data.AddCustomProductPrice(new CustomPrice(101, cents));

    [Fact]
    public void The_tag_follows_price_changes_after_its_unit_was_switched_off_and_on_and_after_it_was_packed_and_unpacked()
    {
        var unit = room.Piece<ShelvingUnit>(1, new Vector3(-3, 0, -3));
        unit.Shelves[0].RestoreProducts(room.Product(101), 4);
        room.Harness.Step();
        SetPrice(150);
        Assert.EndsWith("$1.50", unit.Shelves[0].InfoText!.Text, StringComparison.Ordinal);

        // Switched off and on again, as an area of the store is.
        unit.SceneObject.SetActive(false);
        room.Harness.Step();
        unit.SceneObject.SetActive(true);
        room.Harness.Step();
        SetPrice(175);
        Assert.EndsWith("$1.75", unit.Shelves[0].InfoText!.Text, StringComparison.Ordinal);

        unit.Interact(room.Player);
        room.Harness.Step(2);
        unit.Pack();
        room.Harness.Step(2);
        var carton = Assert.Single(room.All<FurnitureBox>());
        carton.Open();
        room.Harness.Seconds(0.7f);
        var piece = Assert.Single(room.All<ShelvingUnit>());
        piece.Place();
        room.Harness.Step(2);
        piece.Shelves[0].RestoreProducts(room.Product(101), 4);
        room.Harness.Step();

        // The packed unit's shelves are gone and hear nothing; the unpacked one's tag follows.
        SetPrice(210);
        Assert.EndsWith("$2.10", piece.Shelves[0].InfoText!.Text, StringComparison.Ordinal);
        Assert.EndsWith("$1.75", unit.Shelves[0].InfoText!.Text, StringComparison.Ordinal);
    }
}
