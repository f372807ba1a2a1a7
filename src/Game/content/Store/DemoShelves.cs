using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Content.Store;

/// <summary>
/// For <c>--demo-stock</c>: fills the furniture the store opens with, so the store can be looked at stocked before
/// ordering exists. Only a new game is filled: a loaded game keeps the shelves it saved.
/// </summary>
internal sealed class DemoShelves : Behaviour
{
    public List<ShelvingUnit> Units { get; } = new();

    protected override void Start()
    {
        if (DataManager.Instance is not { IsLoaded: true, IsNewGame: true } data) return;
        // The licensed goods come first, then the rest of the catalogue, so that every section has something to
        // show (the chiller and the freezer too) and the goods a new store may sell are what catches the eye.
        var catalogue = data.ProductDB.OrderByDescending(p => p.HasLicense).ToList();
        // Each section counts on from where its previous unit stopped, so neighbouring units show different goods.
        var offsets = new Dictionary<Section, int>();
        foreach (var unit in Units.Where(u => !u.IsDestroyed))
        {
            var offset = offsets.GetValueOrDefault(unit.Section);
            // The first plain shelving keeps its top shelf bare, room for the demo delivery's boxes.
            var bare = unit.Section == Section.Shelf && !offsets.ContainsKey(Section.Shelf);
            if (DemoStock.Fill(unit, catalogue, offset, leaveTopEmpty: bare) > 0) offsets[unit.Section] = offset + unit.Shelves.Count;
        }
    }
}
