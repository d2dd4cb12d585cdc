/*
 * Finds each setting element by the name of the property that asks for it.
 */
using Laneweaver.Framework.Settings;

namespace Laneweaver.Game.Settings;

/// <summary>The game's setting elements.</summary>
public static class GameSettings
{
    public static SettingElementBase Master => Load();
    public static SettingElementBase Music => Load();
    public static SettingElementBase Effects => Load();
    public static SettingElementBase Quality => Load();
    public static SettingElementBase Resolution => Load();
    public static SettingElementBase Language => Load();
    public static SettingElementBase CameraEffects => Load();
    public static SettingElementBase TerrainDetail => Load();

    /// <summary>
    /// The compiler fills in the calling property's name, so Master requests
    /// "Data/Settings/Master"; renaming a property therefore changes the path it loads.
    /// </summary>
    private static SettingElementBase Load([System.Runtime.CompilerServices.CallerMemberName] string name = "") =>
        Resources.Require<SettingElementBase>("Data/Settings/" + name);
}
