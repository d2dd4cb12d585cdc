using Laneweaver.Engine.Input;
using Laneweaver.Engine.UI;

namespace Laneweaver.Game.Interface.Theme;

/// <summary>
/// Lets a button that is shown unavailable still answer a click, with why it is: a greyed button that does nothing when pressed
/// reads as a broken one.
/// </summary>
public sealed class RefusedClick : Component, IPointerClickHandler
{
    /// <summary>Listeners are not copied with a template.</summary>
    public event Action? Refused;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (pointer.Button == MouseButton.Left && Get<Selectable>() is { interactable: false })
            Refused?.Invoke();
    }
}
