/*
 * Checks the authored assets against each other: identifiers, references, prices, and whether
 * missions can be met in the order they come. Every test reads the lists of a Catalogue, and
 * failure messages name the asset at fault where they can. Several tests build dictionaries by ID,
 * which throw on a duplicate, so when IDs clash the uniqueness test gives the clearest message.
 */
using System.Text.RegularExpressions;
using Quorrin.Tallybrook.Products;
using Quorrin.Tallybrook.Store;
using Goal = Quorrin.Tallybrook.Store.Mission.Goal;

namespace Quorrin.Tallybrook.Game.Tests.Catalogue;

/// <summary>Checks that the authored content holds together: run on every build, like any other test.</summary>
public sealed partial class CatalogueLintTests
{
    /// <summary>The product box models the catalogue ships goods in (built in code under Boxes/).</summary>
    private static readonly string[] BoxModels = ["BoxSmall", "BoxMedium", "BoxLarge", "BoxTall", "TrayProduce"];

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one loads the assets afresh.
    /// </summary>
    private readonly Catalogue c = new();

    [Fact]
    public void Every_asset_file_loads()
    {
        Assert.Empty(c.Unloaded);
    }

    [Fact]
    public void Every_id_is_unique()
    {
        AssertUnique(c.Products.Select(p => p.ProductID), "product");
        AssertUnique(c.Furniture.Select(f => f.FurnitureID), "furniture");
        AssertUnique(c.Licenses.Select(l => l.LicenseID), "licence");
        AssertUnique(c.Missions.Select(m => m.MissionId), "mission");
        // Loans are compared by display name, the text by which a failing loan is also reported.
        AssertUnique(c.Loans.Select(l => l.DisplayName), "loan name");
        // Missions use a target of 0 for goals without a target, so no product may have that ID.
        Assert.DoesNotContain(0, c.Products.Select(p => p.ProductID));
    }

    [Fact]
    public void The_catalogue_covers_every_family_and_display()
    {
        Assert.True(c.Products.Count >= 40, $"{c.Products.Count} products");
        // Both sides are sorted and the right one has no repeats, so a category without a product
        // fails here.
        Assert.Equal(Enum.GetValues<Product.Category>().Order(), c.Products.Select(p => p.ProductCategory).Distinct().Order());
        Assert.Equal([Section.Shelf, Section.Fridge, Section.Freezer, Section.FruitRack], c.Products.Select(p => p.Section).Distinct().Order());
        Assert.True(c.Furniture.Count >= 10, $"{c.Furniture.Count} furniture");
        Assert.True(c.Licenses.Count >= 10, $"{c.Licenses.Count} licences");
        Assert.InRange(c.Licenses.Count(l => l.IsOwnedByDefault), 1, 2);
        Assert.True(c.Loans.Count >= 4, $"{c.Loans.Count} loans");
        Assert.True(c.Missions.Count >= 40, $"{c.Missions.Count} missions");
        Assert.Equal(Enum.GetValues<Goal>().Order(), c.Missions.Select(m => m.GoalType).Distinct().Order());
        // Without Distinct this also limits the number: exactly one rent and one electricity
        // template, so a second rent bill fails.
        Assert.Equal([BillType.Rent, BillType.Electricity], c.Bills.Select(b => b.Type).Order());
        foreach (var type in Enum.GetValues<EmployeeType>())
            Assert.Equal(2, c.Employees.Count(e => e.Type == type));
    }

