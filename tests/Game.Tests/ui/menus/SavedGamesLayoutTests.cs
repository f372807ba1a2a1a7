using System.Numerics;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Game.Tests.UI.Menus;

/// <summary>The saved-games window at the window shapes players use, with a saved, an empty and an unreadable row.</summary>
public sealed class SavedGamesLayoutTests
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void The_window_fits_the_screen_and_every_row_holds_its_text_and_buttons_with_room_to_spare(int width, int height)
    {
        using var harness = new StoreHarness(screen: new Vector2(width, height));
        MenuFixture.Write(1, MenuFixture.Saved("WWWWWWWWWWWWWWW", 1234567.5m, minutes: 6000));
        File.WriteAllBytes(MenuFixture.SlotPath(3), [1, 2, 3, 4, 5]);
        var menu = MenuFixture.Menu(harness);
        harness.Click((Engine.UI.Button)menu.SavedGamesWindow.Parent!.Find("Play")!);
        harness.Step();

        var panel = menu.SavedGamesWindow.MainPanel.ScreenRect;
        Assert.True(panel.X >= 0 && panel.Y >= 0 && panel.Right <= width && panel.Bottom <= height, $"the window at {panel} is off the screen");
        foreach (var row in menu.SavedGamesWindow.SavedGameUIs)
        {
            var box = row.ScreenRect;
            // The last line keeps at least the inset the slot number has above it, so a full row does not look cut off.
            var inset = row.SlotNumberText.ScreenRect.Y - box.Y;
            var parts = new Engine.UI.UiElement[] { row.SlotNumberText, row.StoreNameText, row.DetailsText, row.NewGameButton, row.LoadGameButton, row.StartOverButton, row.DeleteGameButton };
            foreach (var part in parts.Where(p => p.ActiveInHierarchy))
            {
                var rect = part.ScreenRect;
                Assert.True(rect.X >= box.X && rect.Right <= box.Right && rect.Y >= box.Y && rect.Bottom <= box.Bottom - inset + 0.5f,
                    $"{row.SlotNumberText.Text}: {part.Name} at {rect} crowds the row at {box}");
            }
        }
    }
}
