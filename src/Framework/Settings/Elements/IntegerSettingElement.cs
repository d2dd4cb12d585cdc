namespace Laneweaver.Framework.Settings.Elements;

/// <summary>A whole number. Whoever listens applies it.</summary>
[Registered]
public sealed class IntegerSettingElement : SettingElementBase;
