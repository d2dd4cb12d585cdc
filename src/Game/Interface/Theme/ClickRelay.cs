using Laneweaver.Engine.Input;
using Laneweaver.Engine.UI;

namespace Laneweaver.Game.Interface.Theme;

/// <summary>Passes a click on its object on to a button, as a backdrop does to its window's close button.</summary>
public sealed class ClickRelay : Component, IPointerClickHandler
{
    public Button target = null!;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (pointer.Button == MouseButton.Left)
            target.Activate();
    }
}
