using Laneweaver.Engine.Localization;
using Laneweaver.Engine.UI;

namespace Laneweaver.Framework.Localization;

/// <summary>Keeps the label beside it in the selected language. The English text that it has on its first frame is the key.</summary>
public sealed class AutoLocalizer : Component
{
    private Text _textComponent = null!;
    private string _englishFallback = "";

    protected override void OnFirstFrame()
    {
        _textComponent = Require<Text>();
        _englishFallback = _textComponent.Value;
        Locales.SelectedChanged += Translate;
        Translate();
    }

    protected override void OnDestroy() => Locales.SelectedChanged -= Translate;

    private void Translate() => _textComponent.Value = Locales.Translate(_englishFallback);
}
