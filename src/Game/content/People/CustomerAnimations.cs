using Quorrin.Tallybrook.Engine.Animation;
using Quorrin.Tallybrook.Customers;
using static Quorrin.Tallybrook.Customers.CustomerAnimation;

namespace Quorrin.Tallybrook.Content.People;

/// <summary>
/// The shopper's animation controller: walking and idling by "IsMoving", reaching low, at chest height and high on
/// the pick triggers (each reach raises "OnPick" as the hand meets the goods, then returns to "Idle"), and holding the
/// cash or card out while "IsPaying" is set. One controller serves every customer.
/// </summary>
public static class CustomerAnimations
{
    public const string Walk = "Walk";
    public const string Pay = "Pay";

    /// <summary>Seconds from the start of a reach to the moment the hand is at the goods.</summary>
    public const float PickMoment = 0.6f;

    private static AnimatorController? shared;

    public static AnimatorController Controller => shared ??= Build();

    private static AnimatorController Build()
    {
        var c = new AnimatorController().AddBool(IsMoving).AddBool(IsPaying).AddTrigger(PickLow).AddTrigger(PickMedium).AddTrigger(PickHigh);
        var layer = c.AddLayer("Base");
        var idle = layer.AddState(CustomerAnimation.Idle, HumanoidClips.Idle());
        var walk = layer.AddState(Walk, HumanoidClips.Walk(seconds: 0.95f));
        idle.AddTransition(walk, 0.2f).When(IsMoving, true);
        walk.AddTransition(idle, 0.25f).When(IsMoving, false);

        foreach (var (trigger, clip) in new[] { (PickLow, CustomerClips.PickLow()), (PickMedium, CustomerClips.PickMedium()), (PickHigh, CustomerClips.PickHigh()) })
        {
            var pick = layer.AddState(trigger, clip);
            layer.AddAnyStateTransition(pick, 0.15f).WhenTriggered(trigger);
            pick.AddTransition(idle, 0.2f).AfterExitTime(1f);
        }

        var pay = layer.AddState(Pay, CustomerClips.Pay());
        idle.AddTransition(pay, 0.25f).When(IsPaying, true);
        walk.AddTransition(pay, 0.25f).When(IsPaying, true);
        pay.AddTransition(idle, 0.25f).When(IsPaying, false);
        return c;
    }
}
