/*
 * Builds the store's data objects from decoded class records, with one method for each kind of
 * record. Each method calls Expect before it touches a member, so a record of the wrong type or
 * library is refused before its values are read, then copies the members by their stored names
 * into a new object. ReadGameData starts the walk: it hands the list element readers to ReadList
 * as delegates and calls ReadSummary and ReadMission directly. A member that is absent or of
 * another kind makes the decoder throw, which Read turns into an UnreadableSaveException.
 */
using System.Formats.Nrbf;
using static Quorrin.Tallybrook.Core.Saving.SaveTypeNames;

namespace Quorrin.Tallybrook.Core.Saving;

internal static partial class SaveGraphReader
{
    /// <summary>
    /// SavedShelves and SavedRacks stay null when the record holds null, unlike the top-level
    /// lists, which ReadGameData replaces with empty ones. Code using the result must allow for
    /// both null and an empty list.
    /// </summary>
    private static FurnitureData ReadFurniture(ClassRecord r)
    {
        Expect(r, Ours(nameof(FurnitureData)));
        return new FurnitureData
        {
            FurnitureID = r.GetInt32(Property(nameof(FurnitureData.FurnitureID))),
            Name = r.GetString(Property(nameof(FurnitureData.Name))) ?? "",
            Location = ReadLocation(r, nameof(FurnitureData.Location)),
            Orientation = ReadOrientation(r, nameof(FurnitureData.Orientation)),
            LastMoved = ReadLocation(r, nameof(FurnitureData.LastMoved)),
            SavedShelves = ReadList(r, nameof(FurnitureData.SavedShelves), nameof(ShelfData), ReadShelf),
            SavedRacks = ReadList(r, nameof(FurnitureData.SavedRacks), nameof(RackData), ReadRack),
        };
    }

    private static ShelfData ReadShelf(ClassRecord r)
    {
        Expect(r, Ours(nameof(ShelfData)));
        return new ShelfData
        {
            ProductID = r.GetInt32(Property(nameof(ShelfData.ProductID))),
            AssignedProductID = r.GetInt32(Property(nameof(ShelfData.AssignedProductID))),
            Quantity = r.GetInt32(Property(nameof(ShelfData.Quantity))),
        };
    }

    private static RackData ReadRack(ClassRecord r)
    {
        Expect(r, Ours(nameof(RackData)));
        // A null Quantities becomes an empty list inside ReadInt32List, so a rack differs here
        // from the shelf and rack lists of its furniture, which keep their null.
        return new RackData
        {
            ProductID = r.GetInt32(Property(nameof(RackData.ProductID))),
            Quantities = ReadInt32List(r.GetClassRecord(Property(nameof(RackData.Quantities)))),
        };
    }

    private static BoxData ReadBox(ClassRecord r)
    {
        Expect(r, Ours(nameof(BoxData)));
        // A null Name becomes an empty string, but a null Location or Orientation refuses the
        // whole file, because those helpers throw instead of supplying a default.
        return new BoxData
        {
            Name = r.GetString(Property(nameof(BoxData.Name))) ?? "",
            Location = ReadLocation(r, nameof(BoxData.Location)),
            Orientation = ReadOrientation(r, nameof(BoxData.Orientation)),
            ProductID = r.GetInt32(Property(nameof(BoxData.ProductID))),
            Quantity = r.GetInt32(Property(nameof(BoxData.Quantity))),
            IsOpen = r.GetBoolean(Property(nameof(BoxData.IsOpen))),
        };
    }

    private static FurnitureBoxData ReadFurnitureBox(ClassRecord r)
    {
        Expect(r, Ours(nameof(FurnitureBoxData)));
        return new FurnitureBoxData
        {
            FurnitureID = r.GetInt32(Property(nameof(FurnitureBoxData.FurnitureID))),
            Location = ReadLocation(r, nameof(FurnitureBoxData.Location)),
            Orientation = ReadOrientation(r, nameof(FurnitureBoxData.Orientation)),
        };
    }

    private static CleanableData ReadCleanable(ClassRecord r)
    {
        Expect(r, Ours(nameof(CleanableData)));
        return new CleanableData
        {
            CleanableID = r.GetInt32(Property(nameof(CleanableData.CleanableID))),
            Location = ReadLocation(r, nameof(CleanableData.Location)),
            Orientation = ReadOrientation(r, nameof(CleanableData.Orientation)),
        };
    }

    private static CustomPrice ReadCustomPrice(ClassRecord r)
    {
        Expect(r, Ours(nameof(CustomPrice)));
        // These two members are stored under their bare names, so they are not passed through
        // Property as most others are. Wrapping them would look up a different member name and
        // make the read fail.
        return new CustomPrice(r.GetInt32(nameof(CustomPrice.ProductId)), r.GetInt64(nameof(CustomPrice.PriceInCents)));
    }

    private static EmployeeData ReadEmployee(ClassRecord r)
    {
        Expect(r, Ours(nameof(EmployeeData)));
        // Type and PointIndex are also stored under bare names; ReadEnum uses the name exactly as
        // given, so nothing is added here.
        return new EmployeeData((EmployeeType)ReadEnum(r, nameof(EmployeeData.Type), EmployeeTypeName), r.GetInt32(nameof(EmployeeData.PointIndex)));
    }

