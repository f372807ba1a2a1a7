using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Content.Scenes;

/// <summary>Every scene of the game and the names the command line knows them by.</summary>
public static class SceneCatalog
{
    public static void RegisterAll(SceneManager scenes)
    {
        scenes.Register(StoreScene.SceneName, StoreScene.Index, () => new StoreScene());
        scenes.Register(PlaceholderScene.SceneName, -1, () => new PlaceholderScene());
        scenes.Register(RenderBenchScene.SceneName, -1, () => new RenderBenchScene());
        scenes.Register(PhysicsDemoScene.SceneName, -1, () => new PhysicsDemoScene());
        scenes.Register(UiGalleryScene.SceneName, -1, () => new UiGalleryScene());
        scenes.Register(CheckoutDemoScene.SceneName, -1, () => new CheckoutDemoScene());
        scenes.Register(HudDemoScene.SceneName, -1, () => new HudDemoScene());
        scenes.Register(ShelvesDemoScene.SceneName, -1, () => new ShelvesDemoScene());
        scenes.Register(PeopleDemoScene.SceneName, -1, () => new PeopleDemoScene());
    }

    /// <summary>The registered name for a <c>--scene</c> value ("splash", "menu", "store" or a scene's own name), or null.</summary>
    public static string? Resolve(SceneManager scenes, string requested)
    {
        var name = requested switch
        {
            "splash" => scenes.NameOf(0),
            "menu" => scenes.NameOf(1),
            "store" => scenes.NameOf(2),
            _ => requested,
        };
        return name is not null && scenes.IsRegistered(name) ? name : null;
    }
}
