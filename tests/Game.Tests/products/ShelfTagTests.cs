/*
 * Drives a placed shelving unit and a glass-door chiller through a running store and checks what
 * their labels show. The first test changes the price of product 101 after each handling of the
 * unit and reads its first shelf's tag. The second is geometry: it draws sight lines from eye
 * positions to label corners and finds where they cross the door. Both use the store held by the
 * fixture field; xUnit builds a new instance for each case, so no price or unit carries over.
 */
using System.Numerics;
using Quorrin.Tallybrook.Content.Models;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Game.Tests.Products;

/// <summary>A shelf's edge tag shows the player's price now, however the unit under it has been handled.</summary>
public sealed class ShelfTagTests : IDisposable
{
    private readonly CarryFixture room = new();

    public void Dispose() => room.Dispose();

    /// <summary>
    /// Sets the price in cents through the data manager, whose call is what refreshes the tags;
    /// writing to the stored price list alone does not. For example, 150 makes the tag end in
    /// $1.50.
    /// </summary>
    private void SetPrice(long cents) => room.Data.AddCustomProductPrice(new CustomPrice(101, cents));

    [Fact]
    public void The_tag_follows_price_changes_after_its_unit_was_switched_off_and_on_and_after_it_was_packed_and_unpacked()
    {
        var unit = room.Piece<ShelvingUnit>(1, new Vector3(-3, 0, -3));
        unit.Shelves[0].RestoreProducts(room.Product(101), 4);
        room.Harness.Step();
        SetPrice(150);
        // Only the end is compared, because the tag begins with the count and the capacity.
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
        // A single unit in the store also shows that the packed one is no longer counted; piece is
        // a new object, while unit still refers to the old one.
        var piece = Assert.Single(room.All<ShelvingUnit>());
        piece.Place();
        room.Harness.Step(2);
        // The new unit's shelf is stocked here, since a tag without stock shows a placeholder
        // instead of a price.
        piece.Shelves[0].RestoreProducts(room.Product(101), 4);
        room.Harness.Step();

        // The packed unit's shelves are gone and hear nothing; the unpacked one's tag follows.
        SetPrice(210);
        Assert.EndsWith("$2.10", piece.Shelves[0].InfoText!.Text, StringComparison.Ordinal);
        Assert.EndsWith("$1.75", unit.Shelves[0].InfoText!.Text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(0.8f, 1)]
    [InlineData(1.5f, 2)]
    public void Every_chiller_tag_and_label_shows_whole_through_the_glass_from_in_front_and_from_either_side(float width, int doors)
    {
        var chiller = SceneObject.Instantiate(new FridgeTemplate("Test chiller", width, doors), Vector3.Zero, Quaternion.Identity);
        room.Harness.Step();
        var openings = FridgeTemplate.Openings(width, doors);
        var labels = chiller.GetComponentsInChildren<WorldLabel>(includeInactive: true).Where(l => l.SceneObject.Name is "Price tag" or "Restock label").ToList();
        // Each shelf has one price tag and one restock label. Without this check, a renamed label
        // would drop out of the list and the loops below would pass without testing it.
        Assert.Equal(2 * chiller.GetComponentsInChildren<Shelf>().Count, labels.Count);

        // Where a shopper or the player stands to read them: straight on and 55° to either side, near and farther off.
        var eyes = from distance in new[] { 1.2f, 2.5f }
                   from angle in new[] { -55f, 0f, 55f }
                   let a = angle * MathF.PI / 180f
                   select new Vector3(MathF.Sin(a) * distance, 1.6f, FridgeTemplate.DoorZ + MathF.Cos(a) * distance);
        foreach (var label in labels)
            foreach (var corner in Corners(label))
            {
                // Being behind the frame's back face also keeps eye.Z - corner.Z above zero, which
                // the division below relies on.
                Assert.True(corner.Z < FridgeTemplate.DoorZ - FridgeTemplate.FrameDepth / 2, $"{label.SceneObject.Name} stands in front of the glass");
                foreach (var eye in eyes)
                    foreach (var face in new[] { -0.5f, 0.5f }) // the frame's back and front faces
                    {
                        var z = FridgeTemplate.DoorZ + face * FridgeTemplate.FrameDepth;
                        // The fraction is how far along the line from eye to corner the face lies.
                        // With the eye 1.0 in front of the door's centre, the corner 0.2 behind it
                        // and the face at 0.05, it is 0.95 / 1.2, about 0.79.
                        var through = Vector3.Lerp(eye, corner, (eye.Z - z) / (eye.Z - corner.Z));
                        // The crossing point must fall strictly inside one opening, so on a
                        // two-door chiller a line that meets the frame between the doors fails.
                        Assert.True(through.Y > FridgeTemplate.OpeningBottom && through.Y < FridgeTemplate.OpeningTop
                            && openings.Any(o => through.X > o.From && through.X < o.To),
                            $"{label.SceneObject.Name} of {label.SceneObject.Transform.Parent!.SceneObject.Name}: corner {corner} seen from {eye} passes the door at {through}");
                    }
            }
    }

    /// <summary>
    /// Takes half the label's size to each side of its local origin and transforms the result, so
    /// the label's own position and tilt are included.
    /// </summary>
    private static IEnumerable<Vector3> Corners(WorldLabel label)
    {
        var half = label.Size / 2;
        foreach (var (x, y) in new[] { (-1, -1), (-1, 1), (1, -1), (1, 1) })
            yield return label.Transform.TransformPoint(new Vector3(x * half.X, y * half.Y, 0));
    }
}
