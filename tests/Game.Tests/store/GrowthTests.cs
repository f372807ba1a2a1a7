/*
 * Exercises buying licences and expansions through the store manager, and the rules that decide
 * what is held, offered or refused. The constructor opens a new game, builds a store with three
 * expansions, starts a mission chain and only then listens for purchase events. Each test then
 * changes the saved data or calls a purchase, and reads the outcome from that data, the recorded
 * events, and the sounds and messages the harness collects. A few tests build their own licences
 * or expansion instead, to check one rule alone.
 */
using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Products;
using Quorrin.Tallybrook.Store;
using static Quorrin.Tallybrook.Game.Tests.Store.MissionChain;

namespace Quorrin.Tallybrook.Game.Tests.Store;

/// <summary>
/// Buying licences and expansions over a loaded new game: a store with three expansions (100, 200 and 300, the
/// second unlocking the warehouse), each authored as a closing wall and an inactive new floor, and a mission chain
/// whose first mission wants licence 3.
/// </summary>
public sealed class GrowthTests : IDisposable
{
    /// <summary>
    /// Listed in the order they are sold; an expansion's place here is also its index in the
    /// store's list.
    /// </summary>
    private static readonly (int Price, bool Warehouse)[] Authored = [(100, false), (200, true), (300, false)];
    private readonly StoreHarness harness = new();
    private readonly DataManager data;
    private readonly StoreManager store;
    private readonly List<string> events = [];

    public GrowthTests()
    {
        data = harness.Open();
        store = harness.Store(new Vector3(10, 4, 10), new Vector3(0, 0, -8), s =>
        {
            foreach (var (price, warehouse) in Authored)
            {
                var expansion = new SceneObject($"Expansion {price}").AddComponent(new Expansion { UnlockPrice = price, UnlockWarehouse = warehouse, RequiredLevel = 2 });
                _ = new SceneObject("Closing wall", expansion.Transform);
                // The wall is added before the floor, and the checks on an expansion's look rely
                // on that order of children.
                new SceneObject("New floor", expansion.Transform).SetActive(false);
                s.Expansions.Add(expansion);
            }
        });
        Start(data, Link(1, Mission.Goal.License, 1, target: 3));
        // The scene settles for two frames before the handlers are attached, so the event list
        // holds only what a test's own purchase raises.
        harness.Step(2);
        store.OnLicensePurchased += l => events.Add($"licence {l.LicenseID}");
        store.OnExpansionPurchased += level => events.Add($"expansion {level}");
    }

    public void Dispose() => harness.Dispose();

    /// <summary>
    /// Gives the active state of the wall, then of the floor: true, false before the purchase and
    /// false, true after it.
    /// </summary>
    private bool[] Look(int i) => store.Expansions[i].Transform.Children.Select(c => c.SceneObject.ActiveSelf).ToArray();

    [Theory]
    [InlineData("owned by default", false, 2, true)]
    [InlineData("owned by default", true, 2, true)]
    [InlineData("bought", false, 2, false)]
    [InlineData("bought", true, 2, true)]
    [InlineData("none", false, 1, false)]
    [InlineData("none", false, 2, true)]
    public void A_licence_is_offered_from_its_level_once_a_bought_requirement_is_held(string required, bool requirementHeld, int playerLevel, bool available)
    {
        var requirementProduct = new Product { ProductID = 900 };
        var requirement = new License { LicenseID = 90, IsOwnedByDefault = required == "owned by default", ProductIds = [900] };
        // Resolve turns IDs into objects through the lookups it is given, so these licences work
        // without the game's own catalogue; a required ID of 0 stands for no requirement.
        requirement.Resolve(_ => requirementProduct, _ => null);
        var wanted = new License { LicenseID = 91, Level = 2, RequiredLicenseId = required == "none" ? 0 : 90 };
        wanted.Resolve(_ => null, id => id == 90 ? requirement : null);
        // Licensing product 900, the requirement's only product, is what makes the requirement
        // held. In the row "bought", false, 2 this is skipped, so the wanted licence stays
        // unavailable although the level is high enough.
        if (requirementHeld) data.Data.LicensedProducts.Add(900);

        Assert.Equal(available, wanted.IsAvailableAt(playerLevel));
    }

