using Quorrin.Tallybrook.Core.Saving;

namespace Quorrin.Tallybrook.Game.Tests.Core;

/// <summary>
/// Save files shaped to ask the reader for too much: small on the disk, huge, deep or foreign once read. Each is
/// built here rather than kept as a binary, so the shape it stands for is plain.
/// </summary>
internal static class CraftedSaves
{
    public static byte[] Write(GameData data)
    {
        using var stream = new MemoryStream();
        SaveSystem.Write(stream, data);
        return stream.ToArray();
    }

    private static GameData NewGame()
    {
        var data = new GameData();
        data.Initialize(new Tallybrook.Core.GameConfig());
        return data;
    }

    /// <summary><paramref name="count"/> furniture entries that are all one record, whose shelf list holds <paramref name="shelves"/>.</summary>
    public static byte[] SharedFurniture(int count, int shelves)
    {
        var data = NewGame();
        var piece = new FurnitureData { Name = "Shared", SavedShelves = Enumerable.Range(0, shelves).Select(_ => new ShelfData()).ToList() };
        for (var i = 0; i < count; i++) data.SavedFurnitures.Add(piece);
        return Write(data);
    }

    /// <summary>A shelf list with room for <paramref name="capacity"/> shelves: the empty slots cost five bytes in all.</summary>
    public static byte[] RoomyList(int capacity)
    {
        var data = NewGame();
        data.SavedFurnitures.Add(new FurnitureData { SavedShelves = new List<ShelfData>(capacity) });
        return Write(data);
    }

    /// <summary>A store record whose one member holds a location, which holds a location, <paramref name="depth"/> deep.</summary>
    public static byte[] Nested(int depth) => Raw((w, lib) =>
    {
        var member = new[] { new WireMember("Inner", MemberType.Class(SaveTypeNames.LocationName, WireLibrary.Game), null) };
        w.ClassWithMembersAndTypes(1, SaveTypeNames.GameDataName, member, lib);
        for (var i = 0; i < depth; i++) w.ClassWithMembersAndTypes(-3 - i, SaveTypeNames.LocationName, member, lib);
        w.Nulls(1);
    });

    /// <summary>An empty store record followed by <paramref name="count"/> strings nothing refers to.</summary>
    public static byte[] ManyRecords(int count) => Raw((w, lib) =>
    {
        w.ClassWithMembersAndTypes(1, SaveTypeNames.GameDataName, [], lib);
        for (var i = 0; i < count; i++) w.String(3 + i, "");
    });

    /// <summary>A store record with a member the reader never reads, holding a type no save holds.</summary>
    public static byte[] ForeignMember(string typeName) => Raw((w, lib) =>
    {
        var member = new[] { new WireMember("Extra", MemberType.Class(typeName, null), null) };
        w.ClassWithMembersAndTypes(1, SaveTypeNames.GameDataName, member, lib);
        w.Reference(3);
        w.ClassWithMembersAndTypes(3, typeName, [], null);
    });

    /// <summary>A furniture list whose item array holds the list itself.</summary>
    public static byte[] ListInsideItself() => Raw((w, lib) =>
    {
        var listName = SaveTypeNames.ListOf(SaveTypeNames.Ours(nameof(FurnitureData)));
        var arrayType = MemberType.Class(SaveTypeNames.Ours(nameof(FurnitureData)) + "[]", WireLibrary.Game);
        w.ClassWithMembersAndTypes(1, SaveTypeNames.GameDataName,
            [new WireMember(SaveTypeNames.Property(nameof(GameData.SavedFurnitures)), MemberType.Class(listName, null), null)], lib);
        w.Reference(3);
        w.ClassWithMembersAndTypes(3, listName, [new WireMember("_items", arrayType, null), new WireMember("_size", MemberType.Int32, 1), new WireMember("_version", MemberType.Int32, 0)], null);
        w.Reference(4);
        w.Primitive(WireMember.Int32("_size", 1));
        w.Primitive(WireMember.Int32("_version", 0));
        w.ClassArray(4, 1, SaveTypeNames.Ours(nameof(FurnitureData)), lib);
        w.Reference(3);
    });

    private static byte[] Raw(Action<NrbfRecordWriter, int> records)
    {
        using var stream = new MemoryStream();
        using (var w = new NrbfRecordWriter(stream, new Dictionary<WireLibrary, int> { [WireLibrary.Game] = 2 }))
        {
            w.Header(1);
            w.Library(2, WireLibrary.Game.FullName);
            records(w, 2);
            w.MessageEnd();
        }
        return stream.ToArray();
    }
}
