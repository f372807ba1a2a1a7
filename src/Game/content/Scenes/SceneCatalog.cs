using Quorrin.Tallybrook.Content.Menus;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Content.Scenes;

/// <summary>The game's scenes and the names the command line knows them by (the demo scenes register themselves beside them).</summary>
public static class SceneCatalog
{
    public static void RegisterAll(SceneManager scenes)
    {
        scenes.Register(SplashScene.SceneName, SplashScene.Index, () => new SplashScene());
        scenes.Register(MenuScene.SceneName, MenuScene.Index, () => new MenuScene());
        scenes.Register(StoreScene.SceneName, StoreScene.Index, () => new StoreScene());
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
