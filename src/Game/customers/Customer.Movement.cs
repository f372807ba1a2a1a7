using System.Collections;
using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Timing;
using Quorrin.Tallybrook.Engine.Tweening;
using Quorrin.Tallybrook.Store;
using Quorrin.Tallybrook.UI;
using PhysicsQueries = Quorrin.Tallybrook.Engine.Physics.Physics;

namespace Quorrin.Tallybrook.Customers;

// Walking, turning, the entrance bell and door, and speaking.
public sealed partial class Customer
{
    /// <summary>Seconds a turn to face something takes.</summary>
    public const float TurnSeconds = 0.5f;

    /// <summary>How far ahead, metres, a customer looks for the entrance door to open.</summary>
    private const float DoorLookAhead = 1f;

    // One wait shared by every customer: the checks that poll ten times a second would otherwise make one each time.
    private static readonly WaitForSeconds TenthOfASecond = new(0.1f);

    private IEnumerator CheckEnteringStore()
    {
        while (true)
        {
            yield return TenthOfASecond;
            if (store.Get()?.IsWithinStore(Transform.Position) != true) continue;
            PlayerSounds.Play(AudioID.Bell);
            yield break;
        }
    }

    // A ray at waist height a metre ahead: the entrance door in the way opens before the customer walks into it.
    // Most of the time no shut leaf is within a metre, and then there is nothing the ray could open.
    private void CheckStoreDoors()
    {
        if (GameConfig.Instance is not { } config) return;
        var forward = Transform.Forward;
        if (forward.LengthSquared() < 1e-8f) return;
        var from = Transform.Position + Vector3.UnitY;
        if (store.Get() is { } manager && !manager.MayMeetShutEntrance(from, DoorLookAhead)) return;
        if (PhysicsQueries.Raycast(from, Vector3.Normalize(forward), out var hit, DoorLookAhead, config.InteractableLayer)
            && hit.Collider.GetComponentInParent<EntranceDoor>() is { } door)
            door.OpenIfClosed();
    }

    /// <summary>Walks to <paramref name="position"/>, then waits for the end of that frame.</summary>
    private IEnumerator MoveTo(Vector3 position)
    {
        WalkTowards(position);
        while (!HasArrived()) yield return null;
        yield return WaitForEndOfFrame.Instance;
    }

    /// <summary>Sends the agent to <paramref name="position"/>, letting it go if a step up to a shelf held it.</summary>
    private void WalkTowards(Vector3 position)
    {
        if (agent is null) return;
        agent.IsStopped = false;
        agent.SetDestination(position);
    }

    /// <summary>
    /// No path is being worked out, what is left is within the stopping distance, and the agent either has no path
    /// or stands still. The walk animation follows every test.
    /// </summary>
    private bool HasArrived()
    {
        var arrived = agent is null ||
            !agent.PathPending && agent.RemainingDistance <= agent.StoppingDistance && (!agent.HasPath || agent.Velocity == Vector3.Zero);
        animator?.SetBool(CustomerAnimation.IsMoving, !arrived);
        return arrived;
    }

    /// <summary>Turns to face <paramref name="target"/> across the floor and waits for the turn.</summary>
    private IEnumerator LookAt(Vector3 target) => LookAlong(target - Transform.Position);

    private IEnumerator LookAlong(Vector3 direction)
    {
        direction.Y = 0;
        if (direction.LengthSquared() < 1e-8f) yield break;
        yield return Transform.RotateTo(Rotation.LookRotation(Vector3.Normalize(direction)), TurnSeconds);
    }

    /// <summary>Says <paramref name="chat"/> in a bubble over the customer, unless one is still showing (the new line is then lost).</summary>
    private void UpdateChatBubble(string chat)
    {
        if (chatBubble is { IsRemoved: false }) return;
        chatBubble = hud.Get()?.ShowChatBubble(chat, Transform);
    }

    /// <summary>The bubble showing now, or null.</summary>
    public ChatBubble? ChatBubble => chatBubble is { IsRemoved: false } ? chatBubble : null;
}
