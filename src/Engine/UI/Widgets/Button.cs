namespace Laneweaver.Engine.UI;

public class Button : Selectable, IPointerClickHandler
{
    /// <summary>Listeners are not copied with a template.</summary>
    public event Action? Clicked;

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (Accepts(pointer))
            Clicked?.Invoke();
    }
}
