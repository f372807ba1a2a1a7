/*
 * Loads the registered demo scenes one after another in a single headless harness, running each
 * for a second and checking that it is still the active one. The catalogue and the demos are
 * registered first, since names are looked up in that registry.
 */
using Quorrin.Tallybrook.Content.Scenes;
using Quorrin.Tallybrook.Demos;

namespace Quorrin.Tallybrook.Game.Tests.Content;

/// <summary>The demo scenes live beside the game, not in it: each still builds over today's game and runs headless.</summary>
public sealed class DemoScenesTests
{
    [Fact]
    public void Every_demo_scene_builds_and_runs_a_second_headless_and_the_command_line_names_reach_it()
    {
        using var harness = new StoreHarness();
        SceneCatalog.RegisterAll(harness.Loop.Scenes);
        DemoScenes.RegisterAll(harness.Loop.Scenes);
        // The three scenes of the game itself are filtered out, and sorting makes the comparison
        // independent of registration order. A new demo must be added to the list below.
        var demos = harness.Loop.Scenes.RegisteredNames.Where(n => n is not (StoreScene.SceneName or Tallybrook.Content.Menus.MenuScene.SceneName or Tallybrook.Content.Menus.SplashScene.SceneName)).Order().ToList();
        Assert.Equal(["checkout-demo", "hud-demo", "people-demo", "physics-demo", "placeholder", "render-bench", "shelves-demo", "ui-gallery"], demos);

        foreach (var name in demos)
        {
            Assert.Equal(name, SceneCatalog.Resolve(harness.Loop.Scenes, name));
            harness.Loop.Scenes.LoadScene(name);
            harness.Seconds(1f);
            Assert.Equal(name, harness.Loop.Scenes.ActiveScene.Name);
        }
        // Checked once at the end, so the count covers the whole run of scenes.
        Assert.Equal(0, harness.Loop.ExceptionCount);
    }
}
