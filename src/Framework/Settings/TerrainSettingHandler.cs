/*
 * Applies the setting to the terrain once at creation and again whenever the manager announces a
 * stored change of the same key.
 */
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Framework.Settings;

/// <summary>Switches the trees and foliage of the terrain beside it with a setting.</summary>
[Registered]
public sealed class TerrainSettingHandler : Component
{
    public SettingElementBase? treeSetting;

    protected override void OnCreate()
    {
        SettingsManager.OnSettingChanged += OnSettingChanged;
        // Without a setting this passes null, which the handler ignores, leaving the terrain as it
        // was.
        OnSettingChanged(treeSetting?.Key);
    }

    protected override void OnDestroy() => SettingsManager.OnSettingChanged -= OnSettingChanged;

    private void OnSettingChanged(string? key)
    {
        if (treeSetting is not null && key == treeSetting.Key)
            Require<Terrain>().DrawTreesAndFoliage = treeSetting.GetValueInt() > 0;
    }
}
