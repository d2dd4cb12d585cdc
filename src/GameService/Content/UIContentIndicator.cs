/*
 * Download runs switch this object on and off through a static event, and its slider takes the
 * service's Progress frame by frame.
 */
using Laneweaver.Engine.UI;
using Laneweaver.GameService.Client;

namespace Laneweaver.GameService.Content;

/// <summary>Shows its object, with the progress, for as long as a download run lasts.</summary>
public sealed class UIContentIndicator : Component
{
    public Slider indicator = null!;

    private ContentService? cs;

    protected override void OnCreate()
    {
        SceneObject.SetActive(false);
        // Held until OnDestroy, not just while active: the object starts hidden and must still
        // hear the true that shows it.
        ContentService.OnDownloadStateChanged += SceneObject.SetActive;
    }

    protected override void OnFirstFrame() => cs = RestServiceBase.Get<ContentService>();

    protected override void OnFrame()
    {
        if (cs.Exists())
            indicator.Value = cs.Progress;
    }

    protected override void OnDestroy() => ContentService.OnDownloadStateChanged -= SceneObject.SetActive;
}
