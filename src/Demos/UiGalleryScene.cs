/*
 * Build lays out nine titled panels on one canvas. Section makes a panel and returns its empty
 * body, and one method per topic fills that body with widgets in fixed states, so the screen looks
 * the same on each start. The pictures come from IconSheet, which paints a texture in code and
 * cuts it into sprites shared by the text and image panels. Most of the work ends with Build; what
 * remains are the slider and backdrop listeners and OpenOnStart, which opens one drop-down when
 * the scene starts.
 */
using System.Numerics;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Text;
using Quorrin.Tallybrook.Engine.UI;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Demos;

/// <summary>
/// Every widget of the interface toolkit and every text tag on one screen, for screenshots at any window size
/// (<c>--scene ui-gallery</c>). Nothing here is part of the game.
/// </summary>
public sealed class UiGalleryScene : Scene
{
    public const string SceneName = "ui-gallery";
    public override string Name => SceneName;

    private static readonly Color Backdrop = new(0.08f, 0.09f, 0.11f);
    private static readonly Color PanelColor = new(0.14f, 0.16f, 0.19f);
    private static readonly Color Muted = new(0.62f, 0.66f, 0.72f);
    private static readonly Color Accent = new(0.2f, 0.6f, 0.95f);

    protected override void Build()
    {
        InterfaceHost.Attach(GameLoop.Current);
        var canvas = new SceneObject("Gallery Canvas").AddComponent<Canvas>();
        canvas.Add(new Image("Background", Backdrop) { HitTarget = false }.Fill());
        canvas.Add(new Label("<b>Tallybrook</b>  interface gallery", 44) { Wrap = false }.At(Anchor.TopLeft, new(40, 28), new(1200, 60)));
        // The offset runs from the anchored corner, so the x of -40 moves the caption inwards from
        // the right edge.
        canvas.Add(new Label("<color=grey>1920 × 1080 reference, scaled to the window • every widget and tag</color>", 24) { Align = TextAlign.Right, Wrap = false }
            .At(Anchor.TopRight, new(-40, 44), new(900, 40)));

        // The sheet is made once and before the panels, because both the sprite tags in the text
        // and the sprite image draw from it.
        var sprites = IconSheet();
        // The numbers are x, y, width and height in the 1920 × 1080 reference. Three columns of
        // 600 with gaps of 20 leave 40 on either side, and the heights in each column add up to a
        // common lower edge at 1040. A panel that grows must take its height from a neighbour.
        RichText(Section(canvas, "Rich text", 40, 110, 600, 620), sprites);
        Images(Section(canvas, "Images and fills", 40, 750, 600, 290), sprites);
        Buttons(Section(canvas, "Buttons", 660, 110, 600, 200));
        Toggles(Section(canvas, "Toggles and tabs", 660, 330, 600, 250));
        Sliders(Section(canvas, "Sliders", 660, 600, 600, 170));
        Dropdowns(Section(canvas, "Drop-downs", 660, 790, 600, 250));
        Scrolling(Section(canvas, "Scroll list", 1280, 110, 600, 400));
        Layouts(Section(canvas, "Layout groups", 1280, 530, 600, 250));
        Backdrops(Section(canvas, "Backdrop", 1280, 800, 600, 240));
    }

    private static UiElement Section(Canvas canvas, string title, float x, float y, float w, float h)
    {
        var panel = canvas.Add(new Image(title, PanelColor) { CornerRadius = 14 }.At(Anchor.TopLeft, new(x, y), new(w, h)));
        panel.Add(new Label($"<b>{title}</b>", 28) { Color = Muted, Wrap = false }.At(Anchor.TopLeft, new(20, 14), new(w - 40, 36)));
        // The title ends at 14 + 36 = 50, so the inset of 60 keeps content clear of it. A panel of
        // 600 × 200 leaves a body of 560 × 124; the fixed widths in the methods below count on
        // that 560.
        return panel.Add(new UiElement("Body").Fill(20, 60, 20, 16));
    }

