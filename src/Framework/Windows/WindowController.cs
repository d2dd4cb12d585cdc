using Laneweaver.Engine.UI;
using Laneweaver.Framework.SceneObjects;

namespace Laneweaver.Framework.Windows;

/// <summary>Gives a window its close button and a backdrop over whatever lies behind it.</summary>
public sealed class WindowController : Component
{
    public Button? closeButton;

    /// <summary>The backdrop's template.</summary>
    public SceneObject? blocker;

    private UIRect? backdrop;

    /// <summary>The real time of the last opening.</summary>
    public float openedAt { get; private set; }

    public void CloseButtonClick() => SceneObject.SetActive(false);

    public async Task WaitAndClose()
    {
        await Wait.NextFrame();
        CloseButtonClick();
    }

    protected override void OnCreate()
    {
        closeButton?.Clicked += CloseButtonClick;
        if (blocker is null || blocker == SceneObject)
            return;

        backdrop = SceneObjectUtils.AddChild(blocker, Transform).GetOrAdd<UIRect>();
        backdrop.ignoreLayout = true;
        backdrop.Transform.SiblingIndex = 0;
    }

    protected override void OnEnable() => openedAt = Time.RealSinceStart;

    /// <summary>Each frame, because the parent has no size before its first layout and a new one whenever the display does.</summary>
    protected override void OnFrameEnd()
    {
        if (backdrop is not null && Transform.Parent?.SceneObject.Get<UIRect>() is { } parent)
            (backdrop.Width, backdrop.Height) = (parent.Width, parent.Height);
    }
}
