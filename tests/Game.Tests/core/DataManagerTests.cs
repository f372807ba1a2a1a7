/*
 * Exercises the DataManager over its whole life: opening a slot, changing money, experience and
 * prices, saving, quitting and opening again. Each test owns a StoreHarness, which supplies the
 * save folder, clock, input and recorded messages, and is disposed afterwards. A test usually
 * opens a slot, acts on the manager, then reads the live data or loads the written file back
 * through SaveSystem. Save participants passed to the harness stand in for the parts of the store
 * that rebuild and record their own kind of data. Their order against the save event, and which
 * record they write into, is checked too.
 */
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Core.Saving;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Services;
using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.Game.Tests.Core;

public sealed class DataManagerTests : IDisposable
{
    private readonly StoreHarness store = new();

    public void Dispose() => store.Dispose();

    [Fact]
    public void An_empty_slot_starts_a_new_game_from_the_configuration()
    {
        var manager = store.Open(slot: 2);
        var data = manager.Data;

        Assert.True(manager.IsLoaded);
        Assert.Same(manager, DataManager.Instance);
        // The tuple pins the starting values, and later tests count from this 2000 balance.
        Assert.Equal(("BROOKSIDE MART", "#FFFFFF", 2000m, 1, 0), (data.StoreName, data.NameColor, data.PlayerMoney, data.CurrentLevel, data.CurrentExperience));
        Assert.Equal((1, 480, 0, false), (data.TotalDays, data.TotalMinutes, data.ExpansionLevel, data.IsWarehouseUnlocked));
        Assert.Equal((2000m, 0m, 0m, 0), (data.CurrentSummary!.PreviousBalance, data.CurrentSummary.TotalRevenues, data.CurrentSummary.TotalSpending, data.CurrentSummary.TotalCustomers));
        Assert.Equal((1, 0, false), (data.CurrentMission!.MissionID, data.CurrentMission.Progress, data.CurrentMission.IsComplete));
        Assert.Equal((DateTime.MinValue, TimeSpan.Zero), (data.LastSaved, data.TotalPlaytime));
        // A new game licenses the products of the licences owned by default, without listing those
        // licences in OwnedLicenses. Both sides are sorted because only the set matters.
        var defaults = manager.LicenseDB.Where(l => l.IsOwnedByDefault).SelectMany(l => l.ProductIds).Order();
        Assert.Equal(defaults, data.LicensedProducts.Order());
        Assert.Empty(data.OwnedLicenses);
        // Opening an empty slot must not create its file; that waits for the first save.
        Assert.False(File.Exists(store.Folder.File("GameData2.dat")));
    }

