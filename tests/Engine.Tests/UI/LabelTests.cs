/*
 * Checks through a label's LaidOut result how its text is fitted to its box and whether tags in
 * the text are read.
 */
using System.Numerics;
using Quorrin.Tallybrook.Engine.UI;

namespace Quorrin.Tallybrook.Engine.Tests.UI;

public sealed class LabelTests
{
    [Fact]
    public void Auto_size_shrinks_the_font_until_the_text_fits()
    {
        var ui = new UiFixture();
        var label = ui.Canvas.Add(new Label("Outstanding Bills: 4 | Total Amount: $1,234.56", 60) { AutoSize = true, MinFontSize = 12, Wrap = false }
            .At(Anchor.TopLeft, Vector2.Zero, new(400, 80)));
        ui.Layout();
        var fitted = label.LaidOut;
        // The lower bound rejects a font shrunk much further than needed.
        Assert.True(fitted.Size.X <= 400 && fitted.Size.X > 360, $"fitted width {fitted.Size.X}");
        Assert.True(fitted.Settings.Size < 60);

        // The fit starts again from the label's own size of 60, not from the shrunken one, and
        // LaidOut shows it without another Layout call.
        label.Text = "Short";
        Assert.Equal(60, label.LaidOut.Settings.Size);
    }

    [Fact]
    public void Player_text_can_be_shown_without_tags()
    {
        var ui = new UiFixture();
        var label = ui.Canvas.Add(new Label("<b>My Shop</b>", 30) { RichText = false, Wrap = false });
        ui.Layout();
        Assert.Equal("<b>My Shop</b>", label.LaidOut.ToString());
    }
}
