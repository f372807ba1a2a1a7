/*
 * Checks the whole authored catalogue against the models, so a new product or piece of furniture
 * is covered as soon as it is listed. Products must have a model, a size and a usable box, and
 * must fit each shelf of the shelving units in their section. Furniture definitions must spawn a
 * piece that carries their id and section.
 */
using Quorrin.Tallybrook.Content.Models;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Game.Tests.Products;

public sealed class CatalogueModelTests
{
    [Fact]
    public void Every_product_has_a_model_a_box_and_room_on_its_own_kind_of_furniture()
    {
        using var fixture = new ShelfFixture();
        var catalogue = new Catalogue.Catalogue();
        foreach (var product in catalogue.Products)
        {
            Assert.NotNull(product.Model);
            Assert.True(product.Size.X > 0 && product.Size.Y > 0 && product.Size.Z > 0, $"{product} has no size");
            // Above zero rules out both a box too small for one unit and the -1 given when there
            // is no box.
            Assert.True(product.GetBoxQuantity() > 0, $"{product} fits no box");
            // The units are spawned anew for each product, so Initialize never meets a shelf bound
            // to an earlier one. OfType drops nulls and pieces that are not shelving.
            var shelving = catalogue.Furniture.Where(f => f.Section == product.Section)
                .Select(f => Furniture.Spawn(f, default, System.Numerics.Quaternion.Identity)).OfType<ShelvingUnit>().ToList();
            // Without this check a section with no shelving would skip the loops below and pass.
            Assert.NotEmpty(shelving);
            foreach (var unit in shelving)
            foreach (var shelf in unit.Shelves)
            {
                shelf.Initialize(product);
                Assert.True(shelf.Capacity > 0, $"{product} does not fit {unit.Name}'s {shelf.SceneObject.Name}");
            }
        }
    }

    [Fact]
    public void Every_furniture_definition_has_a_model_that_knows_its_definition()
    {
        using var fixture = new ShelfFixture();
        foreach (var definition in new Catalogue.Catalogue().Furniture)
        {
            var piece = Furniture.Spawn(definition, default, System.Numerics.Quaternion.Identity);
            Assert.NotNull(piece);
            Assert.Equal(definition.FurnitureID, piece.FurnitureID);
            Assert.Equal(definition.Section, piece.Section);
        }
    }

    [Fact]
    public void Unit_models_stay_low_poly()
    {
        foreach (var (name, triangles) in GameModels.UnitAndBoxTriangleCounts())
            Assert.True(triangles <= 150, $"{name} has {triangles} triangles");
    }
}
