namespace Laneweaver.Framework.Settings.Elements;

/// <summary>A switch, stored as "0" or "1". Whoever listens applies it.</summary>
[Registered]
public sealed class BooleanSettingElement : SettingElementBase;
