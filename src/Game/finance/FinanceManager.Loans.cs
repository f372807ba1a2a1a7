using Quorrin.Tallybrook.Core;

namespace Quorrin.Tallybrook.Finance;

public sealed partial class FinanceManager
{
    public const string LoanAlreadyActive = "This loan is already active";

    /// <summary>Instalment bills are due the day after they come, with two days' grace.</summary>
    public const int RepaymentDueOffset = 1;
    public const int RepaymentGracePeriodDays = 2;

    /// <summary>
    /// Takes the loan <paramref name="template"/> offers: its principal is paid out at once and the first
    /// instalment comes at the next day start. Refused while a loan of the same name is active. The caller has
    /// checked the level requirement.
    /// </summary>
    public bool AddLoanFromTemplate(LoanTemplate template)
    {
        if (Loans.Exists(l => l.DisplayName == template.DisplayName))
        {
            PlayerMessages.Log(LoanAlreadyActive, PlayerMessages.Refusal);
            return false;
        }
        Loans.Add(new Loan
        {
            DisplayName = template.DisplayName,
            Principal = template.Principal,
            InterestRate = template.InterestRate,
            TotalPayments = template.TotalPayments,
            PaymentInterval = template.PaymentInterval,
            StartDay = CurrentDay + 1,
            LatePayment = template.LateFeePerInstallment,
            PaymentsMade = 0,
        });
        DataManager.Earn(template.Principal);
        PlayerSounds.Play(AudioID.Kaching);
        OnLoanTaken?.Invoke();
        return true;
    }

    /// <summary>
    /// Issues every instalment whose day has come, one bill each, and lets go of loans with none left to issue.
    /// More than one comes at once only when a day start was missed: the loan still gets repaid in full.
    /// </summary>
    private void IssueInstalments(int day)
    {
        var loans = Loans;
        foreach (var loan in loans)
        {
            while (!loan.IsCompleted && loan.NextPaymentDay <= day)
            {
                loan.PaymentsMade++;
                AddBill(RepaymentBill(loan, day));
            }
        }
        loans.RemoveAll(l => l.IsCompleted);
    }

    private static Bill RepaymentBill(Loan loan, int day) => new()
    {
        Type = BillType.Repayment,
        IssueDay = day,
        DueDay = day + RepaymentDueOffset,
        GracePeriodDays = RepaymentGracePeriodDays,
        Amount = loan.PaymentAmount,
        LatePenalty = loan.LatePayment,
        Status = BillStatus.Unpaid,
    };
}
