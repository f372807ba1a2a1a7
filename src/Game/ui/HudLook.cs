using System.Numerics;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Text;
using Quorrin.Tallybrook.Engine.UI;

namespace Quorrin.Tallybrook.UI;

/// <summary>The building blocks of the HUD in its one style; every piece lets the pointer through unless it is a control.</summary>
public static class HudLook
{
    /// <summary>A rounded translucent panel filling its parent.</summary>
    public static Image Panel(UiElement parent, Color? color = null, float radius = HudStyle.CornerRadius) =>
        parent.Add(new Image("Panel", color ?? HudStyle.Panel) { CornerRadius = radius, HitTarget = false }.Fill());

    public static Label Text(string text, float size = HudStyle.BodySize, TextAlign align = TextAlign.Center) =>
        new(text, size) { Color = HudStyle.Text, Align = align, VerticalAlign = VerticalAlign.Middle, Wrap = false };

    /// <summary>A disc of <paramref name="diameter"/> centred in its parent.</summary>
    public static Image Disc(UiElement parent, float diameter, Color color, string name = "Disc") =>
        parent.Add(new Image(name, color) { Fill = ImageFill.Radial, FillAmount = 1f, HitTarget = false }
            .At(Anchor.Centre, Vector2.Zero, new(diameter, diameter)));

    /// <summary>Width of a single line of text as a label would lay it out.</summary>
    public static float Measure(Label label) => label.PreferredSize(float.PositiveInfinity).X;

    /// <summary>"[E] Open": a pill holding a key cap and the action's name, sized to both.</summary>
    /// <summary>Returns the key cap, which lights up while its key is held.</summary>
    public static Image BuildPrompt(UiElement prompt, string keyName, string caption)
    {
        Panel(prompt);
        var (key, cap) = KeyCap(prompt, keyName, new(10, 0));
        var capWidth = key.SizeDelta.X;
        var name = Text(caption, HudStyle.BodySize, TextAlign.Left);
        var nameWidth = Measure(name);
        prompt.Add(name.At(Anchor.Left, new(10 + capWidth + 14, 0), new(nameWidth + 4, HudStyle.PillHeight)));
        prompt.SizeDelta = new(10 + capWidth + 14 + nameWidth + 22, HudStyle.PillHeight);
        return cap;
    }

    /// <summary>A key cap naming <paramref name="keyName"/>, left-anchored at <paramref name="at"/> in its parent: the whole key, and its face.</summary>
    public static (UiElement Key, Image Cap) KeyCap(UiElement parent, string keyName, Vector2 at)
    {
        var keyText = new Label($"<b>{keyName}</b>", HudStyle.SmallSize) { Color = HudStyle.KeyText, Align = TextAlign.Center, VerticalAlign = VerticalAlign.Middle, Wrap = false };
        var capWidth = MathF.Max(42f, Measure(keyText) + 22f);
        var key = parent.Add(new UiElement("Key") { BlocksInput = false }.At(Anchor.Left, at, new(capWidth, 42)));
        // A darker rim below the cap gives it the depth of a real key.
        key.Add(new Image("Key Rim", HudStyle.KeyCapEdge) { CornerRadius = 8, HitTarget = false }.At(Anchor.Centre, new(0, 3), new(capWidth, 42)));
        var cap = key.Add(new Image("Key Cap", HudStyle.KeyCap) { CornerRadius = 8, HitTarget = false }.At(Anchor.Centre, new(0, -1), new(capWidth, 40)));
        cap.Add(keyText.Fill());
        return (key, cap);
    }

    /// <summary>A round touch button: an accent rim around a dark face with the action's name. Returns the face, which lights up while pressed.</summary>
    public static Image BuildActionButton(UiElement button, string caption, float diameter = 132f)
    {
        button.SizeDelta = new(diameter, diameter);
        Disc(button, diameter, HudStyle.Accent with { A = 0.9f }, "Rim");
        var face = Disc(button, diameter - 10, HudStyle.PanelSolid, "Face");
        button.Add(new Label($"<b>{caption}</b>", HudStyle.SmallSize) { Color = HudStyle.Text, Align = TextAlign.Center, VerticalAlign = VerticalAlign.Middle, Wrap = false, AutoSize = true, MinFontSize = 16 }.Fill(10));
        return face;
    }

    /// <summary>The hint pill; returns its label.</summary>
    public static Label BuildHint(UiElement hint)
    {
        Panel(hint);
        return hint.Add(Text("", HudStyle.BodySize).Fill(HudStyle.PillPadding, 0, HudStyle.PillPadding, 0));
    }

    /// <summary>Resizes a pill to its one line of text.</summary>
    public static void FitPill(UiElement pill, Label label, float minWidth = 120f) =>
        pill.SizeDelta = new(MathF.Max(minWidth, Measure(label) + 2 * HudStyle.PillPadding), HudStyle.PillHeight);
}
