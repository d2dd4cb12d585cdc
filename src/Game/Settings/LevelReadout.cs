using Laneweaver.Engine.Audio;
using Laneweaver.Engine.Localization;
using Laneweaver.Engine.UI;
using Laneweaver.Framework.Sfx;

namespace Laneweaver.Game.Settings;

/// <summary>Shows the slider beside it as a percentage.</summary>
public sealed class LevelReadout : Component
{
    private const float SECONDS_BETWEEN_SAMPLES = 0.12f;

    public Text label = null!;

    /// <summary>Played as the slider moves, for a level that would otherwise be set without hearing it.</summary>
    public AudioClip? sample;

    private float nextSampleAt;

    protected override void OnCreate()
    {
        var slider = Require<Slider>();
        Show(slider.Value);
        slider.ValueChanged += Show;
        slider.ValueChanged += _ => PlaySample();
    }

    private void Show(float level) => label.Value = Locales.Number(MathUtil.RoundToInt(level)) + "%";

    private void PlaySample()
    {
        if (sample is null || Time.RealSinceStart < nextSampleAt)
            return;

        nextSampleAt = Time.RealSinceStart + SECONDS_BETWEEN_SAMPLES;
        SfxManagerLite.instance?.PlaySFX(sample);
    }
}