    [Fact]
    public void Every_product_is_sellable_on_furniture_the_store_can_buy()
    {
        // A product's section must be among those the furniture offers, or there would be nowhere
        // to display it.
        var displays = c.Furniture.Select(f => f.Section).ToHashSet();
        // The list keeps repeats on purpose, so that the next check can catch a product sold by
        // two licences.
        var licensed = c.Licenses.SelectMany(l => l.ProductIds).ToList();
        AssertUnique(licensed, "licensed product");
        foreach (var p in c.Products)
        {
            Assert.False(string.IsNullOrWhiteSpace(p.Name), $"product {p.ProductID} has no name");
            Assert.True(p.PriceInCents > 0 && p.OrderTime > 0, $"{p} has no price or order time");
            Assert.Contains(p.BoxName, BoxModels);
            Assert.False(string.IsNullOrWhiteSpace(p.ModelName), $"{p} has no model");
            Assert.Matches(HexColour(), p.ModelColor);
            Assert.Matches(HexColour(), p.LabelColor);
            Assert.Contains(p.Section, displays);
            Assert.True(licensed.Contains(p.ProductID), $"no licence sells {p}");
            // The quantity is checked only when its override is switched on; a product without the
            // flag may leave it empty.
            if (p.OverrideBoxQuantity) Assert.True(p.BoxQuantity.Count > 0, $"{p} overrides its box with nothing");
            if (p.OverrideShelfQuantity) Assert.True(p.ShelfQuantity.Count > 0, $"{p} overrides its shelf with nothing");
        }
        foreach (var f in c.Furniture)
            Assert.True(f.PriceInCents > 0 && f.Name.Length > 0 && f.ModelName.Length > 0, $"{f} is incomplete");
    }

    [Fact]
    public void Every_licence_reference_resolves_and_the_chains_end()
    {
        var products = c.Products.ToDictionary(p => p.ProductID);
        var licenses = c.Licenses.ToDictionary(l => l.LicenseID);
        foreach (var l in c.Licenses)
        {
            Assert.NotEmpty(l.ProductIds);
            Assert.All(l.ProductIds, id => Assert.True(products.ContainsKey(id), $"{l} names missing product {id}"));
            // Starting with the licence itself catches one that requires itself. For 3 → 2 → 3 the
            // set holds 3, takes 2, then refuses 3, so the test fails instead of circling for
            // ever.
            var seen = new HashSet<int> { l.LicenseID };
            for (var required = l.RequiredLicenseId; required != 0; required = licenses[required].RequiredLicenseId)
            {
                // This must come before the level check and the loop's own step, since both index
                // the dictionary by this ID.
                Assert.True(licenses.ContainsKey(required), $"{l} requires missing licence {required}");
                Assert.True(seen.Add(required), $"{l} is part of a requirement loop");
                // Each link is compared with the licence the chain started from, not with the link
                // before it. An equal level is accepted.
                Assert.True(licenses[required].Level <= l.Level, $"{l} requires a licence of a higher level");
            }
            // A licence owned from the start must cost nothing and require nothing, as the player
            // never buys it.
            if (l.IsOwnedByDefault) Assert.Equal((0, 0), (l.Price, l.RequiredLicenseId));
        }
    }

