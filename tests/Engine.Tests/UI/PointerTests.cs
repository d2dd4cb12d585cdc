/*
 * Feeds mouse, touch, wheel and key input to a headless app and checks what a button, a scroll
 * list and a slider make of it. Each test builds its screen with the Screens helpers and steps the
 * app once before any input. It then compares clicks, the offset or the reported values.
 */
using Laneweaver.Engine.Input;
using Laneweaver.Engine.UI;

namespace Laneweaver.Engine.Tests.UI;

public class PointerTests
{
    [Theory]
    [InlineData("plain", 1)]
    [InlineData("right button", 0)]
    [InlineData("released elsewhere", 0)]
    [InlineData("disabled", 0)]
    [InlineData("covered", 0)]
    [InlineData("clipped", 0)]
    [InlineData("blocked", 0)]
    [InlineData("touched", 1)]
    [InlineData("clicked within a frame", 1)]
    [InlineData("touched within a frame", 1)]
    public void ButtonIsClickedOnlyWhenItCanBe(string situation, int expected) => HeadlessApp.Run(app =>
    {
        if (situation == "covered")
            Screens.NewCanvas(sortOrder: 1).Box("Cover", 0, 0, 500, 500);
        // Holder is 10 x 10, so the button at (100, 100) lies wholly outside it and an enabled
        // Clip cuts it off.
        var holder = Screens.NewCanvas().Box("Holder", 0, 0, 10, 10);
        holder.Add(new Clip { Enabled = situation == "clipped" });
        holder.Add(new InputBlocker { Enabled = situation == "blocked" });
        var button = holder.Box("Button", 100, 100).Add(new Button { interactable = situation != "disabled" });
        // The icon covers the whole button, so the click lands on a child and still has to reach
        // the button.
        button.SceneObject.Box("Icon", 0, 0);
        int clicks = 0;
        button.Clicked += () => clicks++;
        app.Step();

        var point = new Vector2(150, 120);
        if (situation == "clicked within a frame")
        {
            app.QuickClick(point);
        }
        else if (situation == "touched within a frame")
        {
            app.QuickTouch(0, point);
        }
        else if (situation == "touched")
        {
            app.TouchDown(0, point);
            app.TouchUp(0);
        }
        else if (situation == "released elsewhere")
        {
            app.Drag(point, Vector2.One);
        }
        else
        {
            app.Click(point, situation == "right button" ? MouseButton.Right : MouseButton.Left);
        }

        Assert.Equal(expected, clicks);
    });

    [Fact]
    public void ListScrollsByDragAndWheelWithinItsEndsAndADragIsNoClick() => HeadlessApp.Run(app =>
    {
        var list = Screens.NewCanvas().ScrollList(0, 100);
        list.SceneObject.GetAllInChildren<Button>().ForEach(row => row.Clicked += () => Assert.Fail("A row was clicked."));
        app.Step();

        // Both points lie on the third row (y 100 to 150), so press and release share a button and
        // only the movement keeps this from being a click.
        app.Drag(new Vector2(50, 110), new Vector2(50, 140));
        Assert.Equal(30, list.Offset);

        // Ten rows of 50 in a view of 150 leave 500 - 150 = 350 to scroll.
        app.Scroll(-20);
        app.StepSeconds(1);
        Assert.Equal(350, list.Offset, 0.1f);
    });

    [Fact]
    public void SliderFollowsThePointerPastItsEndAndStepsWithTheKeys() => HeadlessApp.Run(app =>
    {
        var slider = Screens.NewCanvas().Box("Slider", 100, 0, 200).Add(new Slider { maxValue = 100 });
        var values = new List<int>();
        slider.ValueChanged += value => values.Add(MathUtil.RoundToInt(value));
        app.Step();

        // The slider spans x 100 to 300, so 150 gives 25 and 900 is held at 100. Right at the
        // maximum raises no event; Left steps back by 5.
        app.Drag(new Vector2(150, 10), new Vector2(900, 400));
        app.Press(Key.Right);
        app.Press(Key.Left);
        Assert.Equal([25, 100, 95], values);
    });
}
