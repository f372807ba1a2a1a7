using System.Numerics;

namespace Quorrin.Tallybrook.Engine.UI;

/// <summary>
/// An element that reacts to the pointer. Positions are in the element's canvas units. Calls come from
/// <see cref="UiSystem.ProcessPointer"/> only while the element is active and interactable: enter and exit as the
/// pointer crosses it, down when pressed on it, drag while held (wherever the pointer is), up on release, then click
/// when released over it. A press taken over by a scroll list gets up without click.
/// </summary>
public interface IPointerHandler
{
    void OnPointerEnter() { }
    void OnPointerExit() { }
    void OnPointerDown(Vector2 position) { }
    void OnPointerDrag(Vector2 position) { }
    void OnPointerUp(Vector2 position) { }
    void OnPointerClick(Vector2 position) { }

    /// <summary>Keeps the press when the pointer moves (sliders); otherwise a scroll list around it takes the drag over.</summary>
    bool CapturesDrag => false;
}

/// <summary>An element that scrolls with the mouse wheel; <paramref name="notches"/> are positive away from the player (scroll up).</summary>
public interface IScrollHandler
{
    void OnScroll(float notches);
}
