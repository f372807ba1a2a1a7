using System.Numerics;
using Quorrin.Tallybrook.Engine.Physics;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Content.Models;

/// <summary>
/// The shelf of a furniture template: a volume standing on a board, a price tag on the board's front edge and the
/// product label beside it. A shelf's front is its local +z, where the customer stands.
/// </summary>
internal static class ShelfParts
{
    // Sized to be read from two metres away: the text's capitals stand about 4 cm high.
    public static readonly Vector2 TagSize = new(0.4f, 0.075f);
    private static readonly Vector2 LabelSize = new(0.075f, 0.075f);
    private const float LabelGap = 0.01f;

    /// <summary>How wide the tag and the restock label beside it are together, metres.</summary>
    public static float TagGroupWidth => TagSize.X + LabelGap + LabelSize.X;
    private const float TagPixelsPerMetre = 1600;
    private const float TagFontSize = 84;

    /// <summary>
    /// A shelf whose floor centre is at <paramref name="position"/> in <paramref name="parent"/>'s space, turned by
    /// <paramref name="turn"/>, with a volume of <paramref name="volume"/>; the tag's middle hangs <paramref name="tagDrop"/>
    /// below the floor's front edge (by default its top is level with the board's). The tag's outer end is at x =
    /// <paramref name="tagEnd"/> (by default 3 cm in from the shelf's +x side), the label beyond its other end.
    /// </summary>
    public static Shelf Add(SceneObject parent, string name, Vector3 position, Vector3 volume, Quaternion? turn = null, float tagDrop = 0.0375f, float tagForward = 0.035f,
        float? tagEnd = null)
    {
        var end = tagEnd ?? volume.X / 2 - 0.03f;
        var shelfObject = new SceneObject(name, parent.Transform);
        shelfObject.Transform.SetLocalPositionAndRotation(position, turn ?? Quaternion.Identity);
        shelfObject.AddComponent(new BoxCollider { Size = volume, Center = new Vector3(0, volume.Y / 2, 0) });

        var front = volume.Z / 2 + tagForward;
        var faceCustomer = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var tagObject = new SceneObject("Price tag", shelfObject.Transform);
        tagObject.Transform.SetLocalPositionAndRotation(new Vector3(end - TagSize.X / 2, -tagDrop, front), faceCustomer);
        var tag = tagObject.AddComponent(new WorldLabel
        {
            Text = Shelf.EmptyInfo,
            Size = TagSize,
            PixelsPerMetre = TagPixelsPerMetre,
            FontSize = TagFontSize,
            Style = FontStyle.Bold,
            Background = ModelColours.TagYellow,
            TextColor = ModelColours.TagText,
        });

        var label = new SceneObject("Restock label", shelfObject.Transform);
        label.Transform.SetLocalPositionAndRotation(new Vector3(end - TagSize.X - LabelGap - LabelSize.X / 2, -tagDrop, front), faceCustomer);
        label.AddComponent(new WorldLabel { Size = LabelSize, PixelsPerMetre = 400, Background = ModelColours.LabelWhite });
        var icon = new SceneObject("Icon", label.Transform);
        icon.Transform.LocalPosition = new Vector3(0, 0, -0.002f);
        var sprite = icon.AddComponent(new SpriteRenderer { Size = new Vector2(0.07f, 0.07f), SortingOrder = 1 });

        return shelfObject.AddComponent(new Shelf { InfoText = tag, RestockLabel = label, IconRenderer = sprite });
    }

    /// <summary>The furniture's own volume: its whole outline, standing on the origin.</summary>
    public static void AddVolume(SceneObject root, Vector3 size) =>
        root.AddComponent(new BoxCollider { Size = size, Center = new Vector3(0, size.Y / 2, 0) });
}
