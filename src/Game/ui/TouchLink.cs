using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.UI;

namespace Quorrin.Tallybrook.UI;

/// <summary>
/// Ties a drawn HUD element to an on-screen touch button of the input layer: the button takes the element's screen
/// rectangle and takes presses only while the element is shown and no interface lies over it (the pause menu, a
/// full-screen tool), since on-screen buttons take a finger before the interface does. The button is registered on first
/// <see cref="Sync"/>, once an input source exists, and under the element's name works as a named input button.
/// </summary>
public sealed class TouchLink(UiElement element, string buttonName)
{
    private TouchControls? owner;

    public string ButtonName { get; } = buttonName;

    /// <summary>The registered button, or null before the first sync.</summary>
    public TouchButton? Button { get; private set; }

    /// <summary>Follows the element's place and visibility; call after the HUD is laid out, once a frame.</summary>
    public void Sync()
    {
        var touch = Input.Touch;
        if (owner != touch)
        {
            owner = touch;
            Button = touch.Find(ButtonName) ?? touch.AddButton(ButtonName, element.ScreenRect);
        }
        var area = element.ScreenRect;
        Button!.Area = area;
        Button.Visible = element.ActiveInHierarchy && UiSystem.For(GameLoop.Current).HitTest(area.Centre) is null;
    }

    public void Unregister()
    {
        if (owner is not null && Button is not null) owner.RemoveButton(Button);
        owner = null;
        Button = null;
    }
}
