using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Content.Scenes;

/// <summary>The store: where the game is played. Its data manager loads the slot (or starts a new game) first.</summary>
public sealed class StoreScene : Scene
{
    public const string SceneName = "Store";
    public const int Index = 2;

    public override string Name => SceneName;
    public override int BuildIndex => Index;

    protected override void Build()
    {
        new SceneObject("Data Manager").AddComponent<DataManager>();
    }
}
