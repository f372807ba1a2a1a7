/*
 * Forwards engine callbacks and the player's actions to a BoxHandling, which keeps the body, the
 * holder and the throw, while a BoxLids turns the flaps. Interact puts the box in the hands,
 * offers Throw and pushes Holding; a throw that succeeds withdraws the offer and pops that state.
 * Both helpers are created on first use and then kept.
 */
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Navigation;
using Quorrin.Tallybrook.Engine.Physics;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Timing;
using Quorrin.Tallybrook.Engine.Tweening;
using Quorrin.Tallybrook.Player;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Products;

/// <summary>An empty carton that is only carried and thrown; its flaps open and close for show.</summary>
public sealed class BaseBox : Behaviour, IInteractable
{
    private readonly Needed<UIManager> hud = new(static () => UIManager.Instance, "A box");

    private BoxLids? lids;
    private BoxHandling? handling;

    public Transform? LidFront { get; init; }
    public Transform? LidBack { get; init; }
    public Transform? LidLeft { get; init; }
    public Transform? LidRight { get; init; }

    /// <summary>
    /// Built on first access, after the init-only flaps are set; a null flap is simply not turned.
    /// </summary>
    public BoxLids Lids => lids ??= new BoxLids(LidFront, LidBack, LidLeft, LidRight);

    public BoxHandling Handling => handling ??= new BoxHandling(this);

    public bool IsDisposable => Handling.IsDisposable;

    protected override void Awake() => Handling.Create();

    /// <summary>
    /// The predicate is constantly false, so once the store is loaded only being held keeps the
    /// body out of physics.
    /// </summary>
    protected override void Start() => Handling.StartWhenLoaded(() => false);

    protected override void Update() => Handling.Advance(Time.DeltaTime);

    protected override void OnCollisionEnter(Collision collision) => Handling.HandleCollision(collision);

    public void OnFocused() => hud.Get()?.InteractMessage?.Display(Box.Hint);

    public void OnDefocused() => hud.Get()?.InteractMessage?.Hide();

    public void Interact(PlayerController player)
    {
        Handling.PickUp(player);
        hud.Get()?.ToggleActionUI(ActionType.Throw, true, Throw);
        PlayerSounds.Play(AudioID.Pick);
        player.StateManager.PushState(PlayerState.Holding);
        hud.Get()?.InteractMessage?.Hide();
    }

    public void Throw()
    {
        // Read before the throw, because a successful TryThrow clears Handling.Player and the
        // Holding state would then never be popped.
        var player = Handling.Player;
        // When refused, the box stays held, so the Throw action and Holding must stay too.
        if (!Handling.TryThrow()) return;
        hud.Get()?.ToggleActionUI(ActionType.Throw, false);
        player?.StateManager.PopState();
    }

    public Tween AnimateLidsOpen(Action onComplete) => Lids.PlayOpen(sound: true, onComplete);

    public Tween AnimateLidsClose() => Lids.PlayClose(sound: true);
}
