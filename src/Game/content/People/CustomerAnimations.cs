using Quorrin.Tallybrook.Engine.Animation;
using Quorrin.Tallybrook.Customers;
using static Quorrin.Tallybrook.Customers.CustomerAnimation;

namespace Quorrin.Tallybrook.Content.People;

/// <summary>
/// The shopper's animation controller: walking and idling by "IsMoving", reaching low, at chest height and high on
/// the pick triggers, a medium one bent at the waist while "ReachDown" is set, a low one on one knee while "ReachFloor" is (each reach raises "OnPick" as the hand meets the goods, then returns to "Idle"), and holding the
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
        var c = new AnimatorController().AddBool(IsMoving).AddBool(IsPaying).AddBool(ReachDown).AddBool(ReachFloor).AddTrigger(PickLow).AddTrigger(PickMedium).AddTrigger(PickHigh);
        var layer = c.AddLayer("Base");
        var idle = layer.AddState(CustomerAnimation.Idle, HumanoidClips.Idle());
        var walk = layer.AddState(Walk, HumanoidClips.Walk(seconds: 0.95f));
        idle.AddTransition(walk, 0.2f).When(IsMoving, true);
        walk.AddTransition(idle, 0.25f).When(IsMoving, false);

        // A medium reach bends at the waist for goods below it, a low one kneels for goods at the foot of the
        // shelf; the variant with its switch set is tried first.
        var picks = new[]
        {
            (PickLow + " Floor", PickLow, CustomerClips.PickFloor(), ReachFloor, (bool?)true),
            (PickLow, PickLow, CustomerClips.PickLow(), ReachFloor, false),
            (PickMedium + " Waist", PickMedium, CustomerClips.PickWaist(), ReachDown, true),
            (PickMedium, PickMedium, CustomerClips.PickMedium(), ReachDown, false),
            (PickHigh, PickHigh, CustomerClips.PickHigh(), ReachDown, null),
        };
        foreach (var (state, trigger, clip, switchName, on) in picks)
        {
            var pick = layer.AddState(state, clip);
            var into = layer.AddAnyStateTransition(pick, 0.15f).WhenTriggered(trigger);
            if (on is { } o) into.When(switchName, o);
            pick.AddTransition(idle, 0.2f).AfterExitTime(1f);
        }

        var pay = layer.AddState(Pay, CustomerClips.Pay());
        idle.AddTransition(pay, 0.25f).When(IsPaying, true);
        walk.AddTransition(pay, 0.25f).When(IsPaying, true);
        pay.AddTransition(idle, 0.25f).When(IsPaying, false);
        return c;
    }
}
