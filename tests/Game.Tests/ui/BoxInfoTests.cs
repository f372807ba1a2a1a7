/*
 * Checks the text of the card shown for a focused box. Product boxes are tested through the pure
 * text function, furniture boxes by focusing a real carton in a room with a HUD.
 */
using System.Numerics;
using Quorrin.Tallybrook.Game.Tests.Products;
using Quorrin.Tallybrook.Products;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Game.Tests.UI;

public sealed class BoxInfoTests
{
    /// <summary>
    /// The size is given as x, y, z in metres but printed as x, z, y in centimetres: (0.4, 0.2,
    /// 0.3) reads 40x30x20. An empty box turns its name and count red, while its size stays green.
    /// </summary>
    [Theory]
    [InlineData("Fizzmoor Cola", 7, 12, 0.4f, 0.2f, 0.3f,
        ": <color=green>Fizzmoor Cola</color>\n: <color=green>7/12</color>\n: <color=green>40x30x20</color>")]
    [InlineData(null, 0, 24, 0.5f, 0.3f, 0.4f,
        ": <color=red>Empty</color>\n: <color=red>0/24</color>\n: <color=green>50x40x30</color>")]
    [InlineData("Tray", 1, 1, 0.55f, 0.15f, 0.4f,
        ": <color=green>Tray</color>\n: <color=green>1/1</color>\n: <color=green>55x40x15</color>")]
    public void A_product_box_card_names_its_product_count_and_size_in_centimetres_width_depth_height(
        string? product, int quantity, int capacity, float x, float y, float z, string expected) =>
        Assert.Equal(expected, BoxInfo.ProductBoxText(product, quantity, capacity, new Vector3(x, y, z)));

    [Fact]
    public void Focusing_a_furniture_box_shows_the_piece_its_section_and_price_and_an_unknown_one_a_blank_card()
    {
        using var room = new CarryFixture();
        var carton = FurnitureBox.Create(1, new Vector3(0, 0, 2), System.Numerics.Quaternion.Identity)!;
        room.Harness.Step();

        carton.OnFocused();
        Assert.True(room.Hud.BoxInfo.Active);
        Assert.Equal(BoxInfo.FurnitureLabels, room.Hud.BoxInfo.LabelText.Text);
        Assert.Equal(": Small Shelf\n: Shelf\n: $150.00", room.Hud.BoxInfo.InfoText.Text);
        Assert.Equal(Box.Hint, room.Hud.InteractMessage!.Text);

        // No furniture has this number. Focusing again without defocusing first also shows that
        // the earlier piece's text is wiped, not left standing.
        carton.FurnitureID = 999;
        carton.OnFocused();
        Assert.Equal(("", ""), (room.Hud.BoxInfo.LabelText.Text, room.Hud.BoxInfo.InfoText.Text));
        carton.OnDefocused();
        Assert.False(room.Hud.BoxInfo.Active);
    }
}