    private static Bill ReadBill(ClassRecord r)
    {
        Expect(r, Ours(nameof(Bill)));
        // Both enum members are passed to ReadEnum with Property already applied, because ReadEnum
        // does not apply it. Days and amounts are taken as stored: whether they are playable is
        // not decided here, and the importer runs SavedValues.Check on the finished GameData for
        // that.
        return new Bill
        {
            Type = (BillType)ReadEnum(r, Property(nameof(Bill.Type)), BillTypeName),
            IssueDay = r.GetInt32(Property(nameof(Bill.IssueDay))),
            DueDay = r.GetInt32(Property(nameof(Bill.DueDay))),
            GracePeriodDays = r.GetInt32(Property(nameof(Bill.GracePeriodDays))),
            Amount = r.GetDecimal(Property(nameof(Bill.Amount))),
            LatePenalty = r.GetDecimal(Property(nameof(Bill.LatePenalty))),
            Status = (BillStatus)ReadEnum(r, Property(nameof(Bill.Status)), BillStatusName),
        };
    }

    private static Loan ReadLoan(ClassRecord r)
    {
        Expect(r, Ours(nameof(Loan)));
        // Only DisplayName has a fallback. The remaining members are numbers, which cannot be
        // null, so one that is absent ends the load instead of becoming zero.
        return new Loan
        {
            DisplayName = r.GetString(Property(nameof(Loan.DisplayName))) ?? "",
            Principal = r.GetDecimal(Property(nameof(Loan.Principal))),
            InterestRate = r.GetDecimal(Property(nameof(Loan.InterestRate))),
            TotalPayments = r.GetInt32(Property(nameof(Loan.TotalPayments))),
            PaymentInterval = r.GetInt32(Property(nameof(Loan.PaymentInterval))),
            PaymentsMade = r.GetInt32(Property(nameof(Loan.PaymentsMade))),
            StartDay = r.GetInt32(Property(nameof(Loan.StartDay))),
            LatePayment = r.GetDecimal(Property(nameof(Loan.LatePayment))),
        };
    }

    private static SummaryData? ReadSummary(ClassRecord? r)
    {
        // Null is a valid stored value here and means there is no summary, so it must be returned
        // before Expect, which reads the record's type name and would fail on null.
        if (r is null) return null;
        Expect(r, SummaryDataName);
        return new SummaryData
        {
            TotalCustomers = r.GetInt32(Property(nameof(SummaryData.TotalCustomers))),
            PreviousBalance = r.GetDecimal(Property(nameof(SummaryData.PreviousBalance))),
            TotalRevenues = r.GetDecimal(Property(nameof(SummaryData.TotalRevenues))),
            TotalSpending = r.GetDecimal(Property(nameof(SummaryData.TotalSpending))),
        };
    }

    private static MissionData? ReadMission(ClassRecord? r)
    {
        // A null mission is kept as null for the same reason; only a record that is present has
        // its type checked.
        if (r is null) return null;
        Expect(r, MissionDataName);
        return new MissionData
        {
            MissionID = r.GetInt32(Property(nameof(MissionData.MissionID))),
            Progress = r.GetInt32(Property(nameof(MissionData.Progress))),
            IsComplete = r.GetBoolean(Property(nameof(MissionData.IsComplete))),
        };
    }

    private static Location ReadLocation(ClassRecord owner, string property)
    {
        // Takes the plain property name and applies Property itself, so callers must not pass a
        // name already converted. The unconverted name also goes into the error message.
        var r = owner.GetClassRecord(Property(property)) ?? throw new UnreadableSaveException($"{property} is missing");
        Expect(r, LocationName);
        return new Location { X = r.GetSingle(Property("X")), Y = r.GetSingle(Property("Y")), Z = r.GetSingle(Property("Z")) };
    }

    private static Orientation ReadOrientation(ClassRecord owner, string property)
    {
        // Follows the same rules as ReadLocation, with its own type name and a fourth component,
        // W.
        var r = owner.GetClassRecord(Property(property)) ?? throw new UnreadableSaveException($"{property} is missing");
        Expect(r, OrientationName);
        return new Orientation { X = r.GetSingle(Property("X")), Y = r.GetSingle(Property("Y")), Z = r.GetSingle(Property("Z")), W = r.GetSingle(Property("W")) };
    }

    /// <summary>
    /// Reads an enum stored as a record of its own. The member argument is the exact stored name,
    /// converted by the caller where needed, and the caller casts the returned number to the enum
    /// that matches enumType.
    /// </summary>
    private static int ReadEnum(ClassRecord owner, string member, string enumType)
    {
        var r = owner.GetClassRecord(member) ?? throw new UnreadableSaveException($"{member} is missing");
        Expect(r, enumType);
        // The runtime keeps an enum's number in a field called value__, and GetInt32 succeeds only
        // if that number was stored as a 32-bit integer.
        return r.GetInt32("value__");
    }
}