    [Fact]
    public void A_licence_with_only_some_of_its_products_licensed_is_not_held_and_opens_nothing_that_needs_it()
    {
        var pantry = data.GetLicenseById(3)!;
        var hotDrinks = data.GetLicenseById(6)!;
        Assert.Same(pantry, hotDrinks.RequiredLicense);
        // All products but the last are licensed. Level 99 rules out the level as a reason for
        // refusal, so adding the last product is the one change that opens the dependent licence.
        foreach (var product in pantry.Products.SkipLast(1)) data.Data.LicensedProducts.Add(product.ProductID);

        Assert.False(pantry.IsPurchased);
        Assert.False(hotDrinks.IsAvailableAt(playerLevel: 99));

        data.Data.LicensedProducts.Add(pantry.Products[^1].ProductID);
        Assert.True(pantry.IsPurchased);
        Assert.True(hotDrinks.IsAvailableAt(playerLevel: 99));
    }

    [Fact]
    public void A_licence_whose_products_are_already_licensed_still_costs_its_price_and_completes_its_mission()
    {
        var pantry = data.GetLicenseById(3)!;
        foreach (var product in pantry.Products) data.Data.LicensedProducts.Add(product.ProductID);
        var money = data.PlayerMoney;
        // Two records are kept apart here: IsPurchased follows the licensed products, while a sale
        // is refused only once the ID is among the owned licences. The licence can therefore read
        // as purchased and still be sold once.
        Assert.True(pantry.IsPurchased);

        Assert.True(store.PurchaseLicense(pantry));

        Assert.Equal(money - pantry.Price, data.PlayerMoney);
        Assert.Contains(3, data.Data.OwnedLicenses);
        Assert.Equal(["licence 3"], events);
        Assert.Equal([AudioID.Kaching], harness.Sounds);
        Assert.True(data.Data.CurrentMission!.IsComplete);

        // Owned now: a second purchase (a double click in a listing) is refused and charges nothing.
        Assert.False(store.PurchaseLicense(pantry));
        Assert.Equal(money - pantry.Price, data.PlayerMoney);
        Assert.Equal((StoreManager.AlreadyLicensed, PlayerMessages.Refusal), harness.Messages[^1]);
    }

    [Fact]
    public void A_newly_bought_licence_licenses_its_products_and_is_purchased()
    {
        var dairy = data.GetLicenseById(4)!;
        Assert.False(dairy.IsPurchased);
        Assert.All(dairy.Products, p => Assert.False(p.HasLicense));

        Assert.True(store.PurchaseLicense(dairy));

        Assert.True(dairy.IsPurchased);
        Assert.All(dairy.Products, p => Assert.True(p.HasLicense));
        // Dairy is licence 4 and the mission wants licence 3, so this purchase must not complete
        // it.
        Assert.False(data.Data.CurrentMission!.IsComplete);
    }

    [Theory]
    [InlineData("licence")]
    [InlineData("expansion")]
    public void With_too_little_money_a_purchase_is_refused_and_changes_nothing(string what)
    {
        var pantry = data.GetLicenseById(3)!;
        // One cent short of the price tests the edge of the money check; the first expansion costs
        // 100, so the player has 99.99.
        data.PlayerMoney = what == "licence" ? pantry.Price - 0.01m : Authored[0].Price - 0.01m;
        // Tuples compare by value, so one assertion after the refusal covers the money, both
        // licence lists, the expansion level and the warehouse.
        var before = (data.PlayerMoney, data.Data.LicensedProducts.Count, data.Data.OwnedLicenses.Count, data.Data.ExpansionLevel, data.Data.IsWarehouseUnlocked);
        var progress = data.Data.CurrentMission!.Progress;

        Assert.False(what == "licence" ? store.PurchaseLicense(pantry) : store.PurchaseExpansion());

        Assert.Equal(before, (data.PlayerMoney, data.Data.LicensedProducts.Count, data.Data.OwnedLicenses.Count, data.Data.ExpansionLevel, data.Data.IsWarehouseUnlocked));
        Assert.Equal([true, false], Look(0));
        Assert.Equal(progress, data.Data.CurrentMission.Progress);
        Assert.Empty(events);
        Assert.Empty(harness.Sounds);
        Assert.Equal((DataManager.NotEnoughMoney, PlayerMessages.Refusal), harness.Messages[^1]);
    }

