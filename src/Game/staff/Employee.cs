using System.Collections;
using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Animation;
using Quorrin.Tallybrook.Engine.Navigation;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Timing;
using Quorrin.Tallybrook.Engine.Tweening;
using Quorrin.Tallybrook.Finance;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Staff;

/// <summary>
/// A hired worker: a person with a walking agent, a post it returns to between jobs (where it was spawned), and a
/// work loop of its own kind. What it carries rides at its hips with both hands on it. Needs an <see cref="Animator"/>
/// playing the staff controller and, except for a cashier, a <see cref="NavAgent"/> on its object.
/// </summary>
public abstract partial class Employee : Behaviour
{
    /// <summary>Seconds a turn to face something takes.</summary>
    public const float TurnSeconds = 0.5f;

    /// <summary>Seconds the hands take to move onto or off a carried box.</summary>
    public const float HandSeconds = 0.5f;

    /// <summary>Where a carried box sits against the hips, and how it is tipped toward the carrier.</summary>
    public static readonly Vector3 CarryPosition = new(0, 0, 0.43f);
    public static readonly Vector3 CarryAngles = new(15, 0, 0);

    protected Animator? animator;
    protected NavAgent? agent;
    private Tween? handTween;

    /// <summary>The slot this worker was hired for: its cost, salary and description.</summary>
    public EmployeeProfile Profile { get; init; } = new();

    /// <summary>Seconds between looks for work while idle.</summary>
    public float TaskInterval { get; set; } = 0.5f;

    /// <summary>Carried boxes are attached here; the object itself when not given.</summary>
    public Transform? HipsBone { get; init; }

    public Transform? LeftHandTarget { get; init; }
    public Transform? RightHandTarget { get; init; }

    public abstract EmployeeType Type { get; }
    public int Cost => Profile.Cost;
    public string Description => Profile.Description;
    public BillTemplate SalaryBill => Profile.SalaryBill;

    /// <summary>The box carried, or about to be carried.</summary>
    public abstract Box? TargetBox { get; protected set; }

    /// <summary>The rest place: where the worker was spawned.</summary>
    public Vector3 OriginalPosition { get; private set; }
    public Quaternion OriginalRotation { get; private set; }

    /// <summary>How strongly the hands follow their targets (0–1).</summary>
    public float IkWeight { get; private set; }

