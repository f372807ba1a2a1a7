using System.Numerics;
using Quorrin.Tallybrook.Content.Models;
using Quorrin.Tallybrook.Content.People;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Staff;
using static Quorrin.Tallybrook.Content.Store.BuildingParts;

namespace Quorrin.Tallybrook.Content.Store;

/// <summary>
/// Where the staff wait for work and where messes turn up: the janitors' posts in the back aisle and by the east wall,
/// the sorters' and stockers' along the warehouse walls, and two patches of floor that get dirty (the aisles, with
/// spills and litter; the entrance mat, with mud from the street).
/// </summary>
internal static class StaffPosts
{
    public static readonly (Vector3 At, float Yaw)[] Janitors = [(new(-2.6f, 0, 8.5f), 180), (new(6.4f, 0, 8.2f), -90)];
    public static readonly (Vector3 At, float Yaw)[] Sorters = [(new(-6.2f, 0, 11.2f), 90), (new(-6.2f, 0, 12.5f), 90)];
    public static readonly (Vector3 At, float Yaw)[] Stockers = [(new(6.2f, 0, 12.4f), -90), (new(6.2f, 0, 13.7f), -90)];

    /// <summary>The staff's manager, with every authored slot and the posts.</summary>
    public static EmployeeManager Manager(Transform world)
    {
        var posts = Group("Staff posts", world).Transform;
        var manager = new EmployeeManager();
        manager.EmployeePrefabs.AddRange(StaffTemplate.LoadAll());
        manager.JanitorPoints.AddRange(Points("Janitor post", posts, Janitors));
        manager.SorterPoints.AddRange(Points("Sorter post", posts, Sorters));
        manager.StockerPoints.AddRange(Points("Stocker post", posts, Stockers));
        new SceneObject("Employee Manager").AddComponent(manager);
        return manager;
    }

    public static void MessSpawners(Transform world)
    {
        var patches = Group("Mess spawners", world).Transform;
        Spawner("Aisle messes", patches, new Vector3(0.5f, 0, 5.6f), new Vector2(11f, 6.5f), 0.8f, MessTemplate.Spill, MessTemplate.Litter);
        Spawner("Entrance mud", patches, new Vector3(0f, 0, 1.2f), new Vector2(3f, 1.2f), 0.6f, MessTemplate.Mud);
    }

    private static IEnumerable<Transform?> Points(string name, Transform parent, (Vector3 At, float Yaw)[] places) =>
        places.Select((p, i) => (Transform?)Point($"{name} {i + 1}", parent, p.At, p.Yaw)).ToList();

    private static void Spawner(string name, Transform parent, Vector3 at, Vector2 area, float checkRadius, params CleanableTemplate[] kinds)
    {
        var o = new SceneObject(name, parent);
        o.Transform.Position = at;
        var spawner = o.AddComponent(new CleanableSpawner { SpawnArea = area, CheckRadius = checkRadius });
        spawner.CleanablePrefabs.AddRange(kinds);
    }
}