    [Fact]
    public void Expansions_open_in_order_the_warehouse_stays_unlocked_and_none_is_sold_past_the_last()
    {
        var money = data.PlayerMoney;
        var unlocked = new List<bool>();
        for (var i = 0; i < Authored.Length; i++)
        {
            Assert.True(store.IsCurrentExpansion(store.Expansions[i]));
            Assert.True(store.PurchaseExpansion());
            unlocked.Add(data.Data.IsWarehouseUnlocked);
            Assert.Equal([false, true], Look(i));
            Assert.True(store.IsExpansionPurchased(store.Expansions[i]));
        }
        // The second expansion unlocks the warehouse, and the third, which has no warehouse flag,
        // must not lock it again.
        Assert.Equal([false, true, true], unlocked);
        Assert.Equal(["expansion 1", "expansion 2", "expansion 3"], events);
        // Each purchase plays the till sound and then the construction sound, so three purchases
        // give six sounds in that order.
        Assert.Equal(Enumerable.Repeat(new[] { AudioID.Kaching, AudioID.Construction }, 3).SelectMany(s => s), harness.Sounds);
        // The three prices, 100, 200 and 300, add up to 600.
        Assert.Equal(money - 600, data.PlayerMoney);

        // None left: refused with a message rather than reaching past the list.
        Assert.False(store.PurchaseExpansion());
        Assert.Equal((3, money - 600), (data.Data.ExpansionLevel, data.PlayerMoney));
        Assert.Equal((StoreManager.NothingToExpand, PlayerMessages.Refusal), harness.Messages[^1]);
        // With the level at 3 there is no expansion at the next index, so none may count as
        // current.
        Assert.All(store.Expansions, e => Assert.False(store.IsCurrentExpansion(e)));
    }

    [Fact]
    public void Only_the_next_expansion_is_offered_and_only_from_its_level()
    {
        Assert.True(store.PurchaseExpansion());
        Assert.Equal([true, false, false], store.Expansions.Select(store.IsExpansionPurchased));
        Assert.Equal([false, true, false], store.Expansions.Select(store.IsCurrentExpansion));
        Assert.Equal([false, false, false], store.Expansions.Select(store.IsExpansionAvailable));

        // The second expansion is already the current one but requires level 2; gaining just
        // enough experience to leave level 1 makes it available, while the third still waits its
        // turn.
        data.AddExperience(DataManager.ExperienceToLeave(1));
        Assert.Equal([false, true, false], store.Expansions.Select(store.IsExpansionAvailable));
    }

    /// <summary>
    /// Opening goes one way: a later false does not close the expansion again, and a repeated true
    /// changes nothing. A version that flipped the children on every call would fail the row true,
    /// true by putting the wall back.
    /// </summary>
    [Theory]
    [InlineData(new[] { true }, true)]
    [InlineData(new[] { true, true }, true)]
    [InlineData(new[] { true, false }, true)]
    [InlineData(new[] { false }, false)]
    [InlineData(new[] { false, true, true }, true)]
    public void An_expansion_swaps_to_its_bought_look_once_however_often_its_state_is_applied(bool[] applied, bool opened)
    {
        var expansion = new SceneObject("Expansion").AddComponent(new Expansion());
        _ = new SceneObject("Closing wall", expansion.Transform);
        new SceneObject("New floor", expansion.Transform).SetActive(false);

        foreach (var state in applied) expansion.SetPurchasedState(state);

        Assert.Equal(opened ? [false, true] : [true, false], expansion.Transform.Children.Select(c => c.SceneObject.ActiveSelf));
    }
}
