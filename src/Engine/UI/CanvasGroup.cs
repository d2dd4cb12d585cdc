namespace Laneweaver.Engine.UI;

/// <summary>Fades an object together with everything below it.</summary>
public sealed class CanvasGroup : UIComponent
{
    public float alpha = 1;
}
