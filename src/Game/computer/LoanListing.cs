/*
 * Builds one row of the loans page, fills it from a template and passes a click on to the finance
 * manager. The constructor only lays out empty pieces, so Initialize has to run before the row
 * shows or does anything useful. Initialize writes the texts, listens for level-ups and sets the
 * lock through ApplyLock, which each later level-up calls again until the lock opens. Take checks
 * the level for itself and hands the template to FinanceManager, which adds the loan.
 */
using System.Globalization;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Text;
using Quorrin.Tallybrook.Engine.UI;
using Quorrin.Tallybrook.Finance;

namespace Quorrin.Tallybrook.Computer;

/// <summary>
/// A loan offer on the loans page: its terms, and Take. Below its level a lock covers it and Take does nothing;
/// once the player reaches the level the lock goes for good.
/// </summary>
public sealed class LoanListing : UiElement
{
    public const float Width = 620f;
    public const float Height = 330f;
    /// <summary>
    /// The order must match the lines Terms returns, since the two labels sit side by side and pair
    /// up only by line number.
    /// </summary>
    public const string Captions = "Interest\nPayments\nInstalment\nTotal to repay\nLate fee";

    private readonly Needed<DataManager> data = new(static () => DataManager.Instance, "A loan row");
    private readonly Needed<FinanceManager> finance = new(static () => FinanceManager.Instance, "A loan row");
    private DataManager? listenedData;

    public LoanListing() : base("Loan Listing")
    {
        SizeDelta = new(Width, Height);
        MonitorLook.RowBackground(this);
        NameText = MonitorLook.Text(this, "Name", MonitorStyle.TitleSize).At(Anchor.TopLeft, new(28, 22), new(330, 48));
        PrincipalText = MonitorLook.Text(this, "Principal", 40, MonitorStyle.Accent, TextAlign.Right).At(Anchor.TopRight, new(-28, 18), new(220, 56));
        Add(new Label(Captions, MonitorStyle.SmallSize, "Captions") { Color = MonitorStyle.MutedText, LineSpacing = 1.2f, Wrap = false }.At(Anchor.TopLeft, new(28, 86), new(260, 160)));
        // Text size, line spacing, top offset and height equal those of the captions label, and
        // wrapping is off in both; changing one alone would put values beside the wrong captions.
        InfoText = Add(new Label("", MonitorStyle.SmallSize, "Info") { Color = MonitorStyle.Text, Align = TextAlign.Right, LineSpacing = 1.2f, Wrap = false }.At(Anchor.TopRight, new(-28, 86), new(300, 160)));
        TakeButton = MonitorLook.Button(this, "Take", "Take Loan", MonitorStyle.Buy).At(Anchor.Bottom, new(0, -20), new(Width - 56, MonitorStyle.ButtonHeight));
        TakeButton.OnClick.AddListener(Take);
        Locker = Add(new Image("Locker", MonitorStyle.Locker) { CornerRadius = MonitorStyle.RowRadius }.Fill());
        LockerCaption = Locker.Add(new Label("", MonitorStyle.TitleSize, "Caption") { Color = MonitorStyle.Text, Align = TextAlign.Center, VerticalAlign = VerticalAlign.Middle, Wrap = false }.Fill());
    }

    public Label NameText { get; }
    public Label PrincipalText { get; }
    public Label InfoText { get; }
    public Button TakeButton { get; }

    /// <summary>Covers the row while the player's level is too low.</summary>
    public Image Locker { get; }

    public Label LockerCaption { get; }

    public LoanTemplate? Template { get; private set; }

    /// <summary>
    /// The overlay's own Active flag is the lock state, so there is no second flag to keep in step.
    /// </summary>
    public bool IsLocked => Locker.Active;

    public void Initialize(LoanTemplate template)
    {
        Template = template;
        NameText.Text = $"<b>{template.DisplayName}</b>";
        PrincipalText.Text = string.Format(CultureInfo.InvariantCulture, "<b>${0:F0}</b>", template.Principal);
        InfoText.Text = Terms(template);
        LockerCaption.Text = string.Format(CultureInfo.InvariantCulture, "Unlock at Level {0}", template.LevelRequirement);
        // Subscribing comes before ApplyLock, because ApplyLock drops the subscription at once
        // when the level is already high enough. Without a data manager the level counts as 1 and
        // no level-up is heard.
        listenedData = data.Get();
        if (listenedData is not null) listenedData.OnLevelUp += HandleLevelUp;
        ApplyLock(listenedData?.Data.CurrentLevel ?? 1);
    }

    /// <summary>The five lines of terms beside their captions: interest, payments, instalment, total and late fee.</summary>
    public static string Terms(LoanTemplate template)
    {
        // Interest is charged once on the principal, not per period: 1000 at a rate of 0.1 over 10
        // payments gives a total of 1100 and instalments of 110. With an interval of 1 that reads
        // "$110 / day", with 7 "$110 / 7 days".
        var total = template.Principal + template.Principal * template.InterestRate;
        var instalment = total / template.TotalPayments;
        var period = template.PaymentInterval == 1 ? "day" : string.Format(CultureInfo.InvariantCulture, "{0} days", template.PaymentInterval);
        return string.Format(CultureInfo.InvariantCulture, "{0:F0}%\n", template.InterestRate * 100)
            + string.Format(CultureInfo.InvariantCulture, "{0}\n", template.TotalPayments)
            + string.Format(CultureInfo.InvariantCulture, "${0:F0} / {1}\n", instalment, period)
            + string.Format(CultureInfo.InvariantCulture, "${0:F0}\n", total)
            + string.Format(CultureInfo.InvariantCulture, "+${0:F0} / late", template.LateFeePerInstallment);
    }

    private void ApplyLock(int level)
    {
        // The required level itself unlocks: with a requirement of 5, level 4 is locked and 5 is
        // open. Without a template the requirement is 0.
        var locked = level < (Template?.LevelRequirement ?? 0);
        Locker.Active = locked;
        // The lock lies over the button, and the button itself refuses too, so no click can get under it.
        TakeButton.Interactable = !locked;
        // A locked row keeps listening; an open one has nothing left to wait for and unsubscribes.
        if (locked) return;
        if (listenedData is not null) listenedData.OnLevelUp -= HandleLevelUp;
        listenedData = null;
    }

    private void HandleLevelUp(int level) => ApplyLock(level);

    private void Take()
    {
        if (Template is not { } template) return;
        PlayerSounds.Play(AudioID.Click);
        // The level is checked again here: the button is only the first guard.
        var level = data.Get()?.Data.CurrentLevel ?? 1;
        if (level < template.LevelRequirement)
        {
            // The lock's caption doubles as the refusal, so the message names the level needed.
            PlayerMessages.Log(LockerCaption.Text, PlayerMessages.Refusal);
            return;
        }
        finance.Get()?.AddLoanFromTemplate(template);
    }
}
