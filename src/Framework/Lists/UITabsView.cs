using Laneweaver.Engine.UI;

namespace Laneweaver.Framework.Lists;

/// <summary>Each tab button shows the view of the same index. Until one is clicked, the views stay as they were built.</summary>
public class UITabsView : Component
{
    public Button[] tabs = [];
    public SceneObject[] views = [];

    public virtual void OpenTab(int tabIndex)
    {
        for (int i = 0; i < views.Length; i++)
            views[i].SetActive(i == tabIndex);
    }

    protected override void OnCreate()
    {
        foreach (var (index, tab) in tabs.Index())
            tab.Clicked += () => OpenTab(index);
    }
}
