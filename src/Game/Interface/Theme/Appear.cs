using Laneweaver.Engine.UI;

namespace Laneweaver.Game.Interface.Theme;

/// <summary>
/// Fades and slides its object in whenever it is shown. It runs on real time, since windows open while a run is paused.
/// </summary>
public sealed class Appear : Component
{
    private const float SECONDS = 0.18f;

    /// <summary>Where the object starts, from its place.</summary>
    public Vector2 slide;

    private CanvasGroup group = null!;
    private Vector3 offset;
    private float progress;

    protected override void OnCreate() => group = SceneObject.GetOrAdd<CanvasGroup>();

    protected override void OnEnable() => Show(0);

    protected override void OnFrameEnd()
    {
        if (progress < 1)
            Show(progress + Time.UnscaledDelta / SECONDS);
    }

    private void Show(float share)
    {
        progress = MathUtil.Clamp01(share);
        float left = MathF.Pow(1 - progress, 3);
        group.alpha = 1 - left;
        Transform.LocalPosition -= offset;
        offset = new Vector3(slide * left, 0);
        Transform.LocalPosition += offset;
    }
}
