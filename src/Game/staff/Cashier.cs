using System.Collections;
using Quorrin.Tallybrook.Customers;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Staff;

/// <summary>
/// Works one checkout counter from behind its till: the counter scans on its timer while a cashier stands there,
/// and the customer hands the payment over to the cashier. A cashier never walks, carries or opens doors.
/// </summary>
public sealed class Cashier : Employee, IPaymentTaker
{
    private CheckoutCounter? counter;

    public override EmployeeType Type => EmployeeType.Cashier;

    public override Box? TargetBox { get => null; protected set { } }

    /// <summary>The counter whose cashier point this worker stands on; null until it is assigned.</summary>
    public CheckoutCounter? Counter => counter ??= GetComponentInParent<CheckoutCounter>();

    protected override void InitializeNavMeshAgent()
    {
        if (agent is not null) agent.Enabled = false;
    }

    // The counter drives the sale; the cashier only looks the part.
    protected override IEnumerator Work()
    {
        yield break;
    }

    protected override void Start() { }

    protected override void CheckDoors() { }

    protected override void Update()
    {
        if (animator is null) return;
        animator.SetBool(StaffAnimation.IsScanning, Counter?.CurrentState == CheckoutCounter.State.Scanning);
    }

    public void TakePayment() => animator?.SetTrigger(StaffAnimation.Take);
}
