using System.Numerics;
using Quorrin.Tallybrook.Content.Models;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Physics;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Player;
using Quorrin.Tallybrook.Products;
using Quorrin.Tallybrook.Store;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Game.Tests.Products;

/// <summary>
/// A room to carry things in: the authored catalogue and layers, a 30 × 30 m floor on the ground layer, the HUD, a
/// store manager over the room, a warehouse ahead, the save participants of furniture, boxes, furniture boxes and
/// racks, and the player at the origin facing +z. <see cref="Restart"/> starts the game again over the same save.
/// </summary>
internal sealed class CarryFixture : IDisposable
{
    public CarryFixture() => Build();

    public StoreHarness Harness { get; } = new(seed: 5);
    public DataManager Data { get; private set; } = null!;
    public UIManager Hud { get; private set; } = null!;
    public StoreManager Store { get; private set; } = null!;
    public PlayerController Player { get; private set; } = null!;

    /// <summary>The warehouse: the region 5 to 11 m ahead of the player.</summary>
    public WarehouseManager Warehouse { get; private set; } = null!;

    public IEnumerable<SceneObject> Roots => Harness.Loop.Scenes.ActiveScene.Roots;

    public void Dispose() => Harness.Dispose();

    /// <summary>Quits (which saves) and starts the game again over the same data folder.</summary>
    public void Restart()
    {
        Harness.Quit();
        Harness.Restart(seed: 6);
        Build();
    }

    private void Build()
    {
        GameModels.RegisterAll();
        var floor = StoreHarness.Floor(new Vector3(30, 1, 30));
        floor.Layer = GameConfig.Instance!.GroundLayer.ToSingleLayer();
        Hud = Harness.Hud();
        Store = Harness.Store(new Vector3(20, 4, 20), new Vector3(0, 0, -9));
        var scene = Harness.Loop.Scenes.ActiveScene;
        Warehouse = new SceneObject("Warehouse Manager").AddComponent(new WarehouseManager { BoundsCenter = new Vector3(0, 1.5f, 8), BoundsSize = new Vector3(10, 3, 6) });
        Data = Harness.Open(participants: d => [new FurnitureSaving(scene, d), new BoxSaving(scene, d), new FurnitureBoxSaving(scene, d), new RackSaving(scene)]);
        Player = Harness.Player(Vector3.Zero);
    }

    public Product Product(int id) => Data.GetProductById(id)!;

    /// <summary>A full box of product <paramref name="id"/> standing at <paramref name="at"/>.</summary>
    public Box FullBox(int id, Vector3 at)
    {
        var box = Box.Deliver(Product(id), at, Quaternion.Identity)!;
        Harness.Step();
        return box;
    }

    /// <summary>An empty box of the model <paramref name="model"/>, named as a delivered one would be.</summary>
    public Box EmptyBox(string model, Vector3 at)
    {
        var root = SceneObject.Instantiate(AssetFolders.LoadTemplate($"{Tallybrook.Products.Product.BoxesFolder}/{model}")!, at, Quaternion.Identity);
        root.Name = model;
        Harness.Step();
        return root.GetComponent<Box>()!;
    }

    /// <summary>The catalogue's furniture <paramref name="id"/> standing at <paramref name="at"/>, awake.</summary>
    public T Piece<T>(int id, Vector3 at, float yaw = 0f) where T : Furniture
    {
        var piece = (T)Furniture.Spawn(Data.GetFurnitureById(id)!, at, Rotation.Euler(0, yaw, 0))!;
        Harness.Step();
        return piece;
    }

    /// <summary>A solid wall block (walls are not ground) centred at <paramref name="at"/>.</summary>
    public SceneObject Wall(Vector3 at, Vector3 size)
    {
        var wall = new SceneObject("Wall");
        wall.Transform.Position = at;
        wall.AddComponent<BoxCollider>().Size = size;
        return wall;
    }

    public T? Find<T>() where T : class => Roots.Select(r => r.GetComponentInChildren<T>()).FirstOrDefault(c => c is not null);

    public List<T> All<T>() where T : class => Roots.SelectMany(r => r.GetComponentsInChildren<T>()).ToList();

    public bool Offered(ActionType action) => Hud.ActionUIs.Single(a => a.ActionType == action) is Engine.UI.UiElement { Active: true };

    public IEnumerable<string> MessageTexts => Harness.Messages.Select(m => m.Text);
}
