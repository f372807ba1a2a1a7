using Quorrin.Tallybrook.Engine.Platform;

namespace Quorrin.Tallybrook.Core;

public sealed partial class GameConfig
{
    public const string AssetName = "GameConfig";
    private static GameConfig? instance;

    /// <summary>The configuration asset; null, with an error in the development log, while it cannot be found (every read tries again).</summary>
    public static GameConfig? Instance
    {
        get
        {
            if (instance is not null) return instance;
            instance = AssetFolders.Load<GameConfig>(AssetName);
            if (instance is null)
                DevLog.Error("GameConfig not found in Resources!\nPlease create one using Tools > Tally Brook > Game Config.");
            return instance;
        }
    }

    /// <summary>Replaces the cached configuration (tests); null makes the next read load the asset again.</summary>
    internal static void Use(GameConfig? config) => instance = config;
}
