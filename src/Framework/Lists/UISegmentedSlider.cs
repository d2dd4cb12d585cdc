using Laneweaver.Engine.UI;
using Laneweaver.Framework.SceneObjects;

namespace Laneweaver.Framework.Lists;

/// <summary>A segment with its own way of showing that it is on.</summary>
public interface ISliderSegment
{
    void SetState(bool state);
}

/// <summary>A bar of whole segments, of which the first few are on.</summary>
public class UISegmentedSlider : Component
{
    public SceneObject segmentTemplate = null!;

    private readonly List<SceneObject> segments = [];

    public void SetValue(int current, int max)
    {
        while (segments.Count < max)
            segments.Add(SceneObjectUtils.AddChild(segmentTemplate));
        for (int i = 0; i < segments.Count; i++)
            segments[i].SetActive(i < max);
        for (int i = 0; i < max; i++)
            setSegment(segments[i], i < current);
    }

    protected override void OnCreate() => segmentTemplate.SetActive(false);

    protected virtual void setSegment(SceneObject segment, bool state)
    {
        if (segment.Get<ISliderSegment>() is { } custom)
            custom.SetState(state);
        else
            segment.Get<Image>()?.Enabled = state;
    }
}
