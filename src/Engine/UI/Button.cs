using Quorrin.Tallybrook.Engine.Rendering;

namespace Quorrin.Tallybrook.Engine.UI;

/// <summary>
/// A pressable picture. <see cref="OnClick"/> fires when the pointer is released over it after being pressed on
/// it; the press, release and exit events serve buttons that act while held (on-screen touch controls).
/// </summary>
public class Button : Selectable
{
    public Button(string name = "", string? text = null, float fontSize = 28f, Color? color = null) : base(name, color ?? new Color(0.22f, 0.25f, 0.3f))
    {
        SizeDelta = new(240, 64);
        CornerRadius = 10f;
        if (text is not null) Label = AddCaption(text, fontSize);
    }

    /// <summary>The caption made with the button, if any.</summary>
    public Label? Label { get; }

    public UiEvent OnClick { get; } = new();

    /// <summary>The pointer went down on the button.</summary>
    public UiEvent OnPress { get; } = new();

    /// <summary>The pointer that went down on the button came up (anywhere; before <see cref="OnClick"/>).</summary>
    public UiEvent OnRelease { get; } = new();

    public UiEvent OnEnter { get; } = new();

    /// <summary>The pointer left the button (a held finger sliding off, too).</summary>
    public UiEvent OnExit { get; } = new();

    /// <summary>Runs the click as if the player had clicked, when interactable (keyboard shortcuts use it).</summary>
    public void Click()
    {
        if (ActiveInHierarchy && InteractableInHierarchy) OnClick.Invoke();
    }

    protected override void PointerEntered() => OnEnter.Invoke();
    protected override void PointerExited() => OnExit.Invoke();
    protected override void PointerPressed(System.Numerics.Vector2 position) => OnPress.Invoke();
    protected override void PointerReleased(System.Numerics.Vector2 position) => OnRelease.Invoke();
    protected override void Clicked(System.Numerics.Vector2 position) => OnClick.Invoke();
}
