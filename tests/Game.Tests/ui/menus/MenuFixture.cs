/*
 * Brings a harness to a main menu that is ready for clicks, and builds, writes and locates save
 * files for its slots.
 */
using Quorrin.Tallybrook.Content.Scenes;
using Quorrin.Tallybrook.Core.Saving;
using Quorrin.Tallybrook.Engine.Audio;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Game.Tests.UI.Menus;

/// <summary>The menu scene in a harness, and saves put in its slots.</summary>
internal static class MenuFixture
{
    /// <summary>
    /// Audio and scenes are set up only when the loop lacks them, so this also works on a harness
    /// that has them already, or when called again.
    /// </summary>
    public static MainMenu Menu(StoreHarness harness)
    {
        if (harness.Loop.GetSystem<AudioSystem>() is null) AudioSystem.Use(new NullAudioDevice(), harness.Loop);
        if (!harness.Loop.Scenes.IsRegistered(Tallybrook.Content.Menus.MenuScene.SceneName)) SceneCatalog.RegisterAll(harness.Loop.Scenes);
        harness.Loop.Scenes.LoadScene(Tallybrook.Content.Menus.MenuScene.SceneName);
        harness.Step(3);
        // The scene opens from black; the fader lets the pointer through once it has cleared.
        harness.RunUntil(() => MainMenu.Instance!.ScreenFader.IsClear, 3f);
        return MainMenu.Instance!;
    }

    /// <summary>
    /// The same money goes into the balance and the day's summary, and the save time is fixed, so
    /// tests can compare exact values.
    /// </summary>
    public static GameData Saved(string name = "Corner Shop", decimal money = 1234.5m, int minutes = 90) => new()
    {
        StoreName = name,
        PlayerMoney = money,
        TotalPlaytime = TimeSpan.FromMinutes(minutes),
        LastSaved = new DateTime(2026, 12, 30, 21, 5, 0, DateTimeKind.Local),
        CurrentSummary = new SummaryData(money),
    };

    public static void Write(int slot, GameData data) => SaveSystem.SaveData(data, SaveSystem.SlotFileName(slot));

    /// <summary>
    /// Takes the file name from the same SlotFileName as Write, so both point to one file for a
    /// given slot.
    /// </summary>
    public static string SlotPath(int slot) => SaveSystem.PathOf(SaveSystem.SlotFileName(slot));
}
