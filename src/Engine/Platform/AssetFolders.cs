using System.Text.Json;
using System.Text.Json.Serialization;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Engine.Platform;

/// <summary>
/// Named asset folders. Data assets are JSON files under assets/&lt;Folder&gt;/&lt;Name&gt;.json next to the game,
/// loaded into a type by name or all of a folder at once (that folder only, not its subfolders, in file-name
/// order). Templates (models built in code) are registered under a folder and a name and found the same way.
/// A file that does not parse is an authoring fault: a warning names it and it is skipped.
/// </summary>
public static class AssetFolders
{
    private static readonly Dictionary<string, Dictionary<string, Template>> templates = new(StringComparer.Ordinal);
    private static string? root;

    /// <summary>
    /// Options every data asset is read with: fields and non-public members marked [JsonInclude], enums as names,
    /// comments allowed. A null where the type has no room for one (a licence's "products": null) is a fault in the
    /// file, so the file is skipped with its warning rather than failing later when the list is walked.
    /// </summary>
    public static readonly JsonSerializerOptions JsonOptions = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>The assets folder: assets/ beside the executable unless set.</summary>
    public static string Root
    {
        get => root ?? Path.Combine(AppContext.BaseDirectory, "assets");
        set => root = value;
    }

    public static string PathOf(string folder, string name) => Path.Combine(Root, folder, name + ".json");

    /// <summary>The data asset at &lt;folder&gt;/&lt;name&gt; ("GameConfig" alone is a name at the root), or null.</summary>
    public static T? Load<T>(string path) where T : class
    {
        var file = Path.Combine(Root, path.Replace('/', Path.DirectorySeparatorChar) + ".json");
        return File.Exists(file) ? Read<T>(file) : null;
    }

    /// <summary>Every data asset directly in <paramref name="folder"/>, in file-name order; unreadable ones are skipped.</summary>
    public static List<T> LoadAll<T>(string folder) where T : class
    {
        var dir = Path.Combine(Root, folder.Replace('/', Path.DirectorySeparatorChar));
        var result = new List<T>();
        if (!Directory.Exists(dir)) return result;
        foreach (var file in Directory.GetFiles(dir, "*.json").OrderBy(f => f, StringComparer.Ordinal))
            if (Read<T>(file) is { } asset) result.Add(asset);
        return result;
    }

    private static T? Read<T>(string file) where T : class
    {
        try
        {
            var asset = JsonSerializer.Deserialize<T>(File.ReadAllText(file), JsonOptions);
            if (asset is null) DevLog.Warning($"The asset {file} is empty.");
            if (asset is IAssetNamed named) named.AssetName = Path.GetFileNameWithoutExtension(file);
            return asset;
        }
        catch (Exception e) when (e is JsonException or IOException or NotSupportedException or InvalidOperationException)
        {
            DevLog.Warning($"The asset {file} cannot be read and is skipped: {e.Message}");
            return null;
        }
    }

    public static void RegisterTemplate(string folder, Template template)
    {
        if (!templates.TryGetValue(folder, out var inFolder)) templates[folder] = inFolder = new(StringComparer.Ordinal);
        inFolder[template.Name] = template;
    }

    /// <summary>The template at &lt;folder&gt;/&lt;name&gt;, e.g. "Boxes/FurnitureBox", or null.</summary>
    public static Template? LoadTemplate(string path)
    {
        var slash = path.LastIndexOf('/');
        var folder = slash < 0 ? "" : path[..slash];
        var name = slash < 0 ? path : path[(slash + 1)..];
        return templates.TryGetValue(folder, out var inFolder) && inFolder.TryGetValue(name, out var t) ? t : null;
    }

    /// <summary>Every template registered directly in <paramref name="folder"/>, in name order.</summary>
    public static List<Template> LoadAllTemplates(string folder) =>
        templates.TryGetValue(folder, out var inFolder) ? inFolder.Values.OrderBy(t => t.Name, StringComparer.Ordinal).ToList() : new();

    public static void ClearTemplates() => templates.Clear();
}

/// <summary>A data asset that wants to know the name it was loaded under.</summary>
public interface IAssetNamed
{
    string AssetName { get; set; }
}
