using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Tweening;
using Quorrin.Tallybrook.Engine.UI;
using Quorrin.Tallybrook.Finance;

namespace Quorrin.Tallybrook.UI;

/// <summary>How pressing the store's unpaid bills are.</summary>
public enum BillUrgency
{
    None,

    /// <summary>A bill is due today or tomorrow.</summary>
    DueSoon,

    /// <summary>A bill is past its due day but may still be paid without its penalty.</summary>
    InGrace,
}

/// <summary>
/// The HUD's bill warning: hidden while no unpaid bill is pressing, yellow while one is due today or tomorrow, red
/// while one is in its grace period; while shown it gives a shake every couple of seconds. It looks again whenever
/// a bill is issued, paid or settled.
/// </summary>
public sealed class BillNotification : Behaviour
{
    private readonly Needed<FinanceManager> neededFinance = new(static () => FinanceManager.Instance, "The bill warning");
    private FinanceManager? finance;

    public required WarningIcon WarningImage { get; init; }

    public Color DueSoonColor { get; set; } = new(1f, 0.92156863f, 0.015686275f, 1f);
    public Color GracePeriodColor { get; set; } = new(1f, 0f, 0f, 1f);

    /// <summary>Seconds of stillness before and after each shake.</summary>
    public float Delay { get; set; } = 1f;

    /// <summary>Seconds one shake lasts.</summary>
    public float Duration { get; set; } = 0.75f;

    /// <summary>How far a shake turns the icon, Euler degrees.</summary>
    public Vector3 Punch { get; set; } = new(0f, 0f, 15f);

    /// <summary>The endless shake while the icon shows; null while hidden.</summary>
    public Tween? ShakeTween { get; private set; }

    /// <summary>Puts the warning on <paramref name="root"/> at the HUD's top right, shaken through its own object under <paramref name="hud"/>.</summary>
    public static BillNotification Create(Transform hud, UiElement root)
    {
        var icon = root.Add(new WarningIcon().At(Anchor.TopRight, new(-40, 40), new(84, 84)));
        icon.Active = false;
        return new SceneObject("Bill Notification", hud).AddComponent(new BillNotification { WarningImage = icon });
    }

    /// <summary>The most pressing state among <paramref name="bills"/> on <paramref name="today"/>; paid and charged bills do not count.</summary>
    public static BillUrgency Classify(IReadOnlyList<Bill> bills, int today)
    {
        var urgency = BillUrgency.None;
        foreach (var bill in bills)
        {
            if (bill.Status != BillStatus.Unpaid) continue;
            if (bill.DueDay < today && bill.GraceEndDay >= today) return BillUrgency.InGrace;
            if (bill.DueDay == today || bill.DueDay == today + 1) urgency = BillUrgency.DueSoon;
        }
        return urgency;
    }

    protected override void Start()
    {
        WarningImage.TurnedBy = Transform;
        finance = neededFinance.Get();
        if (finance is null)
        {
            Hide();
            return;
        }
        finance.OnBillCreated += HandleBillCreated;
        finance.OnBillPaid += Refresh;
        finance.OnBillsUpdated += Refresh;
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (finance is not null)
        {
            finance.OnBillCreated -= HandleBillCreated;
            finance.OnBillPaid -= Refresh;
            finance.OnBillsUpdated -= Refresh;
        }
        ShakeTween?.Kill();
    }

    private void HandleBillCreated(Bill bill) => Refresh();

    private void Refresh()
    {
        var urgency = Classify(finance!.Bills, finance.CurrentDay);
        if (urgency == BillUrgency.None)
        {
            Hide();
            return;
        }
        WarningImage.Color = urgency == BillUrgency.InGrace ? GracePeriodColor : DueSoonColor;
        WarningImage.Active = true;
        ShakeTween?.Kill();
        Transform.LocalRotation = Quaternion.Identity;
        ShakeTween = Tweens.Sequence()
            .AppendInterval(Delay)
            .Append(Transform.PunchRotation(Punch, Duration, 10, 1f))
            .AppendInterval(Delay)
            .WithLoops(-1);
    }

    private void Hide()
    {
        ShakeTween?.Kill();
        ShakeTween = null;
        Transform.LocalRotation = Quaternion.Identity;
        WarningImage.Active = false;
    }
}
