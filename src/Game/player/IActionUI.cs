using Quorrin.Tallybrook.Engine.UI;

namespace Quorrin.Tallybrook.Player;

/// <summary>One on-screen control of an <see cref="Player.ActionType"/>: a key prompt or a touch button.</summary>
public interface IActionUI
{
    ActionType ActionType { get; }

    /// <summary>Raised each time the control fires: on a press, a release or a hold repeat, as the control defines.</summary>
    UiEvent OnClick { get; }

    /// <summary>Shows or hides the control; either way a hold in progress is forgotten.</summary>
    void SetActive(bool active);
}
