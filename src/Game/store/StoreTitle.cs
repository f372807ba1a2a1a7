using System.Collections;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Player;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Store;

/// <summary>
/// The store's name board on the building. Tapping it opens the keyboard on the name: the player stays busy until
/// the keyboard closes, watching the board through the roof camera where there is one. The name is shown exactly
/// as typed (or as the save has it): a "&lt;" is a character, never the start of a tag.
/// </summary>
public sealed class StoreTitle : Behaviour, IInteractable
{
    public const string Prompt = "Tap to rename your store.";

    private readonly InteractPrompt prompt = new("The store's name board");
    private readonly Needed<UIManager> hud = new(static () => UIManager.Instance, "The store's name board");
    private readonly Needed<DataManager> data = new(static () => DataManager.Instance, "The store's name board");

    /// <summary>The board's text: the store's name, in the store's colour.</summary>
    public required WorldLabel Label { get; init; }

    /// <summary>Looks at the board while the name is edited; optional.</summary>
    public VirtualCamera? RoofCamera { get; init; }

    /// <summary>Whether the keyboard is open on the board.</summary>
    public bool IsEditing { get; private set; }

    /// <summary>The name's colour as the save keeps it: "#RRGGBB".</summary>
    public string NameColor => (Label.TextColor with { A = 1f }).ToHex();

    protected override void Awake()
    {
        var layer = GameConfig.Instance?.InteractableLayer.ToSingleLayer() ?? 0;
        if (layer > 0) SceneObject.SetLayerRecursively(layer);
        Label.RichText = false;
        if (RoofCamera is not null) RoofCamera.Enabled = false;
    }

    protected override void Start()
    {
        if (data.Get() is { } manager) Show(manager.Data.StoreName, manager.Data.NameColor);
    }

    /// <summary>Shows <paramref name="name"/>; the colour changes only when <paramref name="color"/> is an HTML colour.</summary>
    public void Show(string name, string color)
    {
        Label.Text = name;
        if (Color.TryParseHex(color ?? "", out var parsed)) Label.TextColor = parsed with { A = 1f };
    }

    public void Interact(PlayerController player)
    {
        prompt.Hide();
        if (IsEditing) return;
        if (hud.Get()?.Keyboard is not { } keyboard)
        {
            DevLog.Error("The name board has no keyboard on the HUD to rename the store with.");
            return;
        }
        keyboard.Open(Label);
        if (RoofCamera is not null) RoofCamera.Enabled = true;
        // Busy whether or not a camera looks on: letters typed into the name must not walk the player.
        player.StateManager.PushState(PlayerState.Busy);
        StartSequence(Editing(player, keyboard));
    }

    private IEnumerator Editing(PlayerController player, VirtualKeyboard keyboard)
    {
        IsEditing = true;
        while (keyboard.IsOpen) yield return null;
        player.StateManager.PopState();
        if (RoofCamera is not null) RoofCamera.Enabled = false;
        IsEditing = false;
    }

    public void OnFocused() => prompt.Display(Prompt);

    public void OnDefocused() => prompt.Hide();
}
