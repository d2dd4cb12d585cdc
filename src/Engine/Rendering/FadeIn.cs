namespace Laneweaver.Engine.Rendering;

/// <summary>Eases the renderers of its tree into view each time it is enabled, so that what spawns in sight does not pop.</summary>
[Registered]
public sealed class FadeIn : Component
{
    public float seconds = 0.7f;

    /// <summary>However fast it comes, it is solid by the time it is this many metres from the camera.</summary>
    public float solidDistance = 30;

    private readonly List<Renderer> renderers = [];
    private float progress;
    private float? firstDistance;

    protected internal override void OnEnable()
    {
        renderers.Clear();
        SceneObject.GetAllInChildren(renderers, includeInactive: true);
        firstDistance = null;
        Show(0);
    }

    protected internal override void OnDisable() => Show(1);

    protected internal override void OnFrameEnd()
    {
        if (progress < 1)
            Show(MathF.Max(progress + Time.Delta / MathF.Max(seconds, float.Epsilon), ProgressByDistance()));
    }

    private float ProgressByDistance()
    {
        if (Camera.Main is not { } camera)
            return 1;

        float distance = Vector3.Distance(camera.Transform.Position, Transform.Position);
        firstDistance ??= distance;
        return distance <= solidDistance ? 1 : MathUtil.InverseLerp(firstDistance.Value, solidDistance, distance);
    }

    private void Show(float newProgress)
    {
        progress = MathUtil.Clamp01(newProgress);
        foreach (var renderer in renderers)
            renderer.Opacity = progress * (2 - progress);
    }
}
