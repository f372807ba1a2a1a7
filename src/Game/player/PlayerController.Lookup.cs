using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Player;

public sealed partial class PlayerController
{
    /// <summary>The player of <paramref name="scene"/>, or null when it has none.</summary>
    public static PlayerController? FindIn(Scene? scene)
    {
        if (scene is null) return null;
        foreach (var root in scene.Roots)
            if (!root.IsDestroyed && root.GetComponentInChildren<PlayerController>() is { } player) return player;
        return null;
    }
}