    private static void RichText(UiElement body, SpriteSheet sprites)
    {
        // The string covers the awkward input too: colours as six digits, eight digits with alpha,
        // quoted and bare names; sizes in units and in percent; alignment that changes from line
        // to line; an unknown tag; and a colour that is not closed. Tidying it up would remove
        // those cases from the gallery.
        const string text =
            "<color=#00a4ff>Total: $12.50</color>  <color=#FF000080>half-clear red</color>  <color=\"orange\">orange</color>\n" +
            "<color=red>red</color> <color=green>green</color> <color=blue>blue</color> <color=yellow>yellow</color> " +
            "<color=white>white</color> <color=grey>grey</color> <color=black>black</color>\n" +
            "<b>bold</b>, <i>italic</i>, <u>underlined</u>, <b><i><u>all three</u></i></b>\n" +
            "<size=16>small</size> <size=150%>large</size> <size=40>forty</size> back to normal\n" +
            "<mspace=0.7em>Day 12, 08:45</mspace> and <mspace=0.7em>11:11</mspace> monospaced\n" +
            "<align=left>Left aligned line\n<align=center>Centred line\n<align=right>Right aligned line\n" +
            "<align=left><sprite=12> <size=30>24 pcs/pack</size> <sprite=0><sprite=5><sprite=10>\n" +
            "A <tag> we do not know stays as typed • — × ↑↓ é ü ß €\n" +
            "<color=green>Unclosed colour runs on. Long lines wrap between words to the label's width, as this one does.";
        // The sprite tags in the text take their pictures from the sheet set here.
        body.Add(new Label(text, 26) { Sprites = sprites }.Fill());
    }

    private static void Images(UiElement body, SpriteSheet sprites)
    {
        var row = body.Add(new UiElement("Row").Fill());
        row.Layout = new HorizontalLayout { Spacing = 22, ChildAlign = LayoutAlign.Center };
        row.Add(new Image("Rounded", Accent) { CornerRadius = 24, SizeDelta = new(110, 110) });
        var icon = row.Add(new Image("Sprite") { SizeDelta = new(110, 110), PreserveAspect = true });
        icon.SetSprite(sprites, 12);
        var track = row.Add(new Image("Fill track", new Color(0.24f, 0.26f, 0.3f)) { CornerRadius = 8, SizeDelta = new(120, 30) });
        // The fill covers its whole track and FillAmount sets how much is drawn: 0.65 of 120 is 78
        // units. The vertical bar shows 0.4 of 150, so 60, and the ring 0.7 of a turn, so 252
        // degrees.
        track.Add(new Image("Fill", new Color(0.3f, 0.8f, 0.45f)) { Fill = ImageFill.Horizontal, FillAmount = 0.65f }.Fill());
        var column = row.Add(new Image("Vertical track", new Color(0.24f, 0.26f, 0.3f)) { SizeDelta = new(36, 150) });
        column.Add(new Image("Vertical", new Color(0.95f, 0.7f, 0.2f)) { Fill = ImageFill.Vertical, FillAmount = 0.4f }.Fill());
        var ring = row.Add(new Image("Hold ring back", new Color(1, 1, 1, 0.15f)) { Fill = ImageFill.Radial, SizeDelta = new(120, 120) });
        ring.Add(new Image("Hold ring", Color.White) { Fill = ImageFill.Radial, FillAmount = 0.7f }.Fill());
    }

    private static void Buttons(UiElement body)
    {
        var row = body.Add(new UiElement("Row").Fill());
        row.Layout = new HorizontalLayout { Spacing = 20, ChildAlign = LayoutAlign.Center };
        var looks = SelectableLooks.Default;
        // Four buttons of 125 and three gaps of 20 take up exactly the body's 560, so a fifth
        // button or a wider one needs new sizes.
        row.Add(new Button("Normal", "Normal", 26, Accent) { SizeDelta = new(125, 68) });
        // Screenshots have no pointer, so these two wear the hover and pressed tints in every state.
        row.Add(new Button("Hover", "Hover", 26, Accent) { SizeDelta = new(125, 68), Looks = looks with { Normal = looks.Hover } });
        // Hover is replaced as well as Normal, or a pointer over the button would lighten it out
        // of its pressed look. The with expression changes a copy, so the default looks stay as
        // they are for the other buttons.
        row.Add(new Button("Pressed", "Pressed", 26, Accent) { SizeDelta = new(125, 68), Looks = looks with { Normal = looks.Pressed, Hover = looks.Pressed } });
        row.Add(new Button("Disabled", "Disabled", 26, Accent) { SizeDelta = new(125, 68), Interactable = false });
    }

    private static void Toggles(UiElement body)
    {
        body.Add(Toggle.Checkbox("Display interact message").At(Anchor.TopLeft, Vector2.Zero, new(360, 48))).IsOn = true;
        body.Add(Toggle.Checkbox("Skip to the next day").At(Anchor.TopLeft, new(0, 54), new(360, 48)));
        // Four tabs of 134 and three gaps of 8 make 560, the full width of the body.
        var tabs = body.Add(new UiElement("Tabs").At(Anchor.BottomLeft, Vector2.Zero, new(560, 56)));
        tabs.Layout = new HorizontalLayout { Spacing = 8, StretchChildren = true };
        var group = new ToggleGroup();
        foreach (var name in new[] { "Products", "Furniture", "Licenses", "Cart" })
        {
            var tab = tabs.Add(Toggle.Tab(name == "Cart" ? "Cart<color=#FFB414> (3)" : name, new Color(0.22f, 0.25f, 0.3f), Accent, 24));
            tab.SizeDelta = new(134, 56);
            // Joining the group is what makes the tabs exclude one another and puts them in
            // group.Toggles.
            tab.Group = group;
        }
        // This has to wait until the tabs have joined, since an empty group has no first entry. It
        // selects Products.
        group.Toggles[0].IsOn = true;
    }

