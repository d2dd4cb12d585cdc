using Laneweaver.Engine.Localization;
using Laneweaver.Engine.UI;

namespace Laneweaver.Game.Interface.Theme;

/// <summary>Keeps the label beside it in the selected language, for a phrase that code chooses and may change.</summary>
public sealed class LocalizedText : Component
{
    /// <summary>A key of the string table, or an English phrase.</summary>
    public string phrase = "";

    public static void Show(Text? label, string? phrase)
    {
        if (label?.SceneObject.GetOrAdd<LocalizedText>() is not { } localized)
            return;

        localized.phrase = phrase ?? "";
        localized.Translate();
    }

    protected override void OnCreate()
    {
        Locales.SelectedChanged += Translate;
        Translate();
    }

    protected override void OnDestroy() => Locales.SelectedChanged -= Translate;

    private void Translate() => Require<Text>().Value = Locales.Translate(phrase);
}
