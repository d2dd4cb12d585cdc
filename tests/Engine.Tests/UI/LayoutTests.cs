/*
 * Checks where UI elements end up on the screen and what is drawn for them. Each test builds
 * elements on a new canvas, steps the app once so that the layout is computed, and compares
 * ScreenArea or the quads from UISystem.Draw with numbers worked out by hand. The y axis points
 * up, so the top row has the largest y.
 */
using Laneweaver.Engine.UI;

namespace Laneweaver.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720. For 2560 by 1080 that is 1.5, so
    /// the box is 150 wide and starts at 2560 - 15 - 150 = 2395.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1170, 660, 100)]
    [InlineData(960, 540, 877.5f, 495, 75)]
    [InlineData(2560, 1080, 2395, 990, 150)]
    [InlineData(1280, 1024, 1170, 964, 100)]
    public void PinnedBoxKeepsItsCornerAndScalesWithTheTighterSide(int width, int height, float left, float bottom, float boxWidth) =>
        HeadlessApp.Run(app =>
        {
            app.Host.Size = new Vector2Int(width, height);
            var box = Screens.NewCanvas().Item("Box", 100, 40);
            box.Require<UIRect>().Pin(Anchor.TopRight, -10, -20);
            app.Step();

            Assert.Equal(new Vector2(left, bottom), box.ScreenArea.Min);
            Assert.Equal(boxWidth, box.ScreenArea.Size.X);
        });

    [Fact]
    public void RowSharesOutWhatIsLeftAndSkipsHiddenAndPinnedChildren() => HeadlessApp.Run(app =>
    {
        var row = Screens.NewCanvas().Box("Row", 0, 0, 440, 60);
        row.Add(new RowLayout { padding = 10, spacing = 10, align = Align.Stretch });
        row.Item("Hidden", 500).SetActive(false);
        row.Box("Pinned", 1, 2);
        // Of 440, padding takes 20, two gaps 20 and the fixed item 100. The remaining 300 are
        // shared 1 to 2, as 100 and 200. Fixed keeps its own height of 20 at the top; the others
        // stretch to 40.
        SceneObject[] items = [row.Item("Fixed", 100, 20), row.Item("One", flex: 1), row.Item("Two", flex: 2)];
        app.Step();

        Area[] expected = [new(new(10, 30), new(110, 50)), new(new(120, 10), new(220, 50)), new(new(230, 10), new(430, 50))];
        Assert.Equal(expected, items.Select(item => item.ScreenArea));
    });

    [Fact]
    public void ColumnGrowsWithWrappedTextAndGridRows() => HeadlessApp.Run(app =>
    {
        var column = Screens.NewCanvas().Box("Column", 0, 0, 60, UIRect.FIT);
        column.Add(new ColumnLayout { spacing = 5 });
        var text = column.Item("Text").Add(Label("one two"));
        var grid = column.Item("Grid");
        grid.Add(new GridLayout { cellSize = new Vector2(25), spacing = 10 });
        var cells = Enumerable.Range(0, 3).Select(_ => grid.Item("Cell")).ToList();
        app.Step();
        // One line of text, the gap, and two grid rows of 25 with 10 between. Two cells fill the
        // width of 60, so the third starts a new row.
        Assert.Equal(10 + 5 + 60, column.ScreenArea.Size.Y);
        Assert.Equal([new(0, 35), new(35, 35), new Vector2(0, 0)], cells.Select(cell => cell.ScreenArea.Min));

        // Twelve letters fit in a line. This makes "one two", "three four", an empty line, and the
        // long word broken in two: five lines, 50 high.
        text.Set("one two three four\n\nunbreakablewords");
        app.Step();
        Assert.Equal(50 + 5 + 60, column.ScreenArea.Size.Y, 0.01f);
    });

    /// <summary>
    /// The box has room for ten letters at full size. Shrinking makes twelve fit, but it has a
    /// lower limit, so of thirty only 14 are drawn. Spill draws them all and still reports the text
    /// as cut off.
    /// </summary>
    [Theory]
    [InlineData(TextOverflow.Ellipsis, 10, 10, false)]
    [InlineData(TextOverflow.Ellipsis, 12, 10, true)]
    [InlineData(TextOverflow.Shrink, 12, 12, false)]
    [InlineData(TextOverflow.Shrink, 30, 14, true)]
    [InlineData(TextOverflow.Spill, 30, 30, true)]
    public void TextThatIsTooLongShrinksOrIsCut(TextOverflow overflow, int letters, int drawn, bool isCut) => HeadlessApp.Run(app =>
    {
        var text = Screens.NewCanvas().Box("Text", 0, 0, 50, 10).Add(Label(new string('x', letters)));
        text.overflow = overflow;
        app.Step();

        Assert.Equal(drawn, UISystem.Draw().ToArray().Count(quad => quad.Kind == QuadKind.Glyph));
        Assert.Equal(isCut, text.IsCutOff);
    });

    [Fact]
    public void GroupsAndCrossFadesMultiplyTheAlphaAndLeaveTheColour() => HeadlessApp.Run(app =>
    {
        var canvas = Screens.NewCanvas();
        canvas.Add(new CanvasGroup { alpha = 0.5f });
        var image = canvas.Box("Image", 0, 0).Require<Image>();
        // The fade runs on real time despite the pause. Halfway it stands at 0.5, and the group's
        // 0.5 makes that 0.25.
        Time.Scale = 0;
        image.CrossFadeAlpha(0, duration: 1);
        app.StepSeconds(0.5);

        Assert.Equal(0.25f, Assert.Single(UISystem.Draw().ToArray()).Color.A, 0.02f);
        Assert.Equal(Color.White, image.color);
    });

    [Theory]
    [InlineData("Regular")]
    [InlineData("Bold")]
    public void FontsHaveEveryLetterOfEveryLanguageAndKerning(string weight) => HeadlessApp.Run(app =>
    {
        var font = Resources.Require<Font>($"Fonts/{weight}");
        // Upper-case forms are included, so a text shown in capitals is covered too. Line breaks
        // need no glyph and are left out below.
        var letters = Engine.Localization.Locales.Available.SelectMany(locale => locale.Strings.Values)
            .SelectMany(text => text + text.ToUpperInvariant());

        Assert.DoesNotContain(letters, letter => letter != '\n' && !font.Glyphs.ContainsKey(letter));
        Assert.True(font.Kerning[Font.Pair('A', 'V')] < 0);
    });

    /// <summary>Every letter is 5 wide and every line 10 high.</summary>
    private static Text Label(string value)
    {
        // The font knows only the question mark, which stands in for letters it lacks. Its width
        // of 0.5 times the font size of 10 gives the 5.
        var font = new Font { Glyphs = { ['?'] = new Glyph(0.5f, new Area(Vector2.Zero, Vector2.One)) } };
        return new Text { Value = value, font = font, fontSize = 10, lineHeight = 1, wrap = true };
    }
}
