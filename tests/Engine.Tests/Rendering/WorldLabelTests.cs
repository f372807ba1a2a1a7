/*
 * Checks two things drawn away from the main view: text labels standing in the world, and icons
 * requested from a model. The label test paints into a RecordingPainter, which notes fills and
 * text runs so that layout and colours can be read back without a window. The icon test takes the
 * queued request from the render system after the model is destroyed and inspects the parts and
 * bounds it kept.
 */
using System.Numerics;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Tests.Text;

namespace Quorrin.Tallybrook.Engine.Tests.Rendering;

public sealed class WorldLabelTests
{
    [Fact]
    public void A_label_paints_its_background_then_wrapped_rich_text_centred_in_its_texture()
    {
        TestFonts.UseAsDefault();
        // Scene objects attach to the loop without being handed it, so it has to exist before the
        // first one is made.
        _ = new GameLoop { RethrowExceptions = true };
        var label = new SceneObject("shelf tag").AddComponent(new WorldLabel
        {
            Text = "Fresh milk <color=#FF0000>$1.99</color>",
            Size = new Vector2(0.3f, 0.1f),
            PixelsPerMetre = 1000,
            FontSize = 40,
        });
        // The texture size is the label's size times its density: 0.3 * 1000 by 0.1 * 1000.
        Assert.Equal((300, 100), (label.Target.Width, label.Target.Height));
        var version = label.ContentVersion;

        var painter = new RecordingPainter(new Vector2(300, 100));
        label.Paint(painter);
        Assert.Equal("fill 0,0 300x100", painter.Calls[0]);
        // The line breaks between the words that fit; the tag is not shown and colours its own run.
        var lines = painter.Texts.GroupBy(t => t.At.Y).Select(g => string.Join(" ", g.Select(t => t.Text.Trim()))).ToList();
        // Runs at the same height are joined into one line, so this checks the wrapping whatever
        // number of runs a line is painted in.
        Assert.Equal(["Fresh milk", "$1.99"], lines);
        Assert.Equal(Color.Red, painter.Texts[^1].Color);
        Assert.Equal(label.TextColor, painter.Texts[0].Color);
        Assert.True(painter.Texts[0].At.Y < 50 && painter.Texts[^1].At.Y > 50 - 40);
        // Text set at the left margin would start near 0. Asking for at least the width of an F on
        // the left, and a start well before the middle at 150, shows that the line is centred.
        var firstWidth = TestFonts.Family.Regular.Advance('F', 40);
        Assert.InRange(painter.Texts[0].At.X, firstWidth, 150 - firstWidth); // centred, not at the margin

        // Setting equal text must leave the version alone, while a real change has to raise it.
        label.Text = "Fresh milk <color=#FF0000>$1.99</color>";
        Assert.Equal(version, label.ContentVersion);
        label.TextColor = Color.Red;
        Assert.True(label.ContentVersion > version);

        var typed = new RecordingPainter(new Vector2(300, 100));
        // With rich text off, even an unclosed tag is painted letter for letter.
        label.RichText = false;
        label.Text = "<b>Sam";
        label.Paint(typed);
        Assert.Equal("<b>Sam", string.Concat(typed.Texts.Select(t => t.Text)));
    }

    [Fact]
    public void An_icon_request_keeps_the_models_parts_after_the_model_is_gone()
    {
        var loop = new GameLoop { RethrowExceptions = true };
        var model = new SceneObject("can");
        // The model stands away from the origin so that bounds taken in world space would fail the
        // centre check.
        model.Transform.Position = new Vector3(5, 0, 5);
        var lid = new SceneObject("lid", model.Transform);
        lid.Transform.LocalPosition = new Vector3(0, 1, 0);
        lid.AddComponent(new MeshRenderer(MeshShapes.Box(1, 0.2f, 1), new Material()));
        model.AddComponent(new MeshRenderer(MeshShapes.Cylinder(0.5f, 2), new Material()));

        var icon = RenderSystem.Of(loop).Icons.Request(model, 64);
        SceneObject.Destroy(model);
        loop.Run(1);

        Assert.True(icon.IsRenderTarget);
        Assert.False(icon.IsRendered); // no window draws it here
        Assert.True(RenderSystem.Of(loop).Icons.TryTake(out var request));
        Assert.Equal(2, request.Parts.Count);
        // The can spans -1 to 1 in height and the lid 0.9 to 1.1, so together they reach from -1
        // to 1.1 with the centre at 0.05. Half the diagonal of that box is about 1.27, within the
        // range allowed for the radius.
        var (centre, radius) = request.Bounds();
        Assert.True(Vector3.Distance(new Vector3(0, 0.05f, 0), centre) < 1e-3f, $"{centre}"); // in the model's own space
        Assert.True(radius is > 1f and < 1.5f);
    }

    /// <summary>
    /// Keeps plain fills and text runs; the other drawing calls do nothing, so a test cannot notice
    /// them.
    /// </summary>
    private sealed class RecordingPainter(Vector2 size) : IPainter2D
    {
        public List<string> Calls { get; } = new();
        public List<(string Text, Vector2 At, Color Color)> Texts { get; } = new();
        public Vector2 Size => size;
        public void FillRect(RectangleF r, Color color) => Calls.Add($"fill {r.X},{r.Y} {r.Width}x{r.Height}");
        public void FillRoundedRect(RectangleF rect, float radius, Color color) { }
        public void StrokeRect(RectangleF rect, float thickness, Color color) { }
        public void FillSector(Vector2 centre, float radius, float startDegrees, float sweepDegrees, Color color) { }
        public void DrawTexture(Texture texture, RectangleF source, RectangleF destination, Color tint) { }
        public void DrawText(string text, Vector2 position, float size, FontStyle style, Color color) => Texts.Add((text, position, color));
        public void PushClip(RectangleF rect) { }
        public void PopClip() { }
    }
}
