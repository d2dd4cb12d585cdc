using Laneweaver.Engine.UI;

namespace Laneweaver.Framework.Lists;

public static class UIUtils
{
    /// <summary>The content position that brings the child to the view's origin.</summary>
    /// <remarks>A scroll view is its own viewport, so the viewport has no offset to add.</remarks>
    public static Vector2 GetSnapToPositionToBringChildIntoView(this ScrollView scrollView, UIRect child)
    {
        UISystem.UpdateLayout();
        return -child.PositionIn(scrollView.content);
    }
}
