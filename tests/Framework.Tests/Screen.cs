/*
 * Builds small UI trees for the tests. New makes the canvas, and the extension methods each add a
 * child and return the new object or component, so calls can be nested; Button is made from Box
 * and Label.
 */
using Laneweaver.Engine.UI;

namespace Laneweaver.Framework.Tests;

/// <summary>A bare screen: a column of boxes that can be clicked.</summary>
internal static class Screen
{
    public static SceneObject New(bool active = true)
    {
        var screen = new SceneObject("Screen", active);
        screen.Add<Canvas>();
        screen.Add(new ColumnLayout { align = Align.Start });
        return screen;
    }

    public static SceneObject Column(this SceneObject parent, string name)
    {
        var column = parent.NewChild(name);
        column.Add<ColumnLayout>();
        return column;
    }

    public static SceneObject Box(this SceneObject parent, string name)
    {
        var box = parent.NewChild(name);
        // The fixed size gives clicks an area to hit and lets tests compare screen areas.
        box.Add(new UIRect { size = new Vector2(200, 30) });
        box.Add<Image>();
        return box;
    }

    public static Text Label(this SceneObject parent, string text = "") => parent.NewChild("Label").Add(new Text { Value = text });

    public static Button Button(this SceneObject parent, string name)
    {
        var button = parent.Box(name).Add<Button>();
        // The caption equals the object's name.
        button.SceneObject.Label(name);
        return button;
    }
}
