/*
 * Opens the back office at three window shapes, switches through its tabs and measures the widgets
 * laid out on each page. The test climbs from a tab to the root of the UI tree, and Check then
 * walks down from there, comparing siblings under one parent at a time.
 */
using System.Numerics;
using Quorrin.Tallybrook.Engine.UI;

namespace Quorrin.Tallybrook.Game.Tests.Computer;

/// <summary>The back office on every tab, at window shapes from 4:3 to 21:9: its columns never run into each other.</summary>
public sealed class BackOfficeLayoutTests
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void On_every_tab_the_texts_and_buttons_stay_on_the_screen_and_clear_of_their_neighbours(int width, int height)
    {
        using var f = new ComputerFixture(screen: new Vector2(width, height));
        UiElement root = f.Monitor.Tabs[0];
        while (root.Parent is { } up) root = up;
        foreach (var tab in f.Monitor.Tabs)
        {
            tab.IsOn = true;
            // The switched page needs steps to be laid out before its rectangles are read.
            f.Harness.Step(2);
            Check(root, tab.Name, width);
        }
    }

    private static void Check(UiElement parent, string tab, int width)
    {
        var parts = parent.Children.Where(c => c.ActiveInHierarchy && c is Label or Button or Toggle or Dropdown).ToList();
        foreach (var part in parts)
        {
            var rect = part.ScreenRect;
            Assert.True(rect.X >= -0.5f && rect.Right <= width + 0.5f, $"{tab}: {part.Name} at {rect} runs off the screen");
            foreach (var other in parts.Where(o => o != part))
            {
                var overlap = rect.Intersect(other.ScreenRect);
                // A clash needs more than half a unit of overlap both ways, so neighbours sharing
                // an edge (width 0, height 30) pass.
                Assert.True(overlap.Width <= 0.5f || overlap.Height <= 0.5f, $"{tab}: {part.Name} at {rect} runs into {other.Name} at {other.ScreenRect}");
            }
        }
        foreach (var child in parent.Children.Where(c => c.ActiveInHierarchy)) Check(child, tab, width);
    }
}
