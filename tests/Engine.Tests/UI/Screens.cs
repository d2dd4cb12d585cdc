/*
 * Builds small UI trees for tests and plays a mouse drag. A canvas comes first, and boxes and
 * lists hang from it as children. The builders return scene objects or components, so that calls
 * can be chained.
 */
using Laneweaver.Engine.UI;

namespace Laneweaver.Engine.Tests.UI;

/// <summary>Bare screens. Places are from the canvas's bottom left corner, and equal pixels at 1280 x 720.</summary>
internal static class Screens
{
    public static SceneObject NewCanvas(int sortOrder = 0) =>
        new SceneObject("Canvas").Add(new Canvas { sortOrder = sortOrder }).SceneObject;

    extension(SceneObject parent)
    {
        public SceneObject Box(string name, float x, float y, float width = 100, float height = 40)
        {
            var box = parent.Item(name, width, height);
            // Item leaves the placing to a layout; the pin gives the box a fixed place instead.
            box.Require<UIRect>().Pin(Anchor.BottomLeft, x, y);
            return box;
        }

        /// <summary>A box for a layout to place.</summary>
        public SceneObject Item(string name, float width = UIRect.FIT, float height = UIRect.FIT, float flex = 0)
        {
            var item = parent.NewChild(name);
            item.Add(new UIRect { size = new Vector2(width, height), flex = flex });
            item.Add<Image>();
            return item;
        }

        public Area ScreenArea => parent.Require<UIRect>().ScreenArea;

        /// <summary>Ten buttons "0" to "9", each 50 high, in a view that shows three.</summary>
        public ScrollView ScrollList(float x, float y)
        {
            var view = parent.Box("List", x, y, 100, 150);
            view.Add<Clip>();
            // The width is fixed but the height fits the rows, 10 x 50 = 500, and the content
            // hangs from the top so that row 0 shows first.
            var content = view.Item("Content", width: 100).Add<ColumnLayout>().Rect.Pin(Anchor.TopLeft);
            for (int i = 0; i < 10; i++)
                content.SceneObject.Item($"{i}", height: 50).Add<Button>();
            return view.Add(new ScrollView { content = content });
        }
    }

    /// <summary>
    /// Presses in one frame, then moves and releases together in the next, so no frame passes with
    /// the button held at the end point.
    /// </summary>
    public static void Drag(this HeadlessApp app, Vector2 from, Vector2 to)
    {
        app.MoveMouse(from);
        app.Hold(Engine.Input.MouseButton.Left);
        app.Step();
        app.MoveMouse(to);
        app.Hold(Engine.Input.MouseButton.Left, isDown: false);
        app.Step();
    }
}
