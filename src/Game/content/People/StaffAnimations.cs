using Quorrin.Tallybrook.Engine.Animation;
using Quorrin.Tallybrook.Staff;
using static Quorrin.Tallybrook.Staff.StaffAnimation;

namespace Quorrin.Tallybrook.Content.People;

/// <summary>
/// The staff's animation controller: idling and walking by "IsMoving", mopping or sweeping while its switch is set,
/// scanning while "IsScanning" is set, and the one-off payment reach and reaches up and down on their triggers.
/// Carrying is the walk with both hands pulled onto the box. One controller serves every worker, and the player's
/// cleaner plays it too, for its strokes.
/// </summary>
public static class StaffAnimations
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";

    private static AnimatorController? shared;

    public static AnimatorController Controller => shared ??= Build();

    private static AnimatorController Build()
    {
        var c = new AnimatorController().AddBool(IsMoving).AddBool(IsScanning).AddBool(Mop).AddBool(Sweep)
            .AddTrigger(Take).AddTrigger(ReachHigh).AddTrigger(ReachLow);
        var layer = c.AddLayer("Base");
        var idle = layer.AddState(Idle, HumanoidClips.Idle());
        var walk = layer.AddState(Walk, HumanoidClips.Walk(seconds: 0.95f));
        idle.AddTransition(walk, 0.2f).When(IsMoving, true);
        walk.AddTransition(idle, 0.25f).When(IsMoving, false);

        foreach (var (name, clip) in new[] { (Mop, StaffClips.Mop()), (Sweep, StaffClips.Sweep()), (IsScanning, StaffClips.Scan()) })
        {
            var state = layer.AddState(name, clip);
            idle.AddTransition(state, 0.25f).When(name, true);
            walk.AddTransition(state, 0.25f).When(name, true);
            state.AddTransition(idle, 0.25f).When(name, false);
        }

        foreach (var (name, clip) in new[] { (Take, StaffClips.Take()), (ReachHigh, StaffClips.ReachHigh()), (ReachLow, StaffClips.ReachLow()) })
        {
            var state = layer.AddState(name, clip);
            layer.AddAnyStateTransition(state, 0.15f).WhenTriggered(name);
            state.AddTransition(idle, 0.2f).AfterExitTime(1f);
        }
        return c;
    }
}
