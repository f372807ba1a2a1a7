/*
 * Builds the one richly filled GameData that the save tests share. Its values are chosen for what
 * they exercise: decimal scale, a local date, null and empty members, numbers beyond 32 bits and a
 * string used twice. Other tests rely on exact values and positions in it, and its bytes are
 * compared with a stored fixture, so a change here reaches both the fixture file and those
 * expectations.
 */
using System.Numerics;

namespace Quorrin.Tallybrook.Game.Tests.Core;

/// <summary>Save records for the tests. The fixture file in fixtures/ was written from <see cref="Populated"/>.</summary>
public static class SaveFixtures
{
    /// <summary>A record with every list and set filled, money with scale, a local date and shared strings.</summary>
    public static GameData Populated()
    {
        // Two boxes use this same string instance, which gives the writer a repeated reference to
        // handle; the box named with its own literal is the contrast.
        const string smallBox = "BoxSmall";
        // The trailing zeros are deliberate test data: 2345.6700m must come out as 2345.6700. The
        // 250 milliseconds print as .25 seconds, and the playtime of 1 hour, 23 minutes, 45
        // seconds and 500 milliseconds prints as PT1H23M45.5S.
        var data = new GameData
        {
            StoreName = "Brookside Grocer",
            NameColor = "#E8C547",
            PlayerMoney = 2345.6700m,
            CurrentLevel = 4,
            CurrentExperience = 3,
            PendingOrdersValue = 50.00m,
            UnpaidProductsValue = 3.1250m,
            ExpansionLevel = 1,
            IsWarehouseUnlocked = true,
            TotalDays = 12,
            TotalMinutes = 615,
            CurrentSummary = new SummaryData(2000m) { TotalCustomers = 17, TotalRevenues = 412.5000m, TotalSpending = 66.85m },
            CurrentMission = new MissionData(7) { Progress = 3 },
            LastSaved = new DateTime(2026, 12, 30, 14, 5, 9, 250, DateTimeKind.Local),
            TotalPlaytime = new TimeSpan(0, 1, 23, 45, 500),
        };
        // Today's content: the wall shelf (2, four shelves), the storage rack (10, three levels), the fruit stand
        // (8) carried at save time, boxes of soup (101, in BoxSmall) and milk (120, in BoxTall), an unopened
        // chiller (5), messes of the first two kinds (1 and 2); the two licences owned by default and two bought
        // (pantry staples, 3, and dairy, 4); the first loan on offer.
        data.SavedFurnitures.Add(new FurnitureData
        {
            FurnitureID = 2,
            Name = "Wall Shelf",
            Location = new Location(new Vector3(2.5f, 0f, -4.25f)),
            Orientation = new Orientation(new Quaternion(0f, 0.70710677f, 0f, 0.70710677f)),
            SavedShelves =
            [
                new ShelfData { ProductID = 101, AssignedProductID = 101, Quantity = 12 },
                new ShelfData { ProductID = 0, AssignedProductID = 104, Quantity = 0 },
                new ShelfData { ProductID = 102, AssignedProductID = 0, Quantity = 5 },
                new ShelfData(),
            ],
        });
        // Entry 1 leaves SavedShelves unset, and tests expect it to be null after a load. Its
        // racks cover several quantities, a default rack and a single quantity; the first rack's
        // 12, 12, 7 is checked by position.
        data.SavedFurnitures.Add(new FurnitureData
        {
            FurnitureID = 10,
            Name = "Storage Rack",
            Location = new Location(new Vector3(-6f, 0f, 8f)),
            Orientation = new Orientation(Quaternion.Identity),
            SavedRacks = [new RackData { ProductID = 105, Quantities = [12, 12, 7] }, new RackData(), new RackData { ProductID = 101, Quantities = [24] }],
        });
        // Carries LastMoved but no Location, the reverse of the two pieces above. As the third
        // entry it leaves the list one short of its capacity of 4, the spare room that the
        // inspector's $listCapacities reports.
        data.SavedFurnitures.Add(new FurnitureData
        {
            FurnitureID = 8,
            Name = "Fruit Stand",
            Orientation = new Orientation(Quaternion.Identity),
            LastMoved = new Location(new Vector3(1f, 0.05f, 2f)),
        });
        // The import tests edit this box's quantity of 6 and expect the complaint to name
        // SavedBoxes[0], so it must stay first.
        data.SavedBoxes.Add(new BoxData { Name = smallBox, Location = new Location(new Vector3(0.5f, 0.2f, 1f)), Orientation = new Orientation(Quaternion.Identity), ProductID = 101, Quantity = 6, IsOpen = true });
        // Product and quantity keep their defaults here, so a box without contents is covered as
        // well.
        data.SavedBoxes.Add(new BoxData { Name = smallBox, Location = new Location(new Vector3(0.5f, 0.6f, 1f)), Orientation = new Orientation(Quaternion.Identity) });
        data.SavedBoxes.Add(new BoxData { Name = "BoxTall", Location = new Location(new Vector3(-1f, 0.1f, 3f)), Orientation = new Orientation(Quaternion.Identity), ProductID = 120, Quantity = 8 });
        data.SavedFurnitureBoxes.Add(new FurnitureBoxData { FurnitureID = 5, Location = new Location(new Vector3(4f, 0.3f, 4f)), Orientation = new Orientation(Quaternion.Identity) });
        data.CustomPrices.Add(new CustomPrice(101, 349));
        // Twelve billion cents exceeds the int maximum of 2,147,483,647, so a price narrowed to 32
        // bits would show. The inspector test reads it at index 1.
        data.CustomPrices.Add(new CustomPrice(120, 12_000_000_000L));
        // The ids are not in numeric order: 105 comes after 142. Keep the sequence, because the
        // byte comparison with the fixture depends on the order in which entries are written.
        foreach (var id in new[] { 101, 102, 103, 104, 107, 110, 140, 141, 142, 105, 106, 108, 109, 120, 121, 122, 123, 124 }) data.LicensedProducts.Add(id);
        data.OwnedLicenses.Add(3);
        data.OwnedLicenses.Add(4);
        // The cashier must stay first: tests look up or damage HiredEmployees[0].Type by that
        // name.
        data.HiredEmployees.Add(new EmployeeData(EmployeeType.Cashier, 0));
        data.HiredEmployees.Add(new EmployeeData(EmployeeType.Janitor, 0));
        data.HiredEmployees.Add(new EmployeeData(EmployeeType.Stocker, 1));
        // One unpaid and one paid bill, with different types, so that neither enum is covered by a
        // single value only.
        data.Bills.Add(new Bill { Type = BillType.Rent, IssueDay = 11, DueDay = 13, GracePeriodDays = 2, Amount = 150m, LatePenalty = 37.5m, Status = BillStatus.Unpaid });
        data.Bills.Add(new Bill { Type = BillType.Salary, IssueDay = 7, DueDay = 8, GracePeriodDays = 1, Amount = 60m, LatePenalty = 15m, Status = BillStatus.Paid });
        // The late payment is a quarter of one instalment: 1500 plus 225 interest is 1725, a
        // seventh is about 246.43, and a quarter of that about 61.61. The division does not come
        // out even, so the decimal carries a long fraction that must survive saving.
        data.Loans.Add(new Loan { DisplayName = "Corner Credit", Principal = 1500m, InterestRate = 0.15m, TotalPayments = 7, PaymentInterval = 2, PaymentsMade = 3, StartDay = 5, LatePayment = (1500m + 1500m * 0.15m) / 7 * 0.25m });
        data.SavedCleanables.Add(new CleanableData { CleanableID = 1, Location = new Location(new Vector3(3f, 0f, 1f)), Orientation = new Orientation(Quaternion.Identity) });
        data.SavedCleanables.Add(new CleanableData { CleanableID = 2, Location = new Location(new Vector3(-2f, 0f, 5f)), Orientation = new Orientation(Quaternion.Identity) });
        return data;
    }
}
