using Laneweaver.Engine.Localization;
using Laneweaver.Engine.UI;
using Laneweaver.Framework.Content;

namespace Laneweaver.Framework.Tutorial;

/// <summary>Shows a random line of the hints file in the label beside it, and another each time it is enabled.</summary>
public sealed class HintShower : Component
{
    /// <summary>Serves every language that ships without a file of its own.</summary>
    private const string DEFAULT_FILE = "resources/hints.ru.txt";

    private List<string>? hints;

    public void ShowRandom()
    {
        if (hints is { Count: > 0 })
            Get<Text>()?.Value = hints[Rng.Range(0, hints.Count)];
    }

    protected override void OnCreate() => Locales.SelectedChanged += Reload;

    protected override void OnDestroy() => Locales.SelectedChanged -= Reload;

    protected override void OnEnable()
    {
        if (hints is null)
            Reload();
        else
            ShowRandom();
    }

    private static async Task<string> FileOfSelectedLanguage()
    {
        string own = $"resources/hints.{Locales.Selected?.Code}.txt";
        return (await SAHelper.ReadHash()).Exists(file => file.name == own) ? own : DEFAULT_FILE;
    }

    private void Reload() => Load(hints = []).Forget();

    /// <summary>Fills the list it was given, so that a load that a change of language overtook shows nothing of its own.</summary>
    private async Task Load(List<string> lines)
    {
        await Wait.NextFrame();
        if (await SAHelper.ReadFile(await FileOfSelectedLanguage()) is { Length: > 0 } text)
            lines.AddRange(text.Split(["\r\n", "\n"], StringSplitOptions.None));
        ShowRandom();
    }
}
