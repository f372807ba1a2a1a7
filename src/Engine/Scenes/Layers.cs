namespace Quorrin.Tallybrook.Engine.Scenes;

/// <summary>
/// The 32 object layers. Masks are 32-bit, bit n standing for layer n. Names are a convenience for logs and
/// the demo scenes; the game names its own layers from its configuration.
/// </summary>
public static class Layers
{
    public const int Count = 32;
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int UI = 5;

    /// <summary>A mask with every layer.</summary>
    public const int Everything = ~0;

    private static readonly string[] names = CreateNames();

    private static string[] CreateNames()
    {
        var result = new string[Count];
        for (var i = 0; i < Count; i++) result[i] = "";
        result[Default] = "Default";
        result[IgnoreRaycast] = "Ignore Raycast";
        result[UI] = "UI";
        return result;
    }

    public static string NameOf(int layer) => layer is >= 0 and < Count ? names[layer] : "";

    /// <summary>The layer with this name, or -1.</summary>
    public static int ByName(string name) => Array.IndexOf(names, name);

    public static void SetName(int layer, string name)
    {
        if (layer is < 0 or >= Count) throw new ArgumentOutOfRangeException(nameof(layer));
        names[layer] = name;
    }

    public static int MaskOf(int layer) => 1 << (layer & 31);
}
