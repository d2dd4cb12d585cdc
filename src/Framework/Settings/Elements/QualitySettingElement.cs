/*
 * Applies a quality level when the text parses as an integer; other text leaves the level alone
 * but still reaches the base class.
 */
using Laneweaver.Engine.Rendering;
using Laneweaver.Framework.Parsing;

namespace Laneweaver.Framework.Settings.Elements;

/// <summary>The index of a <see cref="QualityLevel"/>.</summary>
[Registered]
public sealed class QualitySettingElement : SettingElementBase
{
    public override void SetValue(string val, bool saveToStore)
    {
        if (Numbers.ParseInt(val) is { } index)
            Quality.SetLevel(index);
        base.SetValue(val, saveToStore);
    }
}
