/*
 * Registers a name and a factory for each demo, so that a scene object is made when the factory is
 * called and not at registration.
 */
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Demos;

/// <summary>The demo scenes, each under the name <c>--scene</c> knows it by; none has a build index.</summary>
public static class DemoScenes
{
    public static void RegisterAll(SceneManager scenes)
    {
        // The name comes from the scene class's own constant, which its Name property also
        // returns, so the two cannot drift apart. -1 marks the missing build index.
        scenes.Register(PlaceholderScene.SceneName, -1, () => new PlaceholderScene());
        scenes.Register(RenderBenchScene.SceneName, -1, () => new RenderBenchScene());
        scenes.Register(PhysicsDemoScene.SceneName, -1, () => new PhysicsDemoScene());
        scenes.Register(UiGalleryScene.SceneName, -1, () => new UiGalleryScene());
        scenes.Register(CheckoutDemoScene.SceneName, -1, () => new CheckoutDemoScene());
        scenes.Register(HudDemoScene.SceneName, -1, () => new HudDemoScene());
        scenes.Register(ShelvesDemoScene.SceneName, -1, () => new ShelvesDemoScene());
        scenes.Register(PeopleDemoScene.SceneName, -1, () => new PeopleDemoScene());
    }
}
