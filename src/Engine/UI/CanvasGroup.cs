namespace Laneweaver.Engine.UI;

/// <summary>Fades or switches off an object together with everything below it.</summary>
public sealed class CanvasGroup : UIComponent
{
    public float alpha = 1;
    public bool interactable = true;
    public bool blocksPointer = true;
}
