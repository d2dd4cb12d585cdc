using Laneweaver.Engine.Rendering;
using Laneweaver.Engine.UI;
using Laneweaver.Framework.Windows;

namespace Laneweaver.Game.Interface.Theme;

/// <param name="Root">Covers the canvas; activate its object to open the window.</param>
/// <param name="Header">Holds the title; what is added to it lands at its right end.</param>
/// <param name="Body">The content goes here.</param>
public sealed record Window(CanvasGroup Root, RowLayout Header, ColumnLayout Body, Button CloseButton)
{
    public SceneObject SceneObject => Root.SceneObject;

    public void Open() => SceneObject.SetActive(true);
}

public static class Windows
{
    private const float RISE = 18;
    private const float CLOSE_SIZE = 38;
    private const float TITLE_ICON_SIZE = 28;
    private const float MAX_HEIGHT = 720 - 2 * Space.LARGE;

    extension(UIComponent parent)
    {
        /// <summary>A hidden modal window, named by its English title. Its close button, its backdrop and Esc all close it.</summary>
        public Window AddWindow(string englishTitle, float width, Sprite? icon = null)
        {
            var root = parent.AddModal(englishTitle, width, out var frame).Hidden();
            var header = frame.AddRow("Header", Space.MEDIUM).Padding(new Insets(0, 0, CLOSE_SIZE + Space.SMALL, 0))
                .Height(CLOSE_SIZE);
            if (icon is not null)
                header.AddIcon(icon, TITLE_ICON_SIZE, Palette.Accent);
            header.AddLabel(englishTitle, TextStyle.Title).Flex();
            var body = frame.AddColumn("Body", Space.MEDIUM).Flex();

            // Last, so that the focus starts on the content.
            var close = frame.AddIconButton("Close", Icons.Close, size: CLOSE_SIZE).Pin(Anchor.TopRight, Space.HUGE);
            root.Require<FocusScope>().cancelButton = close;
            root.Transform.Children[0].SceneObject.Add(new ClickRelay { target = close });
            root.SceneObject.Add(new WindowController { closeButton = close });
            return new Window(root, header, body, close);
        }

        /// <summary>A backdrop that keeps pointer and focus from what is behind, with an empty frame in its middle.</summary>
        public CanvasGroup AddModal(string name, float width, out ColumnLayout frame)
        {
            var root = parent.AddGroup(name).Stretch().Appearing();
            root.SceneObject.Add<FocusScope>();
            root.AddChild("Backdrop", new Image { color = Palette.Backdrop }).Stretch();
            frame = root.AddColumn("Frame", Space.LARGE).Width(width).MaxHeight(MAX_HEIGHT).WindowFrame();
            return root;
        }
    }

    /// <summary>Dresses a column as a window's frame.</summary>
    public static ColumnLayout WindowFrame(this ColumnLayout frame) =>
        frame.Padding(Space.HUGE).Background(Palette.Window, Radius.WINDOW).Border(Palette.Hairline).Floating()
            .Appearing(fromY: -RISE);

    /// <summary>Gives a background a drop shadow.</summary>
    public static T Floating<T>(this T self) where T : UIComponent =>
        self.With(_ => self.Require<Image>().shadow = new Shadow(Color.Black.WithAlpha(0.45f), Blur: 36, new Vector2(0, -8)));
}