    public Animator? Animator => animator;
    public NavAgent? Agent => agent;

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        agent = GetComponent<NavAgent>();
        OriginalPosition = Transform.Position;
        OriginalRotation = Transform.Rotation;
        InitializeNavMeshAgent();
        if (HipsBone is { } hips)
        {
            LeftHandTarget?.SetParent(hips, keepWorldPose: true);
            RightHandTarget?.SetParent(hips, keepWorldPose: true);
        }
    }

    /// <summary>A worker walks at a shopper's pace, turns at once and keeps clear of the people around it.</summary>
    protected virtual void InitializeNavMeshAgent()
    {
        if (agent is null) return;
        agent.Speed = 1.5f;
        agent.AngularSpeed = 3600f;
        agent.Acceleration = 100f;
        agent.ObstacleAvoidance = true;
    }

    protected override void Start() => StartSequence(Work());

    protected override void Update() => CheckDoors();

    /// <summary>The worker's own loop; the plain one waits a frame and ends.</summary>
    protected virtual IEnumerator Work()
    {
        yield return null;
    }

    /// <summary>Looks for what the next cycle needs (claiming it where it must).</summary>
    protected virtual void LocateTargets() { }

    /// <summary>Whether everything the next cycle needs has been found.</summary>
    protected virtual bool IsTargetsLocated() => false;

    /// <summary>Lets go of every shelf and rack this worker has claimed, so others may use them at once.</summary>
    protected virtual void ReleaseClaims() { }

    /// <summary>
    /// Fired (or not paid): stops every step and tween of the worker, lets its box fall where it stands, gives up
    /// its claims and leaves.
    /// </summary>
    public void Dismiss()
    {
        StopAllSequences();
        Transform.KillTweens();
        handTween?.Kill();
        DropBox();
        ReleaseClaims();
        SceneObject.Destroy(SceneObject);
    }

    // Removed with its scene, or by its counter: a claim must not outlive its worker.
    protected override void OnDestroy() => ReleaseClaims();

    /// <summary>
    /// No path is being worked out, what is left is within the stopping distance, and the agent either has no path
    /// or stands still. A worker without a working agent counts as arrived. The walk animation follows every test.
    /// </summary>
    protected bool HasArrived()
    {
        if (agent is null || !agent.IsOnSurface) return true;
        var arrived = !agent.PathPending && agent.RemainingDistance <= agent.StoppingDistance && (!agent.HasPath || agent.Velocity == Vector3.Zero);
        animator?.SetBool(StaffAnimation.IsMoving, !arrived);
        return arrived;
    }

    /// <summary>Sends the worker to <paramref name="position"/>; it walks in the agent's update.</summary>
    protected void WalkTo(Vector3 position, float stoppingDistance = 0f)
    {
        if (agent is null) return;
        agent.StoppingDistance = stoppingDistance;
        agent.IsStopped = false;
        agent.SetDestination(position);
    }

    /// <summary>Stands still where the worker is.</summary>
    protected void StopWalking()
    {
        agent?.ResetPath();
        animator?.SetBool(StaffAnimation.IsMoving, false);
    }

    /// <summary>Turns to face <paramref name="target"/> across the floor and waits for the turn.</summary>
    protected IEnumerator LookAt(Transform? target)
    {
        if (target is null) yield break;
        var direction = target.Position - Transform.Position;
        direction.Y = 0;
        if (direction.LengthSquared() < 1e-8f) yield break;
        yield return Transform.RotateTo(Engine.Platform.Rotation.LookRotation(Vector3.Normalize(direction)), TurnSeconds);
    }

    /// <summary>
    /// Walks back to the post, looking for work every <see cref="TaskInterval"/> on the way and setting off at once
    /// when it is found; at the post it turns back the way it faced and waits, looking, until there is work.
    /// </summary>
    protected IEnumerator Rest()
    {
        WalkTo(OriginalPosition);
        var sinceLook = 0f;
        while (!HasArrived())
        {
            yield return null;
            sinceLook += Time.DeltaTime;
            if (sinceLook < TaskInterval) continue;
            sinceLook = 0;
            LocateTargets();
            if (!IsTargetsLocated()) continue;
            StopWalking();
            yield break;
        }
        if (Engine.Platform.Rotation.Angle(Transform.Rotation, OriginalRotation) > 1f)
            yield return Transform.RotateTo(OriginalRotation, TurnSeconds);
        while (!IsTargetsLocated())
        {
            LocateTargets();
            yield return new WaitForSeconds(TaskInterval);
        }
    }

    /// <summary>Takes <see cref="TargetBox"/> to the hips, the hands on it, then switches its physics off.</summary>
    protected IEnumerator PickupBox()
    {
        if (TargetBox is not { } box) yield break;
        var t = box.Transform;
        t.KillTweens();
        t.SetParent(HipsBone ?? Transform, keepWorldPose: true);
        SetIKWeight(1f, HandSeconds);
        t.LocalRotateTo(CarryAngles, 0.5f);
        t.LocalJumpTo(CarryPosition, 0.5f, 1, 0.5f);
        yield return new WaitForSeconds(0.2f);
        box.SetActivePhysics(false);
        yield return new WaitForSeconds(0.5f);
    }

    /// <summary>Lets the carried box go where the worker stands, its physics on, and takes the hands off it.</summary>
    protected void DropBox()
    {
        if (TargetBox is not { } box) return;
        TargetBox = null;
        SetIKWeight(0f, HandSeconds);
        if (box.IsDestroyed || box.SceneObject.IsDestroyPending) return;
        box.Transform.KillTweens();
        if (box.Transform.Parent is { } parent && parent.SceneObject.GetComponentInParent<Employee>() == this)
            box.Transform.SetParent(null, keepWorldPose: true);
        box.SetActivePhysics(true);
    }

    /// <summary>Eases the hands' pull toward their targets to <paramref name="target"/> over <paramref name="duration"/>.</summary>
    protected void SetIKWeight(float target, float duration)
    {
        handTween?.Kill();
        handTween = Tweens.To(() => IkWeight, v => IkWeight = v, target, duration).WithTarget(this);
    }

    protected override void LateUpdate()
    {
        if (animator is null) return;
        Reach(HandSide.Left, LeftHandTarget);
        Reach(HandSide.Right, RightHandTarget);
    }

    private void Reach(HandSide side, Transform? target)
    {
        if (animator is null) return;
        var goal = animator.Hand(side);
        goal.Target = target;
        goal.Weight = target is null ? 0 : IkWeight;
    }
}