    [Fact]
    public void Without_a_default_licence_a_new_game_licenses_nothing()
    {
        var root = Directory.CreateTempSubdirectory("assets").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "Licenses"));
            Directory.CreateDirectory(Path.Combine(root, "Products"));
            File.WriteAllText(Path.Combine(root, "Products", "soup.json"), """{ "productId": 1, "name": "Soup", "priceInCents": 99 }""");
            File.WriteAllText(Path.Combine(root, "Licenses", "soups.json"), """{ "licenseId": 1, "name": "Soups", "products": [1] }""");
            // The root has to point at the small catalogue before the store opens, because the
            // manager reads its databases from there.
            Engine.Platform.AssetFolders.Root = root;

            var manager = store.Open();

            Assert.Empty(manager.Data.LicensedProducts);
            Assert.Single(manager.GetLicenseById(1)!.Products);
        }
        finally
        {
            // The root is static, so it is put back even when an assertion fails, and before the
            // folder it named is deleted.
            Engine.Platform.AssetFolders.Root = Catalogue.Catalogue.Root;
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void The_databases_are_sorted_and_licences_resolved()
    {
        var manager = store.Open();
        // Comparing the list with its own sorted copy proves the order without naming products, so
        // the catalogue can grow freely.
        Assert.Equal(manager.ProductDB.Select(p => p.ProductID).Order(), manager.ProductDB.Select(p => p.ProductID));
        Assert.Equal(manager.FurnitureDB.Select(f => f.FurnitureID).Order(), manager.FurnitureDB.Select(f => f.FurnitureID));
        Assert.Equal(manager.LoanTemplateDB.Select(l => l.Principal).Order(), manager.LoanTemplateDB.Select(l => l.Principal));
        var pantry = manager.GetLicenseById(3)!;
        // Same, not Equal: a licence must point at the very objects held in the databases, so that
        // a change to one is seen through both.
        Assert.Same(manager.GetLicenseById(1), pantry.RequiredLicense);
        Assert.Same(manager.GetProductById(pantry.ProductIds[0]), pantry.Products[0]);
        Assert.Null(manager.GetProductById(999));
        Assert.True(manager.GetLicenseById(1)!.IsPurchased);
        Assert.False(pantry.IsPurchased);
        Assert.True(manager.GetProductById(101)!.HasLicense);
    }

    [Fact]
    public void Every_balance_change_is_revenue_or_spending_of_the_day()
    {
        var manager = store.Open();
        var seen = new List<decimal>();
        manager.OnMoneyChanged += seen.Add;
        var summary = manager.Data.CurrentSummary!;

        manager.PlayerMoney = 100m;
        manager.PlayerMoney = 60m;
        // Setting the balance to its present value adds nothing to the summary but still raises
        // the event, hence the second 60 in the expected list.
        manager.PlayerMoney = 60m;
        manager.PlayerMoney = -5m;

        Assert.Equal([100m, 60m, 60m, -5m], seen);
        // The falls from 2000 to 100, 100 to 60 and 60 to -5 add up to 2005. The balance may go
        // below zero, and the whole fall still counts as spending.
        Assert.Equal(1900m + 40m + 65m, summary.TotalSpending);
        Assert.Equal(0m, summary.TotalRevenues);
    }

    /// <summary>
    /// The cost does not rise at every level: 3 and 4 both need 7, and 6 and 7 both need 9.
    /// </summary>
    [Theory]
    [InlineData(1, 5)]
    [InlineData(2, 6)]
    [InlineData(3, 7)]
    [InlineData(4, 7)]
    [InlineData(5, 8)]
    [InlineData(6, 9)]
    [InlineData(7, 9)]
    [InlineData(8, 10)]
    [InlineData(9, 11)]
    [InlineData(10, 12)]
    public void Each_level_needs_more_experience(int level, int needed)
    {
        store.Open();
        Assert.Equal(needed, DataManager.ExperienceToLeave(level));
    }

    [Fact]
    public void Experience_can_raise_several_levels_at_once()
    {
        var manager = store.Open();
        var levels = new List<int>();
        var progress = new List<float>();
        manager.OnLevelUp += levels.Add;
        manager.OnExperienceGain += progress.Add;

        manager.AddExperience(12);

        // From 12, level 1 takes 5 and leaves 7, then level 2 takes 6 and leaves 1 at level 3.
        Assert.Equal((3, 1), (manager.Data.CurrentLevel, manager.Data.CurrentExperience));
        Assert.Equal([2, 3], levels);
        // Progress is announced once for the whole gain, after the last level-up, as the 1 left
        // over out of the 7 that level 3 needs.
        Assert.Equal([1f / 7f], progress);
        Assert.Equal(2, store.Messages.Count(m => m.Text == "Level Up!"));
    }

    [Theory]
    [InlineData("4", 1, 4, "")]          // one short of the five that level 1 needs
    [InlineData("4,1", 2, 0, "2")]       // exactly the five
    [InlineData("5", 2, 0, "2")]
    [InlineData("11", 3, 0, "2,3")]      // exactly five and then the six that level 2 needs
    [InlineData("10", 2, 5, "2")]
    public void A_level_is_reached_at_exactly_the_experience_it_needs(string gains, int level, int experience, string levelUps)
    {
        var manager = store.Open();
        var reached = new List<int>();
        manager.OnLevelUp += reached.Add;

        // Each number is a separate call, so "4,1" checks that experience carries over between
        // calls while "5" reaches the same level in one.
        foreach (var gain in gains.Split(',').Select(int.Parse)) manager.AddExperience(gain);

        Assert.Equal((level, experience), (manager.Data.CurrentLevel, manager.Data.CurrentExperience));
        // An empty expected string stands for no level-up, as joining an empty list gives an empty
        // string.
        Assert.Equal(levelUps, string.Join(",", reached));
        Assert.Equal(reached.Count, store.Messages.Count(m => m.Text == "Level Up!"));
        Assert.Equal(reached.Count, store.Sounds.Count(s => s == AudioID.LevelUp));
    }

    [Fact]
    public void A_loaded_save_refunds_open_orders_and_sells_what_customers_held()
    {
        var saved = SaveFixtures.Populated();
        SaveSystem.SaveData(saved, "GameData1");

        // A store manager that was never placed: no customers, so nothing carried at the next save.
        var manager = store.Open(participants: d => [new RefundSaving(d, new StoreManager())]);

        // The saved balance of 2345.67 gains the 50 of open orders and the 3.125 customers were
        // holding, giving 2398.795.
        Assert.Equal(2345.6700m + 50.00m + 3.1250m, manager.PlayerMoney);
        // Both amounts are rises in the balance, so they count as revenue of the day: 412.5 +
        // 53.125 = 465.625.
        Assert.Equal(412.5000m + 53.1250m, manager.Data.CurrentSummary!.TotalRevenues);
        // The amounts must be cleared once paid out, or saving and loading again would pay them a
        // second time.
        Assert.Equal((0m, 0m), (manager.Data.PendingOrdersValue, manager.Data.UnpaidProductsValue));

        manager.SaveGameData();
        var written = SaveSystem.LoadData("GameData1").Data!;
        Assert.Equal((0m, 0m), (written.PendingOrdersValue, written.UnpaidProductsValue));
        // Without a furniture participant the furniture is written back as it was read, whatever ran before.
        Assert.Equal(saved.SavedFurnitures.Select(f => f.FurnitureID), written.SavedFurnitures.Select(f => f.FurnitureID));
    }

    [Fact]
    public void Each_stretch_of_play_is_counted_once()
    {
        var manager = store.Open();
        store.Now += TimeSpan.FromMinutes(10);
        store.Loop.SetApplicationPaused(true);
        store.Loop.SetApplicationPaused(false);
        store.Now += TimeSpan.FromMinutes(15);
        store.Loop.SetApplicationPaused(true);

        // The first pause counts 10 minutes and the second only the 15 since then. Counting again
        // from the opening would give 10 + 25 = 35.
        Assert.Equal(TimeSpan.FromMinutes(25), manager.Data.TotalPlaytime);
        var written = SaveSystem.LoadData("GameData1").Data!;
        Assert.Equal(TimeSpan.FromMinutes(25), written.TotalPlaytime);
        // Pausing saves the slot by itself, so the file carries the time of the second pause
        // without a call to SaveGameData.
        Assert.Equal(store.Now, written.LastSaved);
    }

    /// <summary>Writes one box record at every save, and counts what it was given to rebuild.</summary>
    private sealed class OneBox : ISaveParticipant
    {
        public SavedKind Kind => SavedKind.Boxes;
        public int Restored { get; private set; }
        public void Restore(GameData data) => Restored = data.SavedBoxes.Count;
        /// <summary>
        /// Replaces the list instead of adding to it, so a save holds one box however many were
        /// loaded.
        /// </summary>
        public void Capture(GameData data) => data.SavedBoxes = [new BoxData { Name = "BoxSmall", ProductID = 101, Quantity = 4 }];
    }

    [Fact]
    public void Quitting_saves_each_kind_through_its_participant_and_keeps_the_kinds_without_one_as_they_were_read()
    {
        SaveSystem.SaveData(SaveFixtures.Populated(), "GameData2");
        var boxes = new OneBox();
        var logged = new List<string>();
        // The log event is static, so the handler is removed in the finally block; otherwise it
        // would go on collecting lines from later tests.
        DevLog.Written += Record;
        try
        {
            var manager = store.Open(slot: 2, participants: _ => [boxes]);
            var saveEvent = new List<int>();
            // Notes how many boxes the record holds at the moment of the event, which shows
            // whether the participants ran before it or after.
            manager.OnSave += () => saveEvent.Add(manager.Data.SavedBoxes.Count);

            store.Loop.RequestQuit();
            // The quit is only requested above; this frame runs before the file is read back.
            store.Loop.Step(1f / 60f);

            // Restore saw the three boxes in the file, before Capture replaced them with one.
            Assert.Equal(3, boxes.Restored);
            // The save event comes after the participants have written.
            Assert.Equal([1], saveEvent);
            var written = SaveSystem.LoadData("GameData2").Data!;
            Assert.Equal(["BoxSmall"], written.SavedBoxes.Select(b => b.Name));
            // Each furniture list is put into an otherwise default GameData, so the two dumps can
            // differ only in furniture.
            Assert.Equal(SaveComparison.Dump(new GameData { SavedFurnitures = SaveFixtures.Populated().SavedFurnitures }), SaveComparison.Dump(new GameData { SavedFurnitures = written.SavedFurnitures }));
            Assert.Equal(2, written.SavedCleanables.Count);
            // The kinds that no participant handles are named together in a single log line, not
            // one line for each kind.
            Assert.Single(logged, l => l.Contains("Nothing in this store rebuilds Furniture, FurnitureBoxes"));
        }
        finally
        {
            DevLog.Written -= Record;
        }

        void Record(LogLevel level, string line) => logged.Add(line);
    }

    [Fact]
    public void Becoming_whole_runs_the_save_path_once_into_a_copy_without_touching_a_file_or_telling_anyone()
    {
        SaveSystem.SaveData(SaveFixtures.Populated(), "GameData2");
        var path = SaveSystem.PathOf("GameData2");
        var before = File.ReadAllBytes(path);
        var captured = new List<GameData>();
        // Wake stops short of the step in which the manager becomes whole, which leaves room to
        // attach the save handler first. Opening fully would let that moment pass unseen.
        var manager = store.Wake(slot: 2, participants: _ => [new OneBox(), new Recording(captured)]);
        var saves = 0;
        manager.OnSave += () => saves++;

        store.Step();

        Assert.True(manager.IsLoadedWhole);
        // Each participant captured once, into a copy: the live record keeps the loaded boxes, nothing reached the
        // disk and no save was announced.
        Assert.NotSame(manager.Data, Assert.Single(captured));
        // OneBox writes one box at capture, so a count still at 3 proves that it wrote into the
        // copy.
        Assert.Equal(3, manager.Data.SavedBoxes.Count);
        Assert.Equal(before, File.ReadAllBytes(path));
        // Listing the whole folder also catches a temporary or extra file that comparing the
        // slot's bytes would miss.
        Assert.Equal([Path.GetFileName(path)], Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName));
        Assert.Equal(0, saves);
    }

    [Fact]
    public void A_new_store_once_whole_has_written_nothing_for_its_slot_until_it_is_saved()
    {
        store.StoreScene(slot: 3);
        Assert.True(DataManager.Instance!.IsLoadedWhole);
        // The wildcard also covers other files whose names begin with the slot's, not only the
        // save itself.
        Assert.Empty(Directory.GetFiles(DataFolder.Path, "GameData3*"));

        Assert.True(DataManager.Instance.SaveGameData());
        Assert.True(File.Exists(SaveSystem.PathOf("GameData3")));
        // One save writes two files, the slot and its day history, so both must exist afterwards.
        Assert.True(File.Exists(Tallybrook.Store.DayHistory.PathOf(3)));
    }

    private sealed class Recording(List<GameData> captured) : ISaveParticipant
    {
        public SavedKind Kind => SavedKind.Cleanables;
        public void Restore(GameData data) { }
        /// <summary>
        /// Keeps the reference it is given and copies nothing, so a test can tell whether it was
        /// handed the live record or another one.
        /// </summary>
        public void Capture(GameData data) => captured.Add(data);
    }

    [Fact]
    public void An_unreadable_slot_plays_a_new_game_and_keeps_the_file()
    {
        var damaged = new byte[] { 0, 1, 0, 0, 0, 255, 255, 255, 255, 1, 0 };
        File.WriteAllBytes(store.Folder.File("GameData1.dat"), damaged);

        var manager = store.Open();

        Assert.NotNull(manager.UnreadableSlotProblem);
        Assert.Equal(2000m, manager.PlayerMoney);
        // Opening leaves the damaged file byte for byte as it was, although a new game is already
        // being played in that slot.
        Assert.Equal(damaged, File.ReadAllBytes(store.Folder.File("GameData1.dat")));
        Assert.Contains(store.Messages, m => m.Text.Contains("cannot be read") && m.Colour == PlayerMessages.Refusal);

        // The first save needs the slot's name, so the damaged bytes must end up under the
        // .unreadable name before the new game takes their place.
        manager.SaveGameData();
        Assert.Equal(damaged, File.ReadAllBytes(store.Folder.File("GameData1.unreadable.dat")));
        Assert.False(SaveSystem.LoadData("GameData1").IsUnreadable);
    }

    [Fact]
    public void A_custom_price_replaces_the_earlier_one_and_is_announced()
    {
        var manager = store.Open();
        var soup = manager.GetProductById(101)!;
        var changed = new List<int>();
        manager.OnPriceChanged += changed.Add;

        // With no custom price set, the lookup falls back to the product's own price.
        Assert.Equal(soup.Price, manager.GetCustomProductPrice(soup));
        manager.AddCustomProductPrice(new CustomPrice(101, 120));
        manager.AddCustomProductPrice(new CustomPrice(101, 149));

        Assert.Equal([101, 101], changed);
        // Prices are kept by product, so the second call replaces 120 with 149 and leaves one
        // entry, though both calls are announced.
        Assert.Equal(149, Assert.Single(manager.Data.CustomPrices).PriceInCents);
        // 149 cents comes back as the decimal 1.49. The invariant culture keeps the decimal point
        // the same on machines that would write a comma.
        Assert.Equal("1.49", manager.GetCustomProductPrice(soup).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private sealed class FakeAdverts(bool ready, bool watched) : IAdvertisingService
    {
        public bool IsRewardedAdReady => ready;
        /// <summary>
        /// Calls back before returning, so the result of an advert can be checked without stepping
        /// the loop.
        /// </summary>
        public void ShowRewardedAd(Action onSuccess, Action onFailure) => (watched ? onSuccess : onFailure)();
    }

    /// <summary>
    /// A watched advert adds 1000 to the starting 2000. A failed one changes only the message, and
    /// when no advert is ready nothing is said at all.
    /// </summary>
    [Theory]
    [InlineData(true, true, 3000, "Got Free Cash!")]
    [InlineData(true, false, 2000, "No Video!")]
    [InlineData(false, true, 2000, null)]
    public void Free_cash_pays_only_for_a_watched_advert(bool ready, bool watched, int balance, string? message)
    {
        var manager = store.Open();
        Advertising.Service = new FakeAdverts(ready, watched);

        manager.OnClick_FreeMoney();

        Assert.Equal(balance, manager.PlayerMoney);
        // SingleOrDefault gives null when there was no message and throws when there was more than
        // one, so a repeated message fails too.
        Assert.Equal(message, store.Messages.Select(m => m.Text).SingleOrDefault());
    }

    [Fact]
    public void The_debug_money_button_asks_for_free_cash()
    {
        var manager = store.Open();
        store.Input.Hold(Engine.Input.ButtonNames.DebugMoneyKey);
        // These frames let the key press be read; the countdown is waited out separately below.
        store.Loop.Run(3);
        // The desktop's sponsor card counts down first.
        store.Seconds(SponsorCard.Seconds + 0.2f);
        Assert.Equal(3000m, manager.PlayerMoney);
    }

    [Fact]
    public void The_desktop_card_pays_once_a_calendar_day_even_across_a_restart_and_says_no_video_after()
    {
        var manager = store.Open();
        manager.OnClick_FreeMoney();
        var card = store.Loop.Scenes.ActiveScene.FindRoot("Sponsor Card")!.GetComponent<SponsorCard>()!;
        store.Step();
        Assert.Equal("Your reward in 5…", card.CountdownText);
        // Stops 0.2 seconds short of the end to show that nothing is paid early. The next 0.4
        // seconds carry the clock past it.
        store.Seconds(SponsorCard.Seconds - 0.2f);
        Assert.Equal(2000m, manager.PlayerMoney);
        store.Seconds(0.4f);
        Assert.Equal(3000m, manager.PlayerMoney);
        // The card must remove itself once it has paid, and a refused second request must not
        // bring it back.
        Assert.Null(store.Loop.Scenes.ActiveScene.FindRoot("Sponsor Card"));

        manager.OnClick_FreeMoney();
        Assert.Equal("No Video!", store.Messages[^1].Text);
        Assert.Null(store.Loop.Scenes.ActiveScene.FindRoot("Sponsor Card"));

        store.Restart(seed: 8);
        // The restart and the twelve hours leave the calendar day unchanged, so the refusal has to
        // come from something kept outside the old manager.
        store.Now = store.Now.AddHours(12);
        manager = store.Open();
        manager.OnClick_FreeMoney();
        Assert.Equal("No Video!", store.Messages[^1].Text);

        // Moving on a full day gives a new date, and the card counts down and pays again.
        store.Now = store.Now.AddDays(1);
        manager.OnClick_FreeMoney();
        store.Seconds(SponsorCard.Seconds + 0.2f);
        Assert.Equal("Got Free Cash!", store.Messages[^1].Text);
    }
}
