using System.Numerics;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Engine.Tests.Rendering;

public sealed class WorldLabelTests
{
    [Fact]
    public void A_label_paints_its_background_then_wrapped_lines_centred_in_its_texture()
    {
        _ = new GameLoop { RethrowExceptions = true };
        var label = new SceneObject("shelf tag").AddComponent(new WorldLabel
        {
            Text = "Fresh milk $1.99",
            Size = new Vector2(0.3f, 0.1f),
            PixelsPerMetre = 1000,
            FontSize = 40,
        });
        Assert.Equal((300, 100), (label.Target.Width, label.Target.Height));
        var version = label.ContentVersion;

        var painter = new RecordingPainter(new Vector2(300, 100));
        label.Paint(painter);
        Assert.Equal("fill 0,0 300x100", painter.Calls[0]);
        Assert.Equal(["Fresh milk", "$1.99"], painter.Texts.Select(t => t.Text));
        foreach (var (text, at) in painter.Texts)
            Assert.Equal(300, at.X * 2 + text.Length * 40 * 0.55f, 2); // centred with the painter's own measure
        Assert.True(painter.Texts[0].At.Y < 50 && painter.Texts[1].At.Y > 50 - 40);

        label.Text = "Fresh milk $1.99";
        Assert.Equal(version, label.ContentVersion);
        label.TextColor = Color.Red;
        Assert.True(label.ContentVersion > version);
    }

    [Fact]
    public void An_icon_request_keeps_the_models_parts_after_the_model_is_gone()
    {
        var loop = new GameLoop { RethrowExceptions = true };
        var model = new SceneObject("can");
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
        var (centre, radius) = request.Bounds();
        Assert.True(Vector3.Distance(new Vector3(0, 0.05f, 0), centre) < 1e-3f, $"{centre}"); // in the model's own space
        Assert.True(radius is > 1f and < 1.5f);
    }

    private sealed class RecordingPainter(Vector2 size) : IPainter2D
    {
        public List<string> Calls { get; } = new();
        public List<(string Text, Vector2 At)> Texts { get; } = new();
        public Vector2 Size => size;
        public void FillRect(RectangleF r, Color color) => Calls.Add($"fill {r.X},{r.Y} {r.Width}x{r.Height}");
        public void FillRoundedRect(RectangleF rect, float radius, Color color) { }
        public void StrokeRect(RectangleF rect, float thickness, Color color) { }
        public void FillSector(Vector2 centre, float radius, float startDegrees, float sweepDegrees, Color color) { }
        public void DrawTexture(Texture texture, RectangleF source, RectangleF destination, Color tint) { }
        public void DrawText(string text, Vector2 position, float size, FontStyle style, Color color) => Texts.Add((text, position));
        public void PushClip(RectangleF rect) { }
        public void PopClip() { }
    }
}
