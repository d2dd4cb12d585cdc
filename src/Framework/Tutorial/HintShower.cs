using Laneweaver.Engine.Localization;
using Laneweaver.Engine.UI;
using Laneweaver.Framework.Content;

namespace Laneweaver.Framework.Tutorial;

/// <summary>Shows a random line of the hints file in the label beside it, and another each time it is enabled.</summary>
public sealed class HintShower : Component
{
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

    /// <summary>
    /// The selected language's own file; for a language that ships without one, the same stand-ins as for a language that
    /// cannot be had: the system's, where the game has it, else English.
    /// </summary>
    private static async Task<string> FileOfSelectedLanguage()
    {
        var shipped = await SAHelper.ReadHash();
        var files = Locales.FallbackCodes.Prepend(Locales.Selected?.Code).OfType<string>().Select(code => $"resources/hints.{code}.txt");
        return files.FirstOrDefault(name => shipped.Exists(file => file.name == name)) ?? files.Last();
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
