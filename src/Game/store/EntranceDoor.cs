using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Player;

namespace Quorrin.Tallybrook.Store;

/// <summary>One leaf of the double entrance: it opens and closes together with its <see cref="PairDoor"/>.</summary>
public sealed class EntranceDoor : Door
{
    private readonly Needed<StoreManager> store = new(static () => StoreManager.Instance, "An entrance door");

    /// <summary>The other leaf of the pair.</summary>
    public EntranceDoor? PairDoor { get; set; }

    // The store knows its entrance, so a customer far from any shut leaf need not look for one.
    protected override void Start() => store.Get()?.RegisterEntranceDoor(this);

    protected override void OnDestroy() => StoreManager.Instance?.UnregisterEntranceDoor(this);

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
