using Laneweaver.Engine.UI;
using Laneweaver.Framework.Delays;
using Laneweaver.Framework.Tweening;

namespace Laneweaver.Framework.Music;

/// <summary>Shows the title and artist of each new track for a while. The panel's tweens bring it in and take it out.</summary>
public sealed class UIMusicIndicator : Component
{
    public SceneObject indicator = null!;
    public Text artistText = null!;
    public Text titleText = null!;

    /// <summary>Real seconds.</summary>
    public float timeToShow = 10;

    private float ttl;
    private int showings;

    protected override void OnCreate()
    {
        indicator.SetActive(false);
        MusicManagerBase.OnPlay += Show;
    }

    protected override void OnDestroy() => MusicManagerBase.OnPlay -= Show;

    protected override void OnFrame()
    {
        if (ttl <= 0)
            return;

        ttl -= Time.UnscaledDelta;
        if (ttl <= 0)
            Hide().Forget();
    }

    private void Show()
    {
        showings++;
        indicator.SetActive(true);
        titleText.Value = MusicManagerBase.instance?.NowTitle?.ToUpperInvariant() ?? "";
        artistText.Value = MusicManagerBase.instance?.NowArtist?.ToUpperInvariant() ?? "";
        ttl = timeToShow;
        indicator.GetAll<UITweener>().ForEach(tween => tween.PlayForward());
    }

    private async Task Hide()
    {
        int showing = showings;
        var tweens = indicator.GetAll<UITweener>();
        tweens.ForEach(tween => tween.PlayReverse());
        await TaskDelayUni.Delay(tweens.Select(tween => tween.duration).DefaultIfEmpty().Max());

        // A track that started meanwhile keeps the panel.
        if (showing == showings)
            indicator.SetActive(false);
    }
}