    private static void Sliders(UiElement body)
    {
        var value = body.Add(new Label("", 24) { Align = TextAlign.Right, Wrap = false }.At(Anchor.TopRight, new(0, 4), new(140, 36)));
        var price = body.Add(new Slider("Price") { MinValue = 100, MaxValue = 400, WholeNumbers = true }.At(Anchor.TopLeft, new(0, 4), new(400, 36)));
        // The label starts empty and gets its text from this listener alone, so the listener must
        // be in place before Value is set below. The slider counts in hundredths: 275 shows as
        // 2.75, and the range of 100 to 400 as 1.00 to 4.00.
        price.OnValueChanged.AddListener(v => value.Text = $"{v / 100:0.00} $");
        price.Value = 275;
        var volume = body.Add(new Slider("Volume") { FillColor = new Color(0.3f, 0.8f, 0.45f) }.At(Anchor.TopLeft, new(0, 54), new(400, 36)));
        volume.Value = 0.8f;
        // This caption is fixed text that matches the 0.8 set above and is not tied to the slider,
        // so the two must be changed together.
        body.Add(new Label("<color=grey>BGM 80 %", 24) { Align = TextAlign.Right, Wrap = false }.At(Anchor.TopRight, new(0, 54), new(140, 36)));
    }

    private static void Dropdowns(UiElement body)
    {
        var closed = body.Add(new Dropdown("Category", 24).At(Anchor.TopLeft, Vector2.Zero, new(270, 50)));
        closed.AddOptions(["All Categories", "Food And Beverages", "Cleaning", "Household Items"]);
        // Indexes start at zero, so 1 selects Food And Beverages. The options come first so that
        // the index has an entry to refer to.
        closed.Value = 1;
        var open = body.Add(new Dropdown("Section", 24).At(Anchor.TopRight, Vector2.Zero, new(270, 50)));
        open.AddOptions(["All Sections", "Shelving", "Storage"]);
        body.Add(new Label("<color=grey>The right one is open: its list lies over everything on the canvas.", 22).At(Anchor.BottomLeft, Vector2.Zero, new(560, 60)));
        // The behaviour sits on the canvas's scene object, as a widget is not a component itself.
        // Section has already put the body on the canvas; a body without one would leave the list
        // closed.
        body.Canvas?.SceneObject.AddComponent(new OpenOnStart(open));
    }

    private static void Scrolling(UiElement body)
    {
        var list = body.Add(new ScrollList("Rows") { Color = new Color(0, 0, 0, 0.25f) }.Fill());
        // FitContent lets the content grow with its rows: ten of 64, nine gaps of 6 and padding of
        // 8 at both ends make 710. The body is 324 high, so there is enough to scroll.
        list.Content.Layout = new VerticalLayout { Spacing = 6, StretchChildren = true, FitContent = true, Padding = new Padding(8) };
        string[] products = ["Cereal", "Milk", "Apples", "Detergent", "Paper towels", "Coffee", "Cheese", "Bread", "Soap", "Tea"];
        for (var i = 0; i < products.Length; i++)
        {
            // The width of 0 is a placeholder for the layout, which stretches rows to the list's
            // width; the height of 64 is kept.
            var row = list.Content.Add(new Button($"Row {i}", color: new Color(0.2f, 0.23f, 0.27f)) { SizeDelta = new(0, 64), CornerRadius = 6 });
            row.Add(new Label($"{products[i]}  <color=grey>x{(i + 1) * 6}</color>", 26) { VerticalAlign = VerticalAlign.Middle, Wrap = false }.Fill(16, 0, 16, 0));
            // The dollar sign before the brace is printed as it stands. Row 3 shows x24 on the
            // left and 5 × 1.25 = $6.25 here.
            row.Add(new Label($"<color=#7fd18b>${(i + 2) * 1.25m:0.00}", 26) { Align = TextAlign.Right, VerticalAlign = VerticalAlign.Middle, Wrap = false }.Fill(16, 0, 24, 0));
        }
        // Set after the rows exist, when the content is taller than the view. Row 0 lies from 8 to
        // 72, so 40 cuts it in half and shows the clipping.
        list.ScrollOffset = 40;
    }

