namespace Quorrin.Tallybrook.Core.Saving;

/// <summary>
/// The room each list of a save had: a list is stored with its spare slots (its capacity), so a file says more
/// than the entries. Kept by the reader, it is what lets <c>save show</c> and <c>save import</c> give back a file
/// byte for byte. Lists are named by their path in the JSON ("SavedFurnitures[1].SavedRacks[0].Quantities").
/// </summary>
internal static class SaveListRoom
{
    /// <summary>The lists whose room is not their length, or null when every list is full.</summary>
    public static Dictionary<string, int>? Uneven(GameData data)
    {
        Dictionary<string, int>? uneven = null;
        Visit(data, (path, count, capacity) =>
        {
            if (capacity != count) (uneven ??= new())[path] = capacity;
            return capacity;
        });
        return uneven;
    }

    /// <summary>
    /// Gives every list the room <paramref name="room"/> names for it (never less than its entries), and the rest
    /// exactly their entries, as a read file would have them. Returns the names that are no list of the record.
    /// </summary>
    public static List<string> Apply(GameData data, IReadOnlyDictionary<string, int>? room)
    {
        var unknown = room?.Keys.ToHashSet() ?? new HashSet<string>();
        Visit(data, (path, count, _) =>
        {
            unknown.Remove(path);
            return room is not null && room.TryGetValue(path, out var capacity) ? Math.Max(capacity, count) : count;
        });
        return unknown.Order(StringComparer.Ordinal).ToList();
    }

    /// <summary>Calls <paramref name="resize"/> with each list's path, length and room; the list gets the room it returns.</summary>
    private static void Visit(GameData g, Func<string, int, int, int> resize)
    {
        void One<T>(List<T>? list, string path)
        {
            if (list is null) return;
            var capacity = resize(path, list.Count, list.Capacity);
            if (capacity != list.Capacity) list.Capacity = capacity;
        }

        One(g.SavedFurnitures, nameof(g.SavedFurnitures));
        for (var i = 0; i < g.SavedFurnitures.Count; i++)
        {
            // An empty entry is the reader's to refuse, not ours to trip over.
            if (g.SavedFurnitures[i] is not { } f) continue;
            var at = $"{nameof(g.SavedFurnitures)}[{i}]";
            One(f.SavedShelves, $"{at}.{nameof(f.SavedShelves)}");
            One(f.SavedRacks, $"{at}.{nameof(f.SavedRacks)}");
            for (var r = 0; f.SavedRacks is not null && r < f.SavedRacks.Count; r++)
                One(f.SavedRacks[r]?.Quantities, $"{at}.{nameof(f.SavedRacks)}[{r}].{nameof(RackData.Quantities)}");
        }
        One(g.SavedBoxes, nameof(g.SavedBoxes));
        One(g.SavedFurnitureBoxes, nameof(g.SavedFurnitureBoxes));
        One(g.CustomPrices, nameof(g.CustomPrices));
        One(g.HiredEmployees, nameof(g.HiredEmployees));
        One(g.Bills, nameof(g.Bills));
        One(g.Loans, nameof(g.Loans));
        One(g.SavedCleanables, nameof(g.SavedCleanables));
    }
}
