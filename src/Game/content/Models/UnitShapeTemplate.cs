using System.Runtime.CompilerServices;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Content.Models;

/// <summary>
/// A unit shape by the name products give as their model. Built on its own it shows neutral colours; each product
/// gets a painted copy whose mesh is made once and shared by every unit of that product.
/// </summary>
internal sealed class UnitShapeTemplate(string shape) : UnitModelTemplate(shape)
{
    private static readonly Color NeutralBody = new(0.8f, 0.8f, 0.8f);
    private readonly Dictionary<int, Template> painted = new();
    private Mesh? neutral;

    public override Template For(Product product)
    {
        if (painted.TryGetValue(product.ProductID, out var template)) return template;
        var body = ModelColours.Hex(product.ModelColor, NeutralBody);
        var label = ModelColours.Hex(product.LabelColor, Color.White);
        var mesh = UnitShapes.Build(Name, body, label, out _);
        template = new PaintedUnit(Name, mesh);
        painted[product.ProductID] = template;
        return template;
    }

    protected override SceneObject Build() => Unit(Name, neutral ??= UnitShapes.Build(Name, NeutralBody, Color.White, out _));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static SceneObject Unit(string name, Mesh mesh)
    {
        var unit = new SceneObject(name);
        unit.AddComponent(new MeshRenderer(mesh, ModelColours.VertexColoured));
        return unit;
    }

    // One product's units: a restored store builds tens of thousands of them, so straight to the shape.
    private sealed class PaintedUnit(string name, Mesh mesh) : Template(name)
    {
        protected override SceneObject Build() => Unit(Name, mesh);
    }
}
