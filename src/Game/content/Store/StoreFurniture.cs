using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Content.Store;

/// <summary>The furniture the store opens with: the catalogue's pieces by model name, on the sales floor's places.</summary>
internal static class StoreFurniture
{
    /// <summary>Places every piece it can; a place whose model or catalogue entry is missing stays empty, with a warning.</summary>
    public static List<Furniture> Place(IReadOnlyList<Transform> places) => Place(places, SalesFloor.Furniture);

    /// <summary>Places the pieces of <paramref name="plan"/> on their points, as the sales floor's are placed.</summary>
    public static List<Furniture> Place(IReadOnlyList<Transform> places, IReadOnlyList<SalesFloor.FurniturePlace> plan)
    {
        var catalogue = AssetFolders.LoadAll<FurnitureDefinition>(Furniture.TemplatesFolder);
        var placed = new List<Furniture>();
        for (var i = 0; i < places.Count; i++)
        {
            var model = plan[i].Model;
            if (catalogue.FirstOrDefault(d => d.ModelName == model) is not { } definition)
            {
                DevLog.Warning($"No catalogue furniture uses the model {model}; its place on the sales floor stays empty.");
                continue;
            }
            if (Furniture.Spawn(definition, places[i].Position, places[i].Rotation) is { } piece) placed.Add(piece);
        }
        return placed;
    }
}
