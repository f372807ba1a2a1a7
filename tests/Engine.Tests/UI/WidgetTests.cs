/*
 * Checks the slider, dropdown, toggles and scroll list, both through their properties and through
 * pointer input from UiFixture. Listeners write to a list, so the tests see how often and in which
 * order changes are reported, not only the final value. Pointer positions equal canvas units,
 * because the fixture's default screen has scale 1.
 */
using System.Numerics;
using Quorrin.Tallybrook.Engine.UI;

namespace Quorrin.Tallybrook.Engine.Tests.UI;

public sealed class WidgetTests
{
    // min, max, whole numbers, value set → value kept
    [Theory]
    [InlineData(100, 400, true, 200, 200)]
    [InlineData(100, 400, true, 50, 100)]
    [InlineData(100, 400, true, 999, 400)]
    [InlineData(100, 400, true, 250.5f, 250)] // halves go to even
    [InlineData(100, 400, true, 251.5f, 252)]
    [InlineData(0, 1, false, 0.25f, 0.25f)]
    [InlineData(0, 1, false, -3, 0)]
    [InlineData(0, 1, false, float.NaN, 0)]
    [InlineData(5, 5, false, 7, 5)]
    public void A_slider_clamps_and_rounds_its_value(float min, float max, bool whole, float set, float expected)
    {
        // Built only for what its constructor sets up, such as the default font and the loop; the
        // slider joins no canvas.
        new UiFixture();
        var slider = new Slider { MinValue = min, MaxValue = max, WholeNumbers = whole };
        slider.Value = set;
        Assert.Equal(expected, slider.Value);
    }

    [Fact]
    public void A_slider_reports_each_change_once_and_follows_the_pointer()
    {
        var ui = new UiFixture();
        var slider = ui.Canvas.Add(new Slider { MinValue = 0, MaxValue = 10, WholeNumbers = true }.At(Anchor.TopLeft, new(100, 100), new(440, 40)));
        var changes = new List<float>();
        slider.OnValueChanged.AddListener(changes.Add);
        slider.Value = 3;
        slider.Value = 3;
        // Silent, so the list goes from 3 to 2: the lowered maximum clamps this 4 and reports the
        // result.
        slider.SetValueWithoutNotify(4);
        slider.MaxValue = 2; // pulls the value in
        Assert.Equal([3f, 2f], changes);

        slider.MaxValue = 10;
        changes.Clear();
        ui.Move(100 + 20 + 120, 120);
        ui.Press(100 + 20 + 120, 120);  // 0.3 of the 400-unit travel
        // The slider ends at x = 540, so at 570 the pointer is off it but still held by it, and
        // the value stops at 10.
        ui.Move(100 + 20 + 400 + 50, 130, down: true); // past the end
        Assert.True(ui.System.IsPointerHeldByUi && !ui.System.IsPointerOverUi);
        // Releasing at the far left does not drag the value back to 0.
        ui.Move(0, 0);
        Assert.False(ui.System.IsPointerHeldByUi);
        Assert.Equal([3f, 10f], changes);
    }

    [Fact]
    public void A_dropdown_opens_a_list_picks_an_option_and_closes_on_a_click_outside()
    {
        var ui = new UiFixture();
        var dropdown = ui.Canvas.Add(new Dropdown("Category").At(Anchor.TopLeft, new(100, 100), new(360, 50)));
        dropdown.AddOptions(["All Categories", "Food And Beverages", "Cleaning", "Household Items"]);
        var picked = new List<int>();
        dropdown.OnValueChanged.AddListener(picked.Add);

        ui.Click(200, 125);
        Assert.True(dropdown.IsOpen);
        // The closed box ends at y = 150, the rows begin 6 units lower and each is 50 high, so row
        // index 2 is hit at its middle, y = 281.
        ui.Click(200, 150 + 2 + 4 + 2 * 50 + 25); // third row
        Assert.False(dropdown.IsOpen);
        Assert.Equal(2, dropdown.Value);
        Assert.Equal("Cleaning", dropdown.Caption.Text);

        ui.Click(200, 125);
        ui.Click(1500, 900);
        Assert.False(dropdown.IsOpen);
        Assert.Equal([2], picked);

        dropdown.Value = 99;
        Assert.Equal(3, dropdown.Value);
        dropdown.ClearOptions();
        Assert.Equal(0, dropdown.Value);
        Assert.Equal("", dropdown.Caption.Text);
    }

