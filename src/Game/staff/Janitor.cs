/*
 * Runs a janitor's endless round as nested sequences, where Work waits for each step to finish
 * before starting the next. The steps share the mess, box and trash can fields, which
 * LocateTargets fills and the steps clear once a target is done with or lost. A step whose target
 * is null ends at once, so a round with only a mess or only a box still runs through.
 */
using System.Collections;
using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Timing;
using Quorrin.Tallybrook.Engine.Tweening;
using Quorrin.Tallybrook.Products;
using Quorrin.Tallybrook.Store;

namespace Quorrin.Tallybrook.Staff;

/// <summary>
/// Keeps the floor clean: walks to the nearest mess no one is cleaning and works it with the right tool until it
/// is gone, then carries an empty box lying about to the trash can, then goes back to its post.
/// </summary>
public sealed class Janitor : Employee
{
    public const float DisposeSeconds = 0.5f;

    private readonly Needed<StoreManager> store = new(static () => StoreManager.Instance, "A janitor");
    private Cleaner? cleaner;
    private Box? emptyBox;
    private TrashCanLid? trashCan;
    private Cleanable? cleanable;

    public override EmployeeType Type => EmployeeType.Janitor;

    public override Box? TargetBox { get => emptyBox; protected set => emptyBox = value; }

    public Cleaner? Cleaner => cleaner;

    /// <summary>The mess it is heading for or cleaning.</summary>
    public Cleanable? Cleanable => cleanable;

    protected override void Awake()
    {
        base.Awake();
        cleaner = GetComponentInChildren<Cleaner>();
        if (cleaner is null) DevLog.Warning("No Cleaner component found on Janitor.");
    }

    protected override IEnumerator Work()
    {
        while (true)
        {
            yield return GoToAndCleanCleanable();
            yield return FindEmptyBox();
            yield return DisposeEmptyBox();
            yield return Rest();
        }
    }

    protected override void LocateTargets()
    {
        // A box or mess already chosen is kept; only an empty field is searched for again, while a
        // destroyed can is also replaced.
        emptyBox ??= FindLooseBox(box => box.Quantity == 0 && !box.IsCheckingCollision);
        if (trashCan is null || trashCan.IsDestroyed) trashCan = FindTrashCan();
        // Only messes it has the tool for: one it could not clean would hold it for ever.
        if (cleanable is null && cleaner is not null) cleanable = store.Get()?.GetNearestCleanable(Transform.Position, cleaner);
    }

    /// <summary>
    /// A box counts only with a can to take it to; a mess is enough by itself.
    /// </summary>
    protected override bool IsTargetsLocated() => (emptyBox is not null && trashCan is not null) || cleanable is not null;

    protected override void ReleaseClaims()
    {
        if (cleanable is not null && cleaner is not null) cleanable.ReleaseCleaner(cleaner);
        cleaner?.StopCleaning();
    }

    private static bool IsGone(Cleanable? mess) => mess is null || mess.IsDestroyed || mess.SceneObject.IsDestroyPending || mess.IsCleaned;

    private IEnumerator GoToAndCleanCleanable()
    {
        if (cleanable is not { } mess || cleaner is null) yield break;
        WalkTo(ShortOf(mess.Transform.Position, cleaner.GetStoppingDistanceForTool(mess.ToolType)));
        yield return null;
        while (!HasArrived())
        {
            // The mess is not claimed during the walk, so another cleaner may get there first.
            // Clearing the field lets LocateTargets choose again.
            if (IsGone(mess) || mess.HasCleaner)
            {
                StopWalking();
                cleanable = null;
                yield break;
            }
            yield return null;
        }
        yield return LookAt(mess.Transform);
        // Checked again because turning takes time too. The start comes last in the test, so it is
        // tried only on a mess that is still there and free.
        if (IsGone(mess) || mess.HasCleaner || !mess.StartCleaningStep(cleaner))
        {
            cleanable = null;
            yield break;
        }
        // Also ends when the cleaner stops early; the mess is then forgotten though not yet clean,
        // and may be chosen again.
        yield return new WaitUntil(() => mess.IsDestroyed || mess.IsCleaned || !cleaner.IsCleaning);
        cleanable = null;
    }

    private IEnumerator FindEmptyBox() => FetchLooseBox();

    private IEnumerator DisposeEmptyBox()
    {
        if (emptyBox is not { } box) yield break;
        if (trashCan is not { } can || can.IsDestroyed)
        {
            DropBox();
            yield break;
        }
        WalkTo(can.Transform.Position, 0.6f);
        yield return null;
        while (!HasArrived())
        {
            // The walk was aimed at where the can stood at the start, so a can being moved ends
            // the trip.
            if (can.IsDestroyed || can.Furniture is { IsMoving: true })
            {
                StopWalking();
                DropBox();
                yield break;
            }
            yield return null;
        }
        yield return LookAt(can.Transform);
        SetIKWeight(0f, HandSeconds);
        can.Open(playAudio: false);
        // Ends tweens already running on the box, which would compete with the move and the
        // shrinking below.
        box.Transform.KillTweens();
        box.Transform.MoveTo(can.Transform.Position + Vector3.UnitY, DisposeSeconds);
        box.Transform.ScaleTo(0f, DisposeSeconds);
        // Waits as long as both tweens last, so the box is destroyed only after shrinking to
        // nothing one unit above the can's origin.
        yield return new WaitForSeconds(DisposeSeconds);
        emptyBox = null;
        SceneObject.Destroy(box.SceneObject);
        yield return WaitForEndOfFrame.Instance;
    }

    private TrashCanLid? FindTrashCan()
    {
        if (SceneObject.Scene is not { } scene) return null;
        // Takes the first lid in root order, not the nearest.
        foreach (var root in scene.Roots)
            if (root.GetComponentInChildren<TrashCanLid>() is { } lid) return lid;
        return null;
    }
}
