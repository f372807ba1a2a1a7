using System.Collections;
using System.Numerics;
using Quorrin.Tallybrook.Engine.Timing;
using Quorrin.Tallybrook.Staff;

namespace Quorrin.Tallybrook.Player.Autoplay;

// Cleaning up the messes on the floor: walk up to one, look at it and tap it; the player's cleaner takes the tool
// the mess needs and works it, and the player stands at work until the last stroke.
public sealed partial class Autoplayer
{
    private readonly HashSet<Cleanable> unreachableMesses = new();

    /// <summary>Messes this player cleaned.</summary>
    public int MessesCleaned { get; private set; }

    /// <summary>The nearest mess nobody is cleaning.</summary>
    private Cleanable? NextMess()
    {
        var here = player!.Transform.Position;
        return SceneSearch.All<Cleanable>(SceneObject.Scene, includeInactive: false)
            .Where(m => !m.IsCleaned && !m.HasCleaner && !unreachableMesses.Contains(m))
            .OrderBy(m => Vector3.DistanceSquared(m.Transform.Position, here))
            .FirstOrDefault();
    }

    private IEnumerator CleanMess(Cleanable mess)
    {
        Doing = "cleaning a mess";
        yield return WalkTo(mess.Transform.Position with { Y = 0 }, 1.3f);
        yield return LookAt(mess.Transform.Position);
        if (player!.CurrentInteractable != mess)
        {
            unreachableMesses.Add(mess);
            yield break;
        }
        Hands.Click();
        yield return Frames(3);
        for (var t = 0f; t < 15f && !mess.IsCleaned && player.StateManager.CurrentState == PlayerState.Working; t += Time.DeltaTime)
            yield return null;
        if (mess.IsCleaned) MessesCleaned++;
        else unreachableMesses.Add(mess);
        yield return new WaitForSeconds(0.3f);
    }
}
