using System.Numerics;
using Quorrin.Tallybrook.Content.Store;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Tweening;

namespace Quorrin.Tallybrook.Content.Menus;

/// <summary>
/// The view behind the main menu: the shop seen from across the street on a bright morning, the camera drifting
/// slowly along the pavement. Only the building is built; no managers, no people, no clock.
/// </summary>
internal static class StoreView
{
    public static readonly Vector3 CameraFrom = new(-7.5f, 1.8f, -11f);
    public static readonly Vector3 CameraTo = new(-3.5f, 1.8f, -11.5f);

    /// <summary>The shop with <paramref name="storeName"/> on its board (the store played last, or the default name).</summary>
    public static void Build(string storeName, string nameColor)
    {
        var world = new SceneObject("Store view").Transform;
        Lighting.Build(world);
        StreetArea.Build(world);
        Facade.Build(world);
        SalesFloor.Build(world);
        Annex.Build(world);
        Warehouse.Build(world);

        var board = new SceneObject("Store title", world);
        board.Transform.Position = Facade.NameBoardPosition;
        var label = board.AddComponent(new WorldLabel
        {
            Text = storeName,
            RichText = false,
            Size = Facade.NameBoardSize,
            PixelsPerMetre = 220,
            FontSize = 120,
            Style = FontStyle.Bold,
            Background = new Color(0.13f, 0.2f, 0.18f),
            TextColor = Color.White,
        });
        if (Color.TryParseHex(nameColor, out var colour)) label.TextColor = colour with { A = 1f };

        var sun = new SceneObject("Sun", world);
        sun.Transform.EulerAngles = new Vector3(48, -30, 0);
        sun.AddComponent(new Sun { Intensity = 0.62f });

        var rig = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        rig.Transform.Position = CameraFrom;
        rig.Transform.EulerAngles = new Vector3(6, 18, 0);
        rig.AddComponent(new Camera { FieldOfView = 58 });
        rig.AddComponent(new CameraRig());
        rig.Transform.MoveTo(CameraTo, 40f).WithEase(Ease.InOutSine).WithLoops(-1, LoopStyle.Yoyo);
    }
}
