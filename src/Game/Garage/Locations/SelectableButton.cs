using Laneweaver.Engine.UI;

namespace Laneweaver.Game.Garage.Locations;

/// <summary>A button that can be marked as the chosen one of several, apart from having the focus.</summary>
public sealed class SelectableButton : Button
{
    public SceneObject selector = null!;

    public void SetState(bool isChosen) => selector.SetActive(isChosen);
}
