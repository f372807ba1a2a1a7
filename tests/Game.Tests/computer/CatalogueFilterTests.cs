/*
 * Drives the catalogue's category and section drop-downs and checks which listing rows are active
 * afterwards. Rows are made once per licensed product and only switched on or off by a filter, so
 * the tests hold on to the row list and compare it later. Buying a licence appends rows to that
 * same list, and they must obey whatever filter is set at that moment.
 */
using Quorrin.Tallybrook.Computer;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Game.Tests.Computer;

/// <summary>The catalogue's two filters, and the rows a new licence brings.</summary>
public sealed class CatalogueFilterTests : IDisposable
{
    private readonly ComputerFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void The_drop_downs_list_all_then_every_kind_in_title_case()
    {
        Assert.Equal(["All Categories", "Food And Beverages", "Personal Care And Hygiene", "Household Items", "Health And Wellness", "Electronics And Accessories", "Miscellaneous"],
            f.Monitor.CategoryDropdown.Options);
        Assert.Equal(["All Sections", "General", "Shelf", "Fridge", "Freezer", "Fruit Rack"], f.Monitor.SectionDropdown.Options);
    }

    [Fact]
    public void Only_licensed_goods_have_rows_and_filtering_shows_and_hides_them_without_rebuilding()
    {
        var rows = f.Monitor.ProductListings.ToList();
        Assert.Equal(f.Data.ProductDB.Where(p => p.HasLicense).Select(p => p.Name), rows.Select(r => r.Item!.Name));
        // Takes the count from 1 to 3, a mark that would be lost if filtering made the row anew.
        rows[0].UpdateAmount(+2, false);

        // Option 0 is the "All" entry, so a category sits one place after its enum value.
        f.Monitor.CategoryDropdown.Value = (int)Product.Category.FoodAndBeverages + 1;
        Assert.All(rows, r => Assert.Equal(r.Category == Product.Category.FoodAndBeverages, r.Active));
        Assert.False(f.Monitor.NoProductsNote!.Active);
        // A new game licenses no electronics: the page says so instead of showing an empty list.
        f.Monitor.CategoryDropdown.Value = (int)Product.Category.ElectronicsAndAccessories + 1;
        Assert.True(f.Monitor.NoProductsNote.Active);
        f.Monitor.CategoryDropdown.Value = 0;
        Assert.All(rows, r => Assert.True(r.Active));
        Assert.False(f.Monitor.NoProductsNote.Active);
        Assert.Equal(rows, f.Monitor.ProductListings);
        Assert.Equal(3, rows[0].Amount);

        var furniture = f.Monitor.FurnitureListings;
        f.Monitor.SectionDropdown.Value = (int)Section.Fridge + 1;
        Assert.All(furniture, r => Assert.Equal(r.Section == Section.Fridge, r.Active));
        f.Monitor.SectionDropdown.Value = 0;
        Assert.All(furniture, r => Assert.True(r.Active));
        // General furniture hides its section text, though its row is shown.
        Assert.Contains(furniture, r => r.Section == Section.General && !r.SectionText.Active);
    }

    [Fact]
    public void A_licence_bought_under_a_filter_adds_its_rows_at_the_end_obeying_the_filter()
    {
        f.Data.Data.CurrentLevel = 2;
        var pantry = f.Data.LicenseDB.First(l => l.Name == "Pantry Staples");
        Assert.DoesNotContain(f.Monitor.ProductListings, r => pantry.Products.Contains(r.Item));
        var before = f.Monitor.ProductListings.Count;
        // The filter is set before the purchase, so the new rows must pick it up as they are made.
        f.Monitor.CategoryDropdown.Value = (int)Product.Category.Miscellaneous + 1;

        Assert.True(f.Store.PurchaseLicense(pantry));

        var added = f.Monitor.ProductListings.Skip(before).ToList();
        Assert.Equal(pantry.Products, added.Select(r => r.Item));
        Assert.All(added, r => Assert.Equal(r.Category == Product.Category.Miscellaneous, r.Active));
        // At least one new row is hidden, which proves the filter was applied and the check above
        // did not pass on matching rows alone.
        Assert.Contains(added, r => !r.Active);
    }
}