    private static void Layouts(UiElement body)
    {
        var grid = body.Add(new UiElement("Grid").At(Anchor.TopLeft, Vector2.Zero, new(270, 170)));
        grid.Layout = new GridLayout { CellSize = new(50, 50), Spacing = new(10, 10), Columns = 4 };
        // Eleven cells in four columns leave the last row one short, which shows how the grid
        // treats an incomplete row. Dividing by 10f keeps the fraction and makes the last cell
        // exactly the end colour.
        for (var i = 0; i < 11; i++) grid.Add(new Image($"Cell {i}", Color.Lerp(Accent, new Color(0.95f, 0.45f, 0.3f), i / 10f)) { CornerRadius = 6 });
        // The height of 0 is no limit, because FitContent sizes the column from its labels.
        var column = body.Add(new UiElement("Column").At(Anchor.TopRight, Vector2.Zero, new(270, 0)));
        column.Layout = new VerticalLayout { Spacing = 8, StretchChildren = true, UsePreferredSize = true, FitContent = true };
        column.Add(new Label("A vertical layout of labels, each as tall as its text:", 22) { Color = Muted });
        column.Add(new Label("<b>Rent</b> due in 2 days", 24));
        column.Add(new Label("<color=red>Electricity overdue", 24));
    }

    private static void Backdrops(UiElement body)
    {
        // Clipping holds the backdrop inside this small picture of a game view.
        var frame = body.Add(new Image("Game view", new Color(0.35f, 0.55f, 0.4f)) { CornerRadius = 6, ClipsChildren = true }.Fill());
        frame.Add(new Label("the game behind", 22) { Color = new Color(1, 1, 1, 0.6f) }.Fill(10));
        var veil = frame.Add(new Backdrop("Veil", new Color(0, 0, 0, 0.6f)));
        var window = veil.Add(new Image("Window", PanelColor) { CornerRadius = 10 }.At(Anchor.Centre, Vector2.Zero, new(360, 110)));
        window.Add(new Label("Clicks outside this window close it.", 22) { Align = TextAlign.Center, VerticalAlign = VerticalAlign.Middle }.Fill(12));
        // MainPanel tells the backdrop which area counts as inside. Without it the listener below
        // could not tell a click on the window from one beside it.
        veil.MainPanel = window;
        // Turning the veil off hides the window too, as its child. Nothing in the gallery turns it
        // on again, so the panel then stays bare until the scene is rebuilt.
        veil.OnClickOutside.AddListener(() => veil.Active = false);
    }

    /// <summary>Sixteen small pictures made in code: coloured discs, squares and diamonds.</summary>
    private static SpriteSheet IconSheet()
    {
        const int cell = 48;
        var texture = new Texture(cell * 4, cell * 4, name: "gallery icons");
        for (var i = 0; i < 16; i++)
        {
            // Cells run left to right and then down the rows: picture 6 is in column 2, row 1, so
            // its corner is at (96, 48).
            var (ox, oy) = (i % 4 * cell, i / 4 * cell);
            var hue = Color.Lerp(new Color(0.95f, 0.75f, 0.2f), new Color(0.3f, 0.6f, 1f), i / 15f);
            for (var y = 0; y < cell; y++)
                for (var x = 0; x < cell; x++)
                {
                    // The half moves the measurement to the pixel's centre. Offsets then run from
                    // -23.5 to 23.5, which keeps the shapes symmetrical in a cell with an even
                    // number of pixels.
                    var (dx, dy) = (x - cell / 2 + 0.5f, y - cell / 2 + 0.5f);
                    // The shapes all stop short of the cell's edge, so a clear margin separates
                    // neighbouring sprites on the sheet.
                    var inside = (i % 3) switch
                    {
                        0 => dx * dx + dy * dy < 20 * 20,
                        1 => MathF.Abs(dx) < 18 && MathF.Abs(dy) < 18,
                        _ => MathF.Abs(dx) + MathF.Abs(dy) < 22,
                    };
                    texture.SetPixel(ox + x, oy + y, inside ? hue : Color.Clear);
                }
        }
        // One call after all pixels are written covers the whole sheet, so it belongs after the
        // loops and before the texture is handed on.
        texture.MarkChanged();
        return SpriteSheet.Grid(texture, 4, 4);
    }

    /// <summary>Opens a drop-down on the first frame, so screenshots show its list.</summary>
    private sealed class OpenOnStart(Dropdown dropdown) : Behaviour
    {
        protected override void Start() => dropdown.Open();
    }
}
