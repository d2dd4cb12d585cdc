/*
 * Fills a row from its result: the player's name is passed through ServerText.OneLine and the
 * score through Locales.Number, while a row without a value gets a null score.
 */
using Laneweaver.Engine.Localization;
using Laneweaver.Engine.UI;
using Laneweaver.Framework.Lists;
using Laneweaver.GameService.Client;

namespace Laneweaver.GameService.Stats;

/// <summary>A row of the best results.</summary>
public class UIStatsListItem : UICustomListItem<MissionResultDesc>
{
    public Text player = null!;
    public Text score = null!;

    public override void UpdateView()
    {
        base.UpdateView();
        player.Value = ServerText.OneLine(Value?.user_name);
        score.Value = Value is { } result ? Locales.Number(result.value) : null;
    }
}
