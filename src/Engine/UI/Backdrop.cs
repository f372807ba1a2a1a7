using System.Numerics;
using Quorrin.Tallybrook.Engine.Rendering;

namespace Quorrin.Tallybrook.Engine.UI;

/// <summary>
/// A full-screen layer behind a window (a veil over the game, or clear): it stops the pointer reaching what lies
/// behind, and tells a click on the window's own background (<see cref="MainPanel"/> and what in it does not handle
/// the pointer) from a click outside it, which windows use to close.
/// </summary>
public sealed class Backdrop : Image, IPointerHandler
{
    public Backdrop(string name = "", Color? color = null) : base(name, color ?? Color.Clear)
    {
        this.Fill();
    }

    /// <summary>The window whose rectangle counts as inside.</summary>
    public UiElement? MainPanel { get; set; }

    public UiEvent OnClickOutside { get; } = new();
    public UiEvent OnClickInside { get; } = new();

    /// <summary>Whether <paramref name="position"/> (canvas units) is on the main panel.</summary>
    public bool IsInside(Vector2 position) => MainPanel is { ActiveInHierarchy: true } panel && panel.Rect.Contains(position);

    void IPointerHandler.OnPointerClick(Vector2 position)
    {
        if (IsInside(position)) OnClickInside.Invoke();
        else OnClickOutside.Invoke();
    }
}
