using Laneweaver.Engine.Animation;
using Laneweaver.Engine.Rendering;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Interface.Theme;

namespace Laneweaver.Game.Hud;

/// <summary>The end panel's layout. Minimised, it folds down to its buttons and leaves the wreck in view.</summary>
public static class EndScreen
{
    private const float WIDTH = 560;
    private const float BUTTON_HEIGHT = 56;
    private const float FOLD_SECONDS = 0.25f;

    /// <summary>Gives the hidden panel.</summary>
    public static SceneObject Build()
    {
        var canvas = new SceneObject("End").AddCanvas(Layer.WINDOWS);
        var panel = canvas.AddModal("End panel", WIDTH, out var frame).Hidden();
        frame.spacing = 0;

        var fold = frame.AddColumn("Fold");
        fold.SceneObject.Add<Clip>();
        var summary = fold.AddColumn("Summary", Space.LARGE).Padding(new Insets(0, 0, 0, Space.HUGE));

        var (verdict, endGame) = (new RunVerdict(), new UIEndGame());
        AddHeadline(summary, verdict);
        AddFigures(summary, endGame);
        endGame.outOfTickets = summary.AddLabel("No tickets left. They refill over time", TextStyle.Note).Centred().Wrapped()
            .SceneObject;
        AddButtons(frame, endGame);

        panel.SceneObject.Add(Folding(share => Fold(share, panel, frame, summary, endGame.minimizeButton)));
        panel.SceneObject.Add(verdict);
        panel.SceneObject.Add(endGame);
        return panel.SceneObject;
    }

    private static void AddHeadline(ColumnLayout summary, RunVerdict verdict)
    {
        var headline = summary.AddColumn("Headline", spacing: 0, Align.Centre);
        headline.AddLabel("Run over", TextStyle.Title with { Size = 22, Color = Palette.Muted });
        verdict.score = headline.AddText("Final score", TextStyle.Display with { Size = 76 }).Height(88);

        var badge = headline.AddRow("Record").Plate(Palette.Accent).Gradient(Palette.AccentDeep).Padding(Space.LARGE, Space.TINY);
        badge.AddIcon(Icons.Trophy, 18, Palette.OnAccent);
        badge.AddLabel("New best!", TextStyle.Title with { Size = 18, Color = Palette.OnAccent });
        verdict.newBest = badge.SceneObject;
    }

    private static void AddFigures(ColumnLayout summary, UIEndGame endGame)
    {
        var cards = summary.AddRow("Figures", Space.MEDIUM);
        endGame.distance = Figure("Distance", Icons.Road);
        endGame.money = Figure("Earned", Icons.Coin).Tinted(Palette.Accent);
        endGame.tickets = Figure("Tickets", Icons.Ticket);

        Text Figure(string english, Sprite icon)
        {
            var card = cards.AddColumn($"{english} card", Space.TINY, Align.Centre).Flex().Card().Padding(Space.SMALL, Space.MEDIUM);
            card.AddLabel(english, TextStyle.Caption);
            return card.AddRow("Figure").With(row => row.AddIcon(icon, 24))
                .AddText($"{english} figure", TextStyle.Heading with { Size = 24 });
        }
    }

    private static void AddButtons(ColumnLayout frame, UIEndGame endGame)
    {
        var row = frame.AddRow("Buttons", Space.MEDIUM);
        endGame.menuButton = row.AddButton("Garage", icon: Icons.Garage).Height(BUTTON_HEIGHT);

        var style = ButtonStyle.Hero with { Caption = ButtonStyle.Hero.Caption with { Size = 22 }, Height = BUTTON_HEIGHT };
        endGame.restartButton = row.AddButton("Restart", style, Icons.Restart).Flex().DefaultFocus();
        var cost = endGame.restartButton.AddRow("Cost", Space.TINY).Background(Palette.OnAccent, Radius.ROUND)
            .Padding(Space.SMALL, Space.TINY);
        cost.AddText("Price", TextStyle.Strong with { Size = 15 }, "−1");
        cost.AddIcon(Icons.Ticket, 18);

        endGame.minimizeButton = row.AddIconButton("Minimize", Icons.ChevronDown, size: BUTTON_HEIGHT);
    }

    private static Animator Folding(Action<float> fold)
    {
        return new Animator { ignoresTimeScale = true, states = [Motion(0, 0, when: ""), Motion(0, 1), Motion(1, 0)] };

        AnimatorState Motion(float from, float to, string when = UIEndGame.MINIMIZED) =>
            new() { when = when, equals = to, tracks = [new(fold, AnimationCurve.Eased((0, from), (FOLD_SECONDS, to)))] };
    }

    /// <param name="share">0 when open, 1 when minimised.</param>
    private static void Fold(float share, CanvasGroup panel, ColumnLayout frame, ColumnLayout summary, Button minimize)
    {
        panel.SceneObject.GetInChildren<Image>()!.RenderedAlpha = 1 - share;
        summary.Transform.Parent!.SceneObject.Require<UIRect>().size.Y = share > 0 ? summary.Rect.Height * (1 - share) : UIRect.FIT;
        frame.Rect.pivot.Y = (1 - share) / 2;
        frame.Rect.anchorMin.Y = frame.Rect.anchorMax.Y = MathUtil.Lerp(0.5f, Space.MARGIN / Canvas.DesignSize.Y, share);
        minimize.Transform.Children[0].LocalRotation = Quaternion.Euler(0, 0, 180 * share);
    }
}
