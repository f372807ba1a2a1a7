using Quorrin.Tallybrook.Player;

namespace Quorrin.Tallybrook.Store;

/// <summary>One leaf of the double entrance: it opens and closes together with its <see cref="PairDoor"/>.</summary>
public sealed class EntranceDoor : Door
{
    /// <summary>The other leaf of the pair.</summary>
    public EntranceDoor? PairDoor { get; set; }

    protected override string PromptNoun => " the entrance doors.";

    public override void Interact(PlayerController player)
    {
        var open = !IsOpen;
        Swing(open, playSound: true);
        PairDoor?.Swing(open, playSound: false);
        prompt.Hide();
    }

    /// <summary>Opens both leaves if they are shut; customers ask whenever their way ahead meets the door.</summary>
    public override void OpenIfClosed()
    {
        OpenLeafIfClosed();
        PairDoor?.OpenLeafIfClosed();
    }
}
