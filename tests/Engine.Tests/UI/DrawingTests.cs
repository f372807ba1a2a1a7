/*
 * Checks what the UI system asks a painter to draw. The tests fill a canvas from UiFixture, draw
 * it into a RecordingPainter and compare the recorded calls, so order, colour and position are
 * checked together. The smaller 960 by 540 screen draws the canvas at half scale, while the
 * default fixture draws it at full size.
 */
using System.Numerics;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Text;
using Quorrin.Tallybrook.Engine.UI;

namespace Quorrin.Tallybrook.Engine.Tests.UI;

public sealed class DrawingTests
{
    [Fact]
    public void Canvases_and_siblings_draw_back_to_front_with_group_opacity_and_clipping()
    {
        var ui = new UiFixture(960, 540);
        // Created and filled before the panel, yet its order of 5 makes it the last to draw.
        var top = ui.NewCanvas("Top", 5);
        top.Add(new Image("Over", Color.Red).At(Anchor.TopLeft, Vector2.Zero, new(10, 10)));
        var panel = ui.Canvas.Add(new Image("Panel", Color.White) { Opacity = 0.5f }.At(Anchor.TopLeft, Vector2.Zero, new(200, 100)));
        // Opacity multiplies down the tree: 0.5 * 0.5 = 0.25, written as 40. The margin of 10
        // leaves 180 by 80, halved to 90 by 40.
        panel.Add(new Image("Child", Color.Blue.WithAlpha(0.5f)).Fill(10));
        // Neither an inactive image nor one with zero opacity may leave a call.
        panel.Add(new Image("Hidden", Color.Green) { Active = false });
        panel.Add(new Image("Transparent", Color.Green) { Opacity = 0f });
        var list = ui.Canvas.Add(new ScrollList().At(Anchor.TopLeft, new(0, 200), new(100, 100)));
        // The row has to be drawn between clip and unclip, so that the list cuts off what scrolls
        // out of it.
        list.Content.Add(new Image("Row", Color.Black).At(Anchor.TopLeft, Vector2.Zero, new(100, 50)));

        var painter = new RecordingPainter(960, 540);
        ui.System.Draw(painter);
        Assert.Equal([
            "rect #FFFFFF80 @0,0,100,50",
            "rect #0000FF40 @5,5,90,40",
            "clip @0,100,50,50",
            "rect #000000 @0,100,50,25",
            "unclip",
            "rect #FF0000 @0,0,5,5",
        ], painter.Calls);
    }

    /// <summary>
    /// A quarter of 200 is 50, taken from the left, or from x = 150 when filled from the end.
    /// Vertical fills rise from the bottom, radial ones turn 0.75 into 270 degrees within half the
    /// shorter side, and an amount of 2 counts as full.
    /// </summary>
    [Theory]
    [InlineData(ImageFill.Horizontal, false, 0.25f, "rect #FFFFFF @0,0,50,100")]
    [InlineData(ImageFill.Horizontal, true, 0.25f, "rect #FFFFFF @150,0,50,100")]
    [InlineData(ImageFill.Vertical, false, 0.5f, "rect #FFFFFF @0,50,200,50")]
    [InlineData(ImageFill.Radial, false, 0.75f, "sector 270 #FFFFFF @100,50 r50")]
    [InlineData(ImageFill.Horizontal, false, 2f, "rect #FFFFFF @0,0,200,100")]
    public void Fills_show_part_of_an_image(ImageFill fill, bool fromEnd, float amount, string expected)
    {
        var ui = new UiFixture();
        ui.Canvas.Add(new Image("Bar") { Fill = fill, FillFromEnd = fromEnd, FillAmount = amount }.At(Anchor.TopLeft, Vector2.Zero, new(200, 100)));
        var painter = new RecordingPainter();
        ui.System.Draw(painter);
        Assert.Equal([expected], painter.Calls);
    }

    [Fact]
    public void A_texture_fill_cuts_the_source_too()
    {
        var ui = new UiFixture();
        var texture = new Texture(64, 32, name: "bar");
        // Half of the 64-wide source goes into half of the 200-wide target, so the picture is cut
        // and not squeezed.
        ui.Canvas.Add(new Image("Bar") { Texture = texture, Fill = ImageFill.Horizontal, FillAmount = 0.5f }.At(Anchor.TopLeft, Vector2.Zero, new(200, 100)));
        var painter = new RecordingPainter();
        ui.System.Draw(painter);
        Assert.Equal(["texture bar 0,0,32,32 @0,0,100,100"], painter.Calls);
    }

    [Fact]
    public void Labels_align_their_lines_in_their_rectangle_at_the_canvas_scale()
    {
        var ui = new UiFixture(960, 540);
        var label = ui.Canvas.Add(new Label("<align=right>Hi\n<align=left>there", 40) { VerticalAlign = VerticalAlign.Bottom }
            .At(Anchor.TopLeft, new(100, 100), new(400, 200)));
        var painter = new RecordingPainter(960, 540);
        ui.System.Draw(painter);
        var fonts = TestFonts();
        var lineHeight = 40 * fonts.Regular.LineHeight;
        // Bottom alignment rests the two lines on the lower edge, at 100 + 200 in canvas units.
        // The expected positions are halved only at the end, and rounded there.
        var top = 100 + 200 - 2 * lineHeight;
        Assert.Equal([
            $"text Hi 20 #FFFFFF @{R((100 + 400 - fonts.Regular.Measure("Hi", 40)) / 2)},{R(top / 2)}",
            $"text there 20 #FFFFFF @50,{R((top + lineHeight) / 2)}",
        ], painter.Calls);
        // The preferred size stays in canvas units, at text size 40, whatever the screen scale.
        Assert.Equal(new Vector2(fonts.Regular.Measure("there", 40), 2 * lineHeight), label.PreferredSize(400));
    }

    /// <summary>
    /// This method hides the class of the same name, so the class has to be reached through its
    /// namespace, Text.
    /// </summary>
    private static FontFamily TestFonts() => Text.TestFonts.Family;

    private static string R(float v) => MathF.Round(v).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
