using Laneweaver.Engine.UI;
using Laneweaver.Framework.Lists;
using Laneweaver.Game.Interface.Theme;

namespace Laneweaver.Game.Garage.Profile;

/// <summary>The layouts of the wallet and of the statistics window.</summary>
public static class ProfileScreens
{
    private const float STATS_WIDTH = 760;
    private const int STATS_COLUMNS = 3;
    private const float STAT_HEIGHT = 96;
    private const float REFILL_WIDTH = 48;

    extension(UIComponent parent)
    {
        /// <param name="outOfTickets">Shown while there is no ticket.</param>
        public void AddWallet(SceneObject outOfTickets)
        {
            var wallet = parent.AddRow("Wallet").Height(Space.CONTROL).Panel().Padding(Space.LARGE, 0);
            wallet.AddIcon(Icons.Coin);
            var money = wallet.AddText("Money", TextStyle.Heading);
            wallet.AddGroup("Gap").Width(Space.TINY);
            wallet.AddIcon(Icons.Ticket);
            wallet.SceneObject.Add(new ProfilePanel
            {
                moneyText = money,
                ticketsText = wallet.AddText("Tickets", TextStyle.Heading),
                ticketsRefillProgress = wallet.AddBar("Refill", Palette.Sky, Space.RING).Width(REFILL_WIDTH),
                outOfTickets = outOfTickets,
            });
        }

        public Window AddStatsWindow()
        {
            var window = parent.AddWindow("Statistics", STATS_WIDTH, Icons.Chart);
            var tile = window.Body.AddGrid("Figures", STATS_COLUMNS, STAT_HEIGHT, Space.MEDIUM)
                .AddColumn("Figure", spacing: 0, justify: Align.Centre).Card();
            tile.SceneObject.Add(new UIGenericItemView
            {
                extraLabels = [new(StatsWindow.TITLE, tile.AddText("Title", TextStyle.Caption))],
                label = tile.AddText("Value", TextStyle.Display with { Size = 36 }),
            });
            window.SceneObject.Add(new StatsWindow { template = tile.SceneObject });
            return window;
        }
    }
}
