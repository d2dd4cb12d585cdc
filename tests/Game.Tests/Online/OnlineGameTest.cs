/*
 * Adds the whole game's definition to the options of ServiceTest and gives the derived tests one
 * way to reach a settled menu.
 */
using Laneweaver.Framework.States;

namespace Laneweaver.Game.Tests.Online;

/// <summary>The whole game against the stand-in service.</summary>
public abstract class OnlineGameTest : ServiceTest
{
    protected override HeadlessOptions Offline => base.Offline with { Definition = WholeGame.Definition };

    protected static void SettleInGarage(HeadlessApp app)
    {
        app.WaitFor(GameState.Menu);
        app.Settle();
        app.StepSeconds(0.5);
    }
}
