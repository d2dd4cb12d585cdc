using Laneweaver.Engine.UI;
using Laneweaver.Framework.Parsing;

namespace Laneweaver.Framework.Settings.Widgets;

/// <summary>Stores a slider's value as a whole number, and keeps the slider on whole numbers, so that it shows what is stored.</summary>
public sealed class UIVolumeSelector : Component
{
    public Slider slider = null!;
    public SettingElementBase setting = null!;

    /// <summary>The slider's maximum.</summary>
    public float sliderMult = 100;

    protected override void OnCreate()
    {
        slider.maxValue = sliderMult;
        slider.wholeNumbers = true;
        slider.Value = Numbers.ParseInt(setting.GetValue()) ?? 0;
        slider.ValueChanged += value => setting.SetValue($"{MathUtil.RoundToInt(value)}", saveToStore: true);
    }
}
