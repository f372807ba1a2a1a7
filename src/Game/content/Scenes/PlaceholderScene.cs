using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Content.Scenes;

/// <summary>A small scene that shows the engine is alive before the real scenes exist.</summary>
public sealed class PlaceholderScene : Scene
{
    public const string SceneName = "placeholder";
    public override string Name => SceneName;

    protected override void Build()
    {
        new SceneObject("Placeholder");
    }
}
