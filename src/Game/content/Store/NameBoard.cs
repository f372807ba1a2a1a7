using System.Numerics;
using Quorrin.Tallybrook.Engine.Physics;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.Content.Store;

/// <summary>
/// The store's name board on the parapet, readable from the street, and the roof camera across the road that looks
/// at it while the player renames the store (the keyboard covers the lower part of the screen, so the board sits
/// in the upper half of that view).
/// </summary>
internal static class NameBoard
{
    public static readonly Vector3 RoofCameraPosition = new(0f, 2.6f, -9.5f);

    /// <summary>Metres the board's volume reaches out towards the street.</summary>
    public const float TapDepth = 2.4f;

    public static StoreTitle Build(Transform parent)
    {
        var board = new SceneObject("Store title", parent);
        board.Transform.Position = Facade.NameBoardPosition;
        var size = Facade.NameBoardSize;
        // The board hangs high over the pavement, out of reach from the kerb where it is best seen; its volume
        // reaches out over the pavement at the board's height, so a tap aimed at it from anywhere there is in reach.
        board.AddComponent(new BoxCollider { Size = new Vector3(size.X, size.Y, TapDepth), Center = new Vector3(0, 0, -TapDepth / 2 + 0.05f) });
        var label = board.AddComponent(new WorldLabel
        {
            Size = size,
            PixelsPerMetre = 220,
            FontSize = 120,
            Style = FontStyle.Bold,
            Background = new Color(0.13f, 0.2f, 0.18f),
            TextColor = Color.White,
        });

        var eye = new SceneObject("Roof camera", parent);
        eye.Transform.Position = RoofCameraPosition;
        eye.Transform.LookAt(Facade.NameBoardPosition - new Vector3(0, 2.6f, 0));
        var camera = eye.AddComponent(new VirtualCamera { Priority = 30, FieldOfView = 50 });
        return board.AddComponent(new StoreTitle { Label = label, RoofCamera = camera });
    }
}
