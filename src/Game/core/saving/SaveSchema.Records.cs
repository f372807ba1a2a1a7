/*
 * Describes the records inside a save (furniture, boxes, shelves, prices, employees, bills, loans
 * and the like) and writes their values. Each record type has a static layout naming its members,
 * and WriteRecord has a case that hands the writer that layout and then the values. The two form a
 * pair: the value calls pass no names, so they must follow the layout's members in number, order
 * and type. The general Write method falls through to WriteRecord for what it does not handle
 * itself. Lists inside a record go out as references, and their contents are written through the
 * list cases.
 */
using static Quorrin.Tallybrook.Core.Saving.SaveTypeNames;

namespace Quorrin.Tallybrook.Core.Saving;

internal sealed partial class SaveSchema
{
    /// <summary>
    /// Seven members, matched by seven calls in the FurnitureData case. Location, Orientation and
    /// LastMoved are written in place as part of the record, while the two lists at the end are
    /// only referenced.
    /// </summary>
    private static readonly WireLayout FurnitureLayout = Class(Ours(nameof(FurnitureData)),
        Int32(nameof(FurnitureData.FurnitureID)),
        Text(nameof(FurnitureData.Name)),
        Place(nameof(FurnitureData.Location)),
        Turn(nameof(FurnitureData.Orientation)),
        Place(nameof(FurnitureData.LastMoved)),
        ListMember(nameof(FurnitureData.SavedShelves), nameof(ShelfData)),
        ListMember(nameof(FurnitureData.SavedRacks), nameof(RackData)));

    private static readonly WireLayout BoxLayout = Class(Ours(nameof(BoxData)),
        Text(nameof(BoxData.Name)),
        Place(nameof(BoxData.Location)),
        Turn(nameof(BoxData.Orientation)),
        Int32(nameof(BoxData.ProductID)),
        Int32(nameof(BoxData.Quantity)),
        Bool(nameof(BoxData.IsOpen)));

    private static readonly WireLayout ShelfLayout = Class(Ours(nameof(ShelfData)),
        Int32(nameof(ShelfData.ProductID)),
        Int32(nameof(ShelfData.AssignedProductID)),
        Int32(nameof(ShelfData.Quantity)));

    /// <summary>
    /// Quantities holds plain integers, so ListMember does not fit: it builds the list's name from
    /// one of the game's own types. The member is declared under Int32ListName instead, and its
    /// reference ends in the List&lt;int&gt; case of Write.
    /// </summary>
    private static readonly WireLayout RackLayout = Class(Ours(nameof(RackData)),
        Int32(nameof(RackData.ProductID)),
        new WireMember(Property(nameof(RackData.Quantities)), MemberType.Class(Int32ListName, null), null));

    private static readonly WireLayout FurnitureBoxLayout = Class(Ours(nameof(FurnitureBoxData)),
        Int32(nameof(FurnitureBoxData.FurnitureID)),
        Place(nameof(FurnitureBoxData.Location)),
        Turn(nameof(FurnitureBoxData.Orientation)));

    private static readonly WireLayout CleanableLayout = Class(Ours(nameof(CleanableData)),
        Int32(nameof(CleanableData.CleanableID)),
        Place(nameof(CleanableData.Location)),
        Turn(nameof(CleanableData.Orientation)));

    /// <summary>
    /// The names here are the bare member names, as in EmployeeLayout, while the other records pass
    /// theirs through Property. PriceInCents is a 64-bit integer, so its case calls Int64 and not
    /// Decimal.
    /// </summary>
    private static readonly WireLayout CustomPriceLayout = Class(Ours(nameof(CustomPrice)),
        new WireMember(nameof(CustomPrice.ProductId), MemberType.Int32, null),
        new WireMember(nameof(CustomPrice.PriceInCents), MemberType.Int64, null));

    private static readonly WireLayout EmployeeLayout = Class(Ours(nameof(EmployeeData)),
        new WireMember(nameof(EmployeeData.Type), MemberType.Class(EmployeeTypeName, WireLibrary.Game), null),
        new WireMember(nameof(EmployeeData.PointIndex), MemberType.Int32, null));

    /// <summary>
    /// A member added to Bill needs an entry here and a call at the same position in its case. With
    /// only one of the two, later values stand under the wrong member: without the DueDay call,
    /// GracePeriodDays would land in DueDay.
    /// </summary>
    private static readonly WireLayout BillLayout = Class(Ours(nameof(Bill)),
        new WireMember(Property(nameof(Bill.Type)), MemberType.Class(BillTypeName, WireLibrary.Game), null),
        Int32(nameof(Bill.IssueDay)),
        Int32(nameof(Bill.DueDay)),
        Int32(nameof(Bill.GracePeriodDays)),
        Money(nameof(Bill.Amount)),
        Money(nameof(Bill.LatePenalty)),
        new WireMember(Property(nameof(Bill.Status)), MemberType.Class(BillStatusName, WireLibrary.Game), null));

    /// <summary>
    /// Money only means that a member is a decimal, which is why InterestRate uses it although it
    /// is a rate.
    /// </summary>
    private static readonly WireLayout LoanLayout = Class(Ours(nameof(Loan)),
        Text(nameof(Loan.DisplayName)),
        Money(nameof(Loan.Principal)),
        Money(nameof(Loan.InterestRate)),
        Int32(nameof(Loan.TotalPayments)),
        Int32(nameof(Loan.PaymentInterval)),
        Int32(nameof(Loan.PaymentsMade)),
        Int32(nameof(Loan.StartDay)),
        Money(nameof(Loan.LatePayment)));

