using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Player;

/// <summary>
/// The keyboard form of an action: a key cap and the action's name ("[E] Open"). It fires when the key goes down
/// and, when holding is allowed, again after each hold interval while the key stays down. While the game is
/// paused a press does nothing.
/// </summary>
public sealed class ActionPrompt : ActionControl
{
    private Engine.UI.Image keyCap;

    public ActionPrompt(ActionType actionType, Key key, string caption) : base(actionType, $"{actionType} Prompt")
    {
        Key = key;
        Caption = caption;
        keyCap = HudLook.BuildPrompt(this, KeyNames.Of(key), caption);
    }

    /// <summary>The key that fires the action.</summary>
    public Key Key { get; private set; }

    /// <summary>Fires on <paramref name="key"/> from now on, and shows it on the key cap.</summary>
    public void Rebind(Key key)
    {
        if (key == Key) return;
        Key = key;
        ResetHold();
        RemoveAllChildren();
        keyCap = HudLook.BuildPrompt(this, KeyNames.Of(key), Caption);
    }

    public string Caption { get; }

    public override void Advance(float deltaTime)
    {
        keyCap.Color = Input.IsDown(Key) ? HudStyle.KeyCapHeld : HudStyle.KeyCap;
        if (Input.WasPressed(Key))
        {
            if (GamePaused) return;
            OnClick.Invoke();
            if (AllowHold) StartHold();
        }
        if (Input.WasReleased(Key)) ResetHold();
        else if (IsHolding && AllowHold && HoldRepeatDue(deltaTime, GamePaused)) OnClick.Invoke();
    }
}
