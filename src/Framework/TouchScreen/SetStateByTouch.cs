namespace Laneweaver.Framework.TouchScreen;

/// <summary>Shows objects only with a touch screen, or only without one.</summary>
public sealed class SetStateByTouch : Component
{
    /// <summary>True to show them with a touch screen.</summary>
    public bool state;

    public SceneObject[] sceneObjects = [];

    protected override void OnCreate()
    {
        TouchDetector.OnTouchChanged += Apply;
        Apply(TouchDetector.IsTouch);
    }

    protected override void OnDestroy() => TouchDetector.OnTouchChanged -= Apply;

    private void Apply(bool isTouch)
    {
        foreach (var target in sceneObjects)
            target.SetActive(isTouch == state);
    }
}
