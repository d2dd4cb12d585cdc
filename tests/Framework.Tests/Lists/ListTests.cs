/*
 * Checks the list, tab, scroll and segment widgets through what a user would see and click.
 * NewList builds a TestList over a button template that carries a Row; tests fill Items, call
 * UpdateList and compare the visible texts or the recorded Clicks. TestList decides from an item's
 * first character whether it is shown and where it stands. Layout changes are followed by a
 * stepped frame before they are compared.
 */
using Laneweaver.Engine.Input;
using Laneweaver.Engine.UI;
using Laneweaver.Framework.Lists;

namespace Laneweaver.Framework.Tests.Lists;

public class ListTests
{
    [Fact]
    public void TheSnapPositionBringsARowToTheTopOfItsView() => HeadlessApp.Run(app =>
    {
        var view = Screen.New().Box("View");
        var rows = view.Column("Rows");
        var content = rows.GetOrAdd<UIRect>();
        var scroll = view.Add(new ScrollView { content = content });
        UIRect[] boxes = [.. "ABCD".Select(name => rows.Box($"{name}").Require<UIRect>())];
        // Pivot and anchors share one corner on the content and the rows, so their anchored
        // positions are measured alike.
        foreach (var rect in boxes.Append(content))
            rect.pivot = rect.anchorMin = rect.anchorMax = Vector2.UnitY;

        content.AnchoredPosition = scroll.GetSnapToPositionToBringChildIntoView(boxes[2]);
        app.Step();

        // The view and each row are boxes of the same 200 by 30, so the areas are equal only if
        // row C fills the view exactly.
        Assert.Equal(scroll.Rect.ScreenArea, boxes[2].ScreenArea);
    });

    [Fact]
    public void RowsAreInsertedByOrderHiddenAndShownAgain() => HeadlessApp.Run(app =>
    {
        var list = NewList();
        string Show(params string[]? items)
        {
            list.Items = items;
            list.UpdateList();
            app.Step();
            return string.Join(' ', app.VisibleTexts());
        }

        Assert.Equal("1 3a 5", Show("5", "1", "3a"));
        // Both items have the order '3'. 3b is given first but lands behind 3a, whose row is left
        // from the call before, and the item with the dash is filtered out.
        Assert.Equal("3a 3b", Show("3b", "3a", "-hidden"));
        Assert.Equal("", Show(null));
        Assert.Equal("1 5", Show("5", "1"));
        // The children are the template and one row each for 1, 3a, 5 and 3b. Rows out of use are
        // hidden and taken up again, not destroyed.
        Assert.Equal(5, list.Transform.Children.Length);
    });

    [Theory]
    [InlineData("3 4 2 1", true)]
    [InlineData("5 1 4 2 3", true)]
    [InlineData("2 1 5 4 3", false)]
    public void SortingPutsEveryRowInItsPlace(string items, bool templateIsFirstChild) => HeadlessApp.Run(app =>
    {
        var list = NewList();
        list.sortByOrder = false;
        // A null root puts the rows beside the template under the list's own object, so Sort has
        // to count from behind the template; a separate column holds rows alone.
        list.root = templateIsFirstChild ? null : list.SceneObject.Column("Rows").Transform;
        list.Items = items.Split(' ');
        list.UpdateList();

        list.Sort();
        app.Step();

        Assert.Equal(list.Items.Order(), app.VisibleTexts());
    });

    [Fact]
    public void ClicksReachTheListByKind() => HeadlessApp.Run(app =>
    {
        var list = NewList();
        var row = list.AddItem("1");
        app.Step();

        app.Click(row);
        app.Click(row, MouseButton.Right);
        app.StepSeconds(0.3);
        app.Click(row, MouseButton.Right);
        app.Click(row.Require<UIRect>().ScreenArea.Centre + new Vector2(2, 0));
        row.Require<Button>().interactable = false;
        app.Click(row);

        // The right click that follows the first click at once on the same spot makes a double
        // click. After 0.3 seconds a right click is an alternative one. The next click comes at
        // once but two units to the side and counts as plain, and the click on the disabled button
        // leaves no entry.
        Assert.Equal(["click 1", "double 1", "alternative 1", "click 1"], list.Clicks);
    });

    [Fact]
    public void TabsOpenByPointerAndByKey() => HeadlessApp.Run(app =>
    {
        var screen = Screen.New();
        // A tab opens the view at the same index, so both arrays must run in the same order.
        screen.Add(new UITabsView
        {
            tabs = [screen.Button("A"), screen.Button("B")],
            views = [screen.Label("View A").SceneObject, screen.Label("View B").SceneObject],
        });
        app.Step();

        app.Click("A");
        Assert.Equal(["A", "B", "View A"], app.VisibleTexts());
        app.Press(Key.Down);
        app.Press(Key.Enter);
        Assert.Equal(["A", "B", "View B"], app.VisibleTexts());
    });

    [Fact]
    public void ASegmentedBarGrowsAndHidesItsSpareSegments() => HeadlessApp.Run(_ =>
    {
        var screen = Screen.New();
        var bar = screen.Add(new UISegmentedSlider { segmentTemplate = screen.Box("Segment") });

        bar.SetValue(2, 5);
        bar.SetValue(1, 3);

        // Five segments were made and three are needed, so the search finds three; a value of 1
        // out of 3 leaves the first image enabled.
        Assert.Equal([true, false, false], screen.GetAllInChildren<Image>().Select(segment => segment.Enabled));
    });

    private static TestList NewList()
    {
        var holder = Screen.New().Column("List");
        var template = holder.Button("Row").SceneObject;
        // Set on the template, so that each row copied from it checks for both kinds of click.
        template.Add(new Row { checkAlternativeClick = true, checkDoubleClick = true });
        return holder.Add(new TestList { template = template, sortByOrder = true });
    }

    private sealed class TestList : UICustomList<string>
    {
        public string[]? Items { get; set; }

        public List<string> Clicks { get; } = [];

        protected override IEnumerable<string>? GetList() => Items;

        protected override bool IsVisible(string item) => item[0] != '-';

        /// <summary>
        /// Items with the same first character tie, and an item must have at least one character.
        /// </summary>
        protected override int GetOrder(string item) => item[0];

        protected override int Comparer(string s1, string s2) => string.CompareOrdinal(s1, s2);

        protected override void OnItemClick(string item) => Clicks.Add("click " + item);

        protected override void OnItemAlternativeClick(string item) => Clicks.Add("alternative " + item);

        protected override void OnItemDoubleClick(string item) => Clicks.Add("double " + item);
    }

    private sealed class Row : UICustomListItem<string>, IPointerClickHandler
    {
        public override void UpdateView() => SceneObject.GetInChildren<Text>()!.Value = Value;

        public void OnPointerClick(PointerEvent pointer) => HandlePointerClick(pointer);
    }
}
