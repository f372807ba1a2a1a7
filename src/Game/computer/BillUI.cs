/*
 * Shows one bill as a table row and lets the player pay it from there. The constructor builds the
 * labels and the button once; Initialize then ties the row to a bill and writes its type, days and
 * amount, and UpdateUI fills in the status, the late fee and whether Pay responds. A click runs
 * Pay, which hands the bill to the finance manager and refreshes the row when that succeeds. Until
 * Initialize has run there is no bill, and both UpdateUI and Pay return at once.
 */
using System.Globalization;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Text;
using Quorrin.Tallybrook.Engine.UI;
using Quorrin.Tallybrook.Finance;

namespace Quorrin.Tallybrook.Computer;

/// <summary>A bill on the bills page: what it is for, its days, its status in its colour, any late fee, the amount and Pay.</summary>
public sealed class BillUI : UiElement
{
    public const float Height = 96f;

    public static readonly Color PaidColor = new(0.45f, 0.78f, 0.52f, 1f);
    public static readonly Color OverdueColor = new(1f, 0.36f, 0.32f, 1f);
    public static readonly Color GraceColor = new(1f, 0.58f, 0.2f, 1f);
    public static readonly Color DueSoonColor = new(1f, 0.86f, 0.32f, 1f);
    public static readonly Color DueNormalColor = new(0.86f, 0.89f, 0.93f, 1f);

    private readonly Needed<FinanceManager> finance = new(static () => FinanceManager.Instance, "A bill row");

    public BillUI() : base("Bill")
    {
        SizeDelta = new(1600, Height);
        MonitorLook.RowBackground(this);
        TypeText = MonitorLook.Text(this, "Type", MonitorStyle.BodySize).At(Anchor.Left, new(28, 0), new(260, 44));
        DayText = Add(new Label("", MonitorStyle.SmallSize, "Days") { Color = MonitorStyle.MutedText, VerticalAlign = VerticalAlign.Middle, Wrap = false, LineSpacing = 1.05f }
            .At(Anchor.Left, new(Columns[1], 0), new(200, 80)));
        StatusText = MonitorLook.Text(this, "Status", MonitorStyle.BodySize).At(Anchor.Left, new(Columns[2], 0), new(380, 44));
        PenaltyText = MonitorLook.Text(this, "Penalty", MonitorStyle.SmallSize).At(Anchor.Left, new(Columns[3], 0), new(300, 44));
        AmountText = MonitorLook.Text(this, "Amount", MonitorStyle.TitleSize, align: TextAlign.Right).At(Anchor.Right, new(-250, 0), new(200, 44));
        PayButton = MonitorLook.Button(this, "Pay", "Pay", MonitorStyle.Buy).At(Anchor.Right, new(-20, 0), new(190, MonitorStyle.ButtonHeight));
        // Attached here and not in Initialize: Pay reads the Bill property when clicked, so giving
        // the row another bill needs no new listener and none pile up.
        PayButton.OnClick.AddListener(Pay);
    }

    /// <summary>Where the columns start, shared with the page's heading.</summary>
    public static readonly float[] Columns = [28, 320, 560, 980];

    public Label TypeText { get; }
    public Label DayText { get; }
    public Label StatusText { get; }
    public Label PenaltyText { get; }
    public Label AmountText { get; }
    public Button PayButton { get; }

    public Bill? Bill { get; private set; }

    public void Initialize(Bill bill)
    {
        Bill = bill;
        TypeText.Text = $"<b>{bill.Type}</b>";
        DayText.Text = string.Format(CultureInfo.InvariantCulture, "Day {0}\nDay {1}", bill.IssueDay, bill.DueDay);
        AmountText.Text = string.Format(CultureInfo.InvariantCulture, "<b>${0:F0}</b>", bill.Amount);
        UpdateUI();
    }

    /// <summary>
    /// Nothing here listens for a new day or a changed bill, so the row shows such changes only
    /// when this is called again.
    /// </summary>
    public void UpdateUI()
    {
        if (Bill is not { } bill) return;
        // With a due day of 10, day 8 leaves two days and gives DueNormalColor, while day 9 leaves
        // one and gives DueSoonColor, as long as no earlier case holds.
        var colour = StatusColor(bill, Bill.CurrentDay);
        StatusText.Text = bill.GetStatusText();
        StatusText.Color = colour;
        // Overdue is tested before grace, as in StatusColor. The empty text in the last case also
        // clears a fee shown for an earlier state.
        PenaltyText.Text = bill.IsOverdue()
            ? string.Format(CultureInfo.InvariantCulture, "+ ${0:F0} = <b>${1:F0}</b>", bill.LatePenalty, bill.GetTotalAmountDue())
            : bill.IsInGracePeriod() ? string.Format(CultureInfo.InvariantCulture, "Pay now or + ${0:F0}", bill.LatePenalty) : "";
        PenaltyText.Color = colour;
        PayButton.Interactable = bill.Status == BillStatus.Unpaid;
    }

    /// <summary>The first that holds: paid, overdue, in its grace period, due today or tomorrow, otherwise due later.</summary>
    public static Color StatusColor(Bill bill, int today) =>
        bill.IsPaid ? PaidColor
        : bill.IsOverdue(today) ? OverdueColor
        : bill.IsInGracePeriod(today) ? GraceColor
        : bill.DueDay - today < 2 ? DueSoonColor
        : DueNormalColor;

    private void Pay()
    {
        if (Bill is null || finance.Get() is not { } manager) return;
        PlayerSounds.Play(AudioID.Click);
        // A refused payment leaves the row as it was: the click has sounded, but the second sound
        // and the refresh are skipped.
        if (!manager.PayBill(Bill)) return;
        PlayerSounds.Play(AudioID.Kaching);
        UpdateUI();
    }
}
