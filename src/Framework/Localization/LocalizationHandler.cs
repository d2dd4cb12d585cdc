namespace Laneweaver.Framework.Localization;

/// <summary>The place for a game to plug in its own translations. Without a handler a key is its own text.</summary>
public abstract class LocalizationHandler : Component
{
    public static LocalizationHandler? instance { get; private set; }

    public static string CurrentLocale => instance.Live()?.CurrentLocaleCode ?? "";

    public abstract string CurrentLocaleCode { get; }

    public static string Localize(string key) => instance.Exists() ? instance.LocalizeKey(key) : key;

    public abstract string LocalizeKey(string key);

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy() => instance = null;
}
