using System.Runtime.CompilerServices;
using Laneweaver.Engine.Input;
using Laneweaver.Engine.UI;
using Laneweaver.Framework.States;
using Laneweaver.Framework.Windows;
using Laneweaver.Game.Run;
using Laneweaver.Game.Traffic;
using Laneweaver.Game.Vehicles;
using static Laneweaver.Game.Tests.WholeGame;

namespace Laneweaver.Game.Tests;

/// <summary>Plays the real game with nothing but keys. It looks at the game's state, and never changes it.</summary>
public static class KeyboardPlayer
{
    private const double PATIENCE_SECONDS = 120;
    private const double GLANCE_SECONDS = 0.05;
    private const float AIM_TOLERANCE_METRES = 0.2f;

    public static bool IsLoading => SplashManager.instance!.IsLocked || InputBlocker.IsBlocking || Time.FrameCount == 0;

    public static bool IsDriving =>
        !IsLoading && RunnerGameplay.instance is not null && RunnerCarController.Instance is { Alive: true } && Time.Scale == 1;

    public static bool IsEndPanelUp => RunnerGameplay.instance?.endGameUI!.ActiveSelf == true;

    extension(HeadlessApp app)
    {
        /// <summary>From a new start to the end panel of a run that has covered some road.</summary>
        public void PlayARun()
        {
            app.WaitForGarage();
            app.StartDriving();
            app.DriveIntoTraffic();
            Assert.True(Gameplay.Distance > 0);
        }

        public void WaitForGarage()
        {
            app.Until(() => !IsLoading && GameStateManager.instance is { LoadedState: GameState.Menu });
            Assert.NotNull(app.Shown("Start"));
        }

        /// <summary>Enter answers the notices, starts the run and closes the how-to popups.</summary>
        public void StartDriving() => app.Until(() => IsDriving && Gameplay.Distance > 0, () => app.Press(Key.Enter));

        public void DriveIntoTraffic()
        {
            app.DriveAtTraffic(metresBeside: 0, until: () => !Car.Alive);
            app.Until(() => IsEndPanelUp);
        }

        /// <summary>Keeps so many metres to the side of the next vehicle ahead, on the side of the road's middle.</summary>
        public void DriveAtTraffic(float metresBeside, Func<bool> until)
        {
            app.Until(until, () =>
            {
                if (PanelsStack.HasStackables)
                    app.Press(Key.Enter);

                var position = Car.Transform.Position;
                var next = TrafficBotCommon.Bots.Select(bot => bot.Transform.Position).Where(other => other.Z > position.Z - 8)
                    .DefaultIfEmpty(position).MinBy(other => other.Z);
                app.Steer(next.X - MathF.CopySign(metresBeside, next.X) - position.X);
            });
            app.Steer(0);
        }

        /// <summary>Unlike <see cref="HeadlessApp.StepUntil"/> it does not slow down for a request that never ends.</summary>
        private void Until(Func<bool> condition, Action? act = null, [CallerArgumentExpression(nameof(condition))] string what = "")
        {
            for (double limit = Time.RealSinceStart + PATIENCE_SECONDS; !condition(); app.Step(1, GLANCE_SECONDS))
            {
                if (Time.RealSinceStart > limit)
                    throw new TimeoutException(string.Join(" | ", [what, .. app.VisibleTexts(), .. app.TakeErrors().Take(9)]));

                act?.Invoke();
            }
        }

        private void Steer(float metres)
        {
            app.Hold(Key.A, metres < -AIM_TOLERANCE_METRES);
            app.Hold(Key.D, metres > AIM_TOLERANCE_METRES);
        }
    }
}
