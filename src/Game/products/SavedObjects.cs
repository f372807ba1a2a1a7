using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Products;

/// <summary>
/// Finds the saved world objects of one kind in a scene, in hierarchy order. A stocked store holds tens of thousands
/// of product units and nothing saved ever stands among a container's units, so the search does not go down into
/// them: a save or a load walks the few thousand objects that can hold what it looks for, not every can on every shelf.
/// </summary>
public static class SavedObjects
{
    public static List<T> In<T>(Scene scene, bool includeInactive = false) where T : Component
    {
        var found = new List<T>();
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++) Collect(roots[i], found, includeInactive);
        return found;
    }

    private static void Collect<T>(SceneObject o, List<T> into, bool includeInactive) where T : Component
    {
        if (!includeInactive && !o.ActiveInHierarchy) return;
        var holdsUnits = false;
        for (var i = 0; i < o.ComponentCount; i++)
        {
            var c = o.GetComponentAt(i);
            if (c.IsDestroyed) continue;
            if (c is T match) into.Add(match);
            holdsUnits |= c is ProductContainer;
        }
        if (holdsUnits) return;
        var t = o.Transform;
        for (var i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i).SceneObject, into, includeInactive);
    }
}
