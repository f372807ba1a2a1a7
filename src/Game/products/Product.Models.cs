using System.Numerics;
using System.Text.Json.Serialization;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Products;

// The unit model, the box, and how many units fit where. Models are found by name once and then kept.
public sealed partial class Product
{
    /// <summary>The folder unit models are registered in, by the names products give as their model.</summary>
    public const string ModelsFolder = "Models";

    /// <summary>The folder product boxes are registered in, by the names products give as their box.</summary>
    public const string BoxesFolder = "Boxes";

    private Template? model;
    private Template? box;

    /// <summary>The model of one unit, painted in this product's colours; null when no model of that name is registered.</summary>
    [JsonIgnore]
    public Template? Model
    {
        get
        {
            if (model is not null) return model;
            var found = ModelName.Length == 0 ? null : AssetFolders.LoadTemplate($"{ModelsFolder}/{ModelName}");
            return model = found is UnitModelTemplate shape ? shape.For(this) : found;
        }
    }

    /// <summary>The box it is delivered in; null when it has none (or none of that name is registered).</summary>
    [JsonIgnore]
    public Template? Box =>
        box ??= BoxName.Length == 0 ? null : AssetFolders.LoadTemplate($"{BoxesFolder}/{BoxName}");

    /// <summary>Full width, height and depth of one unit in metres, from its model's mesh renderer; zero (with a warning) without one.</summary>
    [JsonIgnore]
    public Vector3 Size
    {
        get
        {
            if (Model is not { } template)
            {
                DevLog.Warning("Model is not assigned for product " + Name);
                return Vector3.Zero;
            }
            if (TemplateProbe.RendererSize(template) is { } size) return size;
            DevLog.Warning("The model has no mesh renderer, for product " + Name);
            return Vector3.Zero;
        }
    }

    /// <summary>Units across, up and deep in a space of <paramref name="containerSize"/>: each axis on its own, never turned to fit better.</summary>
    public UnitGrid FitOnContainer(Vector3 containerSize)
    {
        var unit = Size;
        return new UnitGrid(Fit(containerSize.X, unit.X), Fit(containerSize.Y, unit.Y), Fit(containerSize.Z, unit.Z));
    }

    private static int Fit(float space, float unit)
    {
        var n = MathF.Floor(space / unit);
        return float.IsFinite(n) ? (int)n : 0;
    }

    /// <summary>The units one delivered box holds; −1 for a product that has no box.</summary>
    public int GetBoxQuantity()
    {
        if (Box is not { } template) return -1;
        if (OverrideBoxQuantity) return BoxQuantity.Count;
        var boxSize = (TemplateProbe.ColliderSize(template) ?? Vector3.Zero).FloorToTenth();
        return FitOnContainer(boxSize).Count;
    }
}
