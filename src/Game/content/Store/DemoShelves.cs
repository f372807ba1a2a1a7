using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Content.Store;

/// <summary>
/// For <c>--demo-stock</c>: fills the furniture the store opens with from the licensed products of each unit's
/// section, so the store can be looked at stocked before ordering exists. Only the authored pieces still standing
/// are filled: a loaded game whose saved furniture replaced them keeps its own shelves.
/// </summary>
internal sealed class DemoShelves : Behaviour
{
    public List<ShelvingUnit> Units { get; } = new();

    protected override void Start()
    {
        if (DataManager.Instance is not { IsLoaded: true } data) return;
        var licensed = data.ProductDB.Where(p => p.HasLicense).ToList();
        var offset = 0;
        foreach (var unit in Units.Where(u => !u.IsDestroyed && !u.SceneObject.IsDestroyPending))
            offset += DemoStock.Fill(unit, licensed, offset) > 0 ? unit.Shelves.Count : 0;
    }
}
