namespace Quorrin.Tallybrook.Player;

/// <summary>
/// Something in the world the player can use. The player keeps at most one focused at a time and always defocuses
/// the old one before focusing the next. Implementers put their object on the configured interactable layer when
/// they are created, so the player's centre ray finds them.
/// </summary>
public interface IInteractable
{
    /// <summary>The player used the object (a tap, a left click, or a completed hold for furniture).</summary>
    void Interact(PlayerController player);

    /// <summary>The player's centre ray settled on the object: show its hint and any focus display.</summary>
    void OnFocused();

    /// <summary>The ray left the object, or the object must drop its focus display.</summary>
    void OnDefocused();
}
