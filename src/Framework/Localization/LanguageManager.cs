namespace Laneweaver.Framework.Localization;

/// <summary>Marks the object that stands for the language choice in a scene. It has no behaviour.</summary>
public sealed class LanguageManager : Component;
