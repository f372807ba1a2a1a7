using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Player.Autoplay;

/// <summary>Finding things in the store as the player would come across them, and counting what stands in it.</summary>
internal static class SceneSearch
{
    /// <summary>The first <typeparamref name="T"/> in the scene's live objects, roots in order.</summary>
    public static T? Find<T>(Scene? scene) where T : class
    {
        if (scene is null) return null;
        foreach (var root in scene.Roots)
            if (!root.IsDestroyed && root.GetComponentInChildren<T>() is { } found) return found;
        return null;
    }

    /// <summary>Every <typeparamref name="T"/> in the scene, put-away (inactive) objects too unless asked otherwise.</summary>
    public static List<T> All<T>(Scene? scene, bool includeInactive = true) where T : class
    {
        var found = new List<T>();
        if (scene is null) return found;
        foreach (var root in scene.Roots)
            if (!root.IsDestroyed) found.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        return found;
    }

    /// <summary>The live objects in the scene, children counted.</summary>
    public static int CountObjects(Scene? scene)
    {
        if (scene is null) return 0;
        var count = 0;
        foreach (var root in scene.Roots)
            if (!root.IsDestroyed) count += Count(root.Transform);
        return count;
    }

    /// <summary>
    /// The live objects that are not goods: everything but the units sitting in shelves, boxes and racks. Stock comes
    /// and goes with trade; this figure should stay level from one day to the next unless the store grows.
    /// </summary>
    public static int CountObjectsBesideStock(Scene? scene)
    {
        var count = CountObjects(scene);
        foreach (var container in All<Products.ProductContainer>(scene))
            foreach (var unit in container.ProductModels)
                if (!unit.IsDestroyed) count -= Count(unit.Transform);
        return count;
    }

    private static int Count(Transform t)
    {
        var n = 1;
        foreach (var child in t.Children) n += Count(child);
        return n;
    }
}
