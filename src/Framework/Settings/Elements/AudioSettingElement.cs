using Laneweaver.Engine.Audio;
using Laneweaver.Framework.Annotations;
using Laneweaver.Framework.Parsing;

namespace Laneweaver.Framework.Settings.Elements;

/// <summary>A level from 0 to <see cref="normalizeValue"/>, for everything that is heard or for one mixer group.</summary>
[Registered]
public sealed class AudioSettingElement : SettingElementBase
{
    private const int UNREADABLE_VALUE = 50;

    /// <summary>Comes to the mixer's floor of -80 dB.</summary>
    private const float LOWEST_LEVEL = 0.0001f;

    public bool controlListener;

    /// <summary>Its mixer must expose a level under the group's name.</summary>
    [ShowIf(nameof(controlListener), false)]
    public AudioMixerGroup? mixerGroup;

    public float normalizeValue = 100;

    /// <summary>Always stores, so every level is in the stored settings from the first start on.</summary>
    public override void SetValue(string val, bool saveToStore)
    {
        float level = MathUtil.Clamp01((Numbers.ParseInt(val) ?? UNREADABLE_VALUE) / normalizeValue);
        if (controlListener)
            AudioListener.Volume = level;
        mixerGroup?.mixer.SetFloat(mixerGroup.Name, 20 * MathF.Log10(MathF.Max(level, LOWEST_LEVEL)));
        base.SetValue(val, saveToStore: true);
    }
}