    [Fact]
    public void Every_mission_target_exists_and_can_be_stocked_by_then()
    {
        var licenses = c.Licenses.ToDictionary(l => l.LicenseID);
        // Starts with the default licences and grows as missions ask for more, so at each mission
        // it holds what a player following them in order would own.
        var owned = c.Licenses.Where(l => l.IsOwnedByDefault).Select(l => l.LicenseID).ToHashSet();
        // Maps each product to the licence that sells it; a product listed by two licences would
        // make ToDictionary throw.
        var licenceOf = c.Licenses.SelectMany(l => l.ProductIds.Select(id => (id, l.LicenseID))).ToDictionary(x => x.id, x => x.LicenseID);
        // ID order stands for playing order here, and the growth of the owned set depends on it.
        foreach (var m in c.Missions.OrderBy(m => m.MissionId))
        {
            Assert.True(m.GoalAmount > 0 && m.Reward > 0, $"mission {m.MissionId} has no goal or reward");
            switch (m.GoalType)
            {
                case Goal.Sell or Goal.Restock:
                    Assert.True(licenceOf.TryGetValue(m.TargetId, out var licence), $"mission {m.MissionId} names missing product {m.TargetId}");
                    // If mission 4 asks for licence 2, mission 5 may ask for that licence's
                    // products but mission 3 may not.
                    Assert.True(owned.Contains(licence), $"mission {m.MissionId} asks for product {m.TargetId} before its licence {licence} is asked for");
                    break;
                case Goal.Furnish:
                    Assert.Contains(m.TargetId, c.Furniture.Select(f => f.FurnitureID));
                    break;
                case Goal.License:
                    Assert.True(licenses.TryGetValue(m.TargetId, out var wanted), $"mission {m.MissionId} names missing licence {m.TargetId}");
                    // A required ID of 0 means no requirement; any other must be a default licence
                    // or one asked for by an earlier mission.
                    Assert.True(wanted!.RequiredLicenseId == 0 || owned.Contains(wanted.RequiredLicenseId), $"mission {m.MissionId} asks for {wanted} before its requirement");
                    // Added only after the check above, so a licence cannot count towards its own
                    // requirement.
                    owned.Add(m.TargetId);
                    break;
                default:
                    // The remaining goals have no target, so a leftover ID is treated as an
                    // authoring mistake.
                    Assert.Equal(0, m.TargetId);
                    break;
            }
        }
    }

    [Fact]
    public void The_first_hour_is_gentle()
    {
        // Sorted by ID, because the loaded list is not assumed to be in mission order.
        var first = c.Missions.OrderBy(m => m.MissionId).Take(5).ToList();
        Assert.Equal(1, first[0].MissionId);
        Assert.Equal((Goal.Checkout, 1), (first[0].GoalType, first[0].GoalAmount));
        // Revenue goals have a far higher limit than the others: 2,000 of revenue passes, while 6
        // checkouts fail.
        Assert.All(first, m => Assert.True(m.GoalType == Goal.Revenue ? m.GoalAmount <= 2500 : m.GoalAmount <= 5, $"mission {m.MissionId} is a big ask early on"));
        Assert.All(first, m => Assert.True(m.Reward <= 100, $"mission {m.MissionId} pays too much early on"));
    }

    [Fact]
    public void Every_loan_and_slot_can_be_paid()
    {
        // At least one payment and an interval of at least one day-step are needed for a schedule
        // that moves forward.
        Assert.All(c.Loans, l => Assert.True(l.TotalPayments >= 1 && l.PaymentInterval >= 1 && l.Principal > 0, $"{l.DisplayName} cannot be repaid"));
        Assert.All(c.Bills, b => Assert.True(b.FrequencyInDays >= 1 && b.Amount > 0, $"the {b.Type} bill never comes"));
        foreach (var e in c.Employees)
        {
            Assert.True(e.Cost > 0 && e.Description.Length > 0 && e.DisplayName.Length > 0, $"a {e.Type} slot is incomplete");
            Assert.Equal(BillType.Salary, e.SalaryBill.Type);
            Assert.True(e.SalaryBill.FrequencyInDays >= 1 && e.SalaryBill.Amount > 0, $"{e.DisplayName} has no salary");
            // A null Fault means the profile reports no problem; otherwise its text goes into the
            // failure message.
            Assert.True(e.Fault is null, $"{e.DisplayName}: {e.Fault}");
        }
    }

    private static void AssertUnique<T>(IEnumerable<T> ids, string what)
    {
        // Grouping names each repeated value once: 3, 5, 3, 3 reports just 3.
        var duplicates = ids.GroupBy(i => i).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.True(duplicates.Count == 0, $"duplicate {what} IDs: {string.Join(", ", duplicates)}");
    }

    /// <summary>
    /// Takes a hash and exactly six hex digits in either case: #1A2b3C passes and #FFF does not.
    /// </summary>
    [GeneratedRegex("^#[0-9A-Fa-f]{6}$")]
    private static partial Regex HexColour();
}
