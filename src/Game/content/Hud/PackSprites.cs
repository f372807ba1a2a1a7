using Quorrin.Tallybrook.Content.Models;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Text;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Content.Hud;

/// <summary>
/// The pictures the catalogue's rows place in their text: a carton, picture 12, beside how many units a box
/// holds. It is a picture of the small product box, rendered like the goods' icons at the first drawn frame.
/// </summary>
internal static class PackSprites
{
    public const int Carton = 12;
    private const string CartonModel = "BoxSmall";

    public static SpriteSheet? Build()
    {
        GameModels.RegisterAll();
        if (AssetFolders.LoadTemplate($"{Product.BoxesFolder}/{CartonModel}") is not { } template)
        {
            DevLog.Warning($"There is no box model {CartonModel}; the catalogue's rows show no carton.");
            return null;
        }
        var holder = new SceneObject("Carton picture");
        holder.SetActive(false);
        var carton = SceneObject.Instantiate(template, holder.Transform);
        var picture = RenderSystem.Current.Icons.Request(carton, 64, -30f, 22f);
        SceneObject.Destroy(holder);
        var cells = new RectangleF[Carton + 1];
        cells[Carton] = new RectangleF(0, 0, picture.Width, picture.Height);
        return new SpriteSheet(picture, cells);
    }
}
