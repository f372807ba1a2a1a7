/*
 * Checks how AssetFolders loads JSON assets and finds registered templates, working on a temporary
 * directory. The constructor points the static Root at that directory and fills it, and Dispose
 * puts the former Root back, clears the templates and deletes the files. Root and the templates
 * are shared by the whole process, so a test that uses them at the same moment would see this
 * data.
 */
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Engine.Tests.Platform;

public sealed class AssetFoldersTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("assets").FullName;
    private readonly string? previous;

    public AssetFoldersTests()
    {
        previous = AssetFolders.Root;
        AssetFolders.Root = root;
        Directory.CreateDirectory(Path.Combine(root, "Products", "Archive"));
        File.WriteAllText(Path.Combine(root, "Products", "b.json"), """{ "id": 2, "name": "Beans" }""");
        // The trailing comma and the comment are not strict JSON, yet this file must load.
        File.WriteAllText(Path.Combine(root, "Products", "a.json"), """{ "id": 1, "name": "Apples", /* authored */ }""");
        File.WriteAllText(Path.Combine(root, "Products", "broken.json"), """{ "id": """);
        // This parses, but Item.Name is not nullable, so the file is to be skipped like the broken
        // one.
        File.WriteAllText(Path.Combine(root, "Products", "nulled.json"), """{ "id": 4, "name": null }""");
        File.WriteAllText(Path.Combine(root, "Products", "Archive", "c.json"), """{ "id": 3 }""");
        File.WriteAllText(Path.Combine(root, "GameConfig.json"), """{ "id": 9 }""");
    }

    public void Dispose()
    {
        AssetFolders.Root = previous!;
        AssetFolders.ClearTemplates();
        Directory.Delete(root, recursive: true);
    }

    private sealed class Item
    {
        public int Id { get; set; }
        public string Name { get; set; } = "";
    }

    [Fact]
    public void A_folder_loads_in_name_order_skipping_what_does_not_parse_or_leaves_a_null_where_none_fits()
    {
        var warnings = DevLog.WarningCount;
        var items = AssetFolders.LoadAll<Item>("Products");
        // Order follows the file names, a before b, although b was written first. Id 3 is absent
        // because LoadAll does not go down into Archive.
        Assert.Equal([1, 2], items.Select(i => i.Id));
        // The warning count belongs to the whole process, so only its growth is compared: one for
        // broken.json and one for nulled.json.
        Assert.Equal(warnings + 2, DevLog.WarningCount);
        Assert.Equal(9, AssetFolders.Load<Item>("GameConfig")!.Id);
        Assert.Equal(3, AssetFolders.Load<Item>("Products/Archive/c")!.Id);
        Assert.Null(AssetFolders.Load<Item>("Products/missing"));
    }

    [Fact]
    public void Templates_are_found_by_folder_and_name()
    {
        _ = new GameLoop();
        AssetFolders.RegisterTemplate("Boxes", new FuncTemplate("SmallBox", () => new SceneObject()));
        AssetFolders.RegisterTemplate("Boxes/FurnitureBox", new FuncTemplate("FurnitureBox", () => new SceneObject()));
        AssetFolders.RegisterTemplate("Boxes", new FuncTemplate("LargeBox", () => new SceneObject()));
        Assert.Equal(["LargeBox", "SmallBox"], AssetFolders.LoadAllTemplates("Boxes").Select(t => t.Name));
        // The path is the folder followed by the template's name, hence the name twice.
        Assert.NotNull(AssetFolders.LoadTemplate("Boxes/FurnitureBox/FurnitureBox"));
        Assert.Null(AssetFolders.LoadTemplate("Boxes/Nothing"));
    }
}