    /// <summary>
    /// One layout serves all lists of an element type. The name given here must be the one its
    /// WriteList case passes, because the array type in the layout and the element type of the
    /// written array are both built from it.
    /// </summary>
    private static readonly WireLayout FurnitureListLayout = RecordListLayout(nameof(FurnitureData));
    private static readonly WireLayout BoxListLayout = RecordListLayout(nameof(BoxData));
    private static readonly WireLayout FurnitureBoxListLayout = RecordListLayout(nameof(FurnitureBoxData));
    private static readonly WireLayout CustomPriceListLayout = RecordListLayout(nameof(CustomPrice));
    private static readonly WireLayout EmployeeListLayout = RecordListLayout(nameof(EmployeeData));
    private static readonly WireLayout BillListLayout = RecordListLayout(nameof(Bill));
    private static readonly WireLayout LoanListLayout = RecordListLayout(nameof(Loan));
    private static readonly WireLayout CleanableListLayout = RecordListLayout(nameof(CleanableData));
    private static readonly WireLayout ShelfListLayout = RecordListLayout(nameof(ShelfData));
    private static readonly WireLayout RackListLayout = RecordListLayout(nameof(RackData));

    private void WriteRecord(object value, SaveGraphWriter w)
    {
        switch (value)
        {
            case FurnitureData f:
                w.Object(FurnitureLayout);
                w.Int32(f.FurnitureID);
                w.Text(f.Name);
                Place(f.Location, w);
                Turn(f.Orientation, w);
                Place(f.LastMoved, w);
                // Passes on the list object itself; its own layout, count and item array come from
                // the List<ShelfData> case below.
                w.Reference(f.SavedShelves);
                w.Reference(f.SavedRacks);
                break;
            case BoxData b:
                w.Object(BoxLayout);
                w.Text(b.Name);
                Place(b.Location, w);
                Turn(b.Orientation, w);
                w.Int32(b.ProductID);
                w.Int32(b.Quantity);
                w.Boolean(b.IsOpen);
                break;
            case ShelfData s:
                w.Object(ShelfLayout);
                w.Int32(s.ProductID);
                w.Int32(s.AssignedProductID);
                w.Int32(s.Quantity);
                break;
            case RackData r:
                w.Object(RackLayout);
                w.Int32(r.ProductID);
                w.Reference(r.Quantities);
                break;
            case FurnitureBoxData fb:
                w.Object(FurnitureBoxLayout);
                w.Int32(fb.FurnitureID);
                Place(fb.Location, w);
                Turn(fb.Orientation, w);
                break;
            case CleanableData c:
                w.Object(CleanableLayout);
                w.Int32(c.CleanableID);
                Place(c.Location, w);
                Turn(c.Orientation, w);
                break;
            case CustomPrice p:
                w.Object(CustomPriceLayout);
                w.Int32(p.ProductId);
                w.Int64(p.PriceInCents);
                break;
            case EmployeeData e:
                w.Object(EmployeeLayout);
                // The cast yields the enum's number, and EnumValue puts the enum's layout in front
                // of it, since the member is declared by the enum's type and not as Int32.
                EnumValue(EmployeeTypeLayout, (int)e.Type, w);
                w.Int32(e.PointIndex);
                break;
            case Bill b:
                w.Object(BillLayout);
                EnumValue(BillTypeLayout, (int)b.Type, w);
                w.Int32(b.IssueDay);
                w.Int32(b.DueDay);
                w.Int32(b.GracePeriodDays);
                w.Decimal(b.Amount);
                w.Decimal(b.LatePenalty);
                EnumValue(BillStatusLayout, (int)b.Status, w);
                break;
            case Loan l:
                w.Object(LoanLayout);
                w.Text(l.DisplayName);
                w.Decimal(l.Principal);
                w.Decimal(l.InterestRate);
                w.Int32(l.TotalPayments);
                w.Int32(l.PaymentInterval);
                w.Int32(l.PaymentsMade);
                w.Int32(l.StartDay);
                w.Decimal(l.LatePayment);
                break;
            // List<T> is not covariant, so each element type needs a case of its own: a
            // List<BoxData> matches neither List<FurnitureData> nor List<object>.
            case List<FurnitureData> list: WriteList(list, nameof(FurnitureData), FurnitureListLayout, w); break;
            case List<BoxData> list: WriteList(list, nameof(BoxData), BoxListLayout, w); break;
            case List<FurnitureBoxData> list: WriteList(list, nameof(FurnitureBoxData), FurnitureBoxListLayout, w); break;
            case List<CustomPrice> list: WriteList(list, nameof(CustomPrice), CustomPriceListLayout, w); break;
            case List<EmployeeData> list: WriteList(list, nameof(EmployeeData), EmployeeListLayout, w); break;
            case List<Bill> list: WriteList(list, nameof(Bill), BillListLayout, w); break;
            case List<Loan> list: WriteList(list, nameof(Loan), LoanListLayout, w); break;
            case List<CleanableData> list: WriteList(list, nameof(CleanableData), CleanableListLayout, w); break;
            case List<ShelfData> list: WriteList(list, nameof(ShelfData), ShelfListLayout, w); break;
            case List<RackData> list: WriteList(list, nameof(RackData), RackListLayout, w); break;
            // A new record type ends here until it has a case for itself and, if it is kept in a
            // list, one for that list. Throwing stops the write instead of leaving the object out
            // unnoticed.
            default: throw new ArgumentException($"A {value.GetType().Name} is not part of a save file.", nameof(value));
        }
    }

    /// <summary>
    /// Declares a member of the Location type for a layout; the overload that takes a Location
    /// writes the value. Turn is split the same way.
    /// </summary>
    private static WireMember Place(string property) => new(Property(property), MemberType.Class(LocationName, WireLibrary.Game), null);
    private static WireMember Turn(string property) => new(Property(property), MemberType.Class(OrientationName, WireLibrary.Game), null);
}