    [Fact]
    public void Tabs_in_a_group_keep_one_page_on()
    {
        var ui = new UiFixture();
        var group = new ToggleGroup();
        var tabs = Enumerable.Range(0, 3).Select(i => ui.Canvas.Add(Toggle.Tab($"Page {i}", new(0.3f, 0.3f, 0.3f), new(0.2f, 0.5f, 0.9f))
            .At(Anchor.TopLeft, new(i * 200, 0), new(200, 60)))).ToList();
        var log = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            // Each listener needs its own copy: the loop variable is shared, and would read 3 by
            // the time a listener runs.
            var index = i;
            tabs[i].Group = group;
            tabs[i].OnValueChanged.AddListener(on => log.Add($"{index}:{on}"));
        }
        tabs[0].IsOn = true;
        ui.Click(300, 30);
        // The tab going off reports before the one coming on.
        Assert.Equal(["0:True", "0:False", "1:True"], log);
        Assert.Same(tabs[1], group.ActiveToggle);

        ui.Click(300, 30);
        Assert.True(tabs[1].IsOn);
        group.AllowSwitchOff = true;
        ui.Click(300, 30);
        Assert.Null(group.ActiveToggle);

        var box = ui.Canvas.Add(Toggle.Checkbox("Display Interact Message").At(Anchor.TopLeft, new(0, 200), new(400, 48)));
        ui.Click(300, 224);
        Assert.True(box.IsOn);
        Assert.True(box.Checkmark!.Active);
    }

    [Fact]
    public void A_scroll_list_clips_scrolls_within_its_content_and_takes_drags_from_its_rows()
    {
        var ui = new UiFixture();
        var list = ui.Canvas.Add(new ScrollList().At(Anchor.TopLeft, Vector2.Zero, new(400, 300)));
        list.Content.Layout = new VerticalLayout { FitContent = true, StretchChildren = true };
        var clicks = new List<int>();
        for (var i = 0; i < 10; i++)
        {
            var index = i;
            list.Content.Add(new Button($"Row {i}") { SizeDelta = new(0, 100) }).OnClick.AddListener(() => clicks.Add(index));
        }
        ui.Layout();
        ui.Layout();
        // Ten rows of 100 make 1000 units in a 300-high view.
        Assert.Equal(700, list.MaxOffset);
        Assert.Null(ui.System.HitTest(new(200, 350))); // row 3 lies below the list's edge, clipped

        // Two wheel steps move 180, so 90 each; the larger turns below stop at 700 and 0.
        ui.Move(200, 150, wheel: -2);
        Assert.Equal(180, list.ScrollOffset);
        ui.Move(200, 150, wheel: -100);
        Assert.Equal(700, list.ScrollOffset);
        ui.Move(200, 150, wheel: 100);
        Assert.Equal(0, list.ScrollOffset);

        // The drag moves up 150 in all, and the offset follows one to one. Press and release are
        // both over row 2, yet the drag cancels its click.
        ui.Press(200, 250);
        ui.Move(200, 200, down: true);
        ui.Move(200, 100, down: true);
        ui.Move(200, 100);
        Assert.Equal(150, list.ScrollOffset);
        Assert.Empty(clicks);

        // Here y = 60 plus the offset of 150 is 210, inside row 2, which spans 200 to 300.
        ui.Click(200, 60);
        Assert.Equal([2], clicks);
    }
}
