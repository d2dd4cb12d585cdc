using Laneweaver.Engine.Rendering;
using Laneweaver.Engine.UI;

namespace Laneweaver.Game.Interface.Theme;

/// <summary>Boxes, backgrounds and pictures.</summary>
public static class Surfaces
{
    public const float ICON_SIZE = 22;

    extension(UIComponent parent)
    {
        public Image AddBox(string name, Color color, float radius = 0) =>
            parent.AddChild(name, new Image { color = color, cornerRadius = radius, blocksPointer = false });

        /// <summary>A picture in its own proportions; with no sprite it shows nothing.</summary>
        public Image AddPicture(string name, Sprite? sprite = null) =>
            parent.AddChild(name, new Image { sprite = sprite, needsSprite = true, preserveAspect = true, blocksPointer = false });

        public Image AddIcon(Sprite icon, float size = ICON_SIZE, Color? tint = null) =>
            parent.AddPicture(icon.Name, icon).Size(size, size).With(image => image.color = tint ?? Color.White);

        /// <summary>An accent frame around the parent, for the chosen one of several cards. It starts hidden.</summary>
        public Image AddSelectionFrame(string name = "Selection", float radius = Radius.CONTROL) =>
            parent.AddBox(name, Palette.Accent.WithAlpha(0.1f), radius).Stretch().Border(Palette.Accent, 2).Hidden();
    }

    extension<T>(T self) where T : UIComponent
    {
        /// <summary>Puts a box behind its children.</summary>
        public T Background(Color color, float radius = Radius.CONTROL) =>
            self.With(_ => self.SceneObject.Add(new Image { color = color, cornerRadius = radius }));

        /// <summary>A background that leans as the italic letters on it do.</summary>
        public T Plate(Color color) => self.Background(color, Radius.SMALL).With(_ => self.Require<Image>().slant = TextStyle.ITALIC);

        /// <summary>For an image, or an object that has a background.</summary>
        public T Border(Color color, float width = 1) =>
            self.With(_ => (self.Require<Image>().borderColor, self.Require<Image>().borderWidth) = (color, width));

        /// <summary>Fades an image, or a background, to another colour downwards or to the right.</summary>
        public T Gradient(Color end, bool horizontal = false) =>
            self.With(_ => (self.Require<Image>().endColor, self.Require<Image>().isGradientHorizontal) = (end, horizontal));

        /// <summary>Slides and fades it in each time it is shown.</summary>
        public T Appearing(float fromX = 0, float fromY = 0) =>
            self.With(_ => self.SceneObject.Add(new Appear { slide = new Vector2(fromX, fromY) }));
    }

    extension<T>(T self) where T : Layout
    {
        /// <summary>Dresses it as a padded panel that lies on the 3D view.</summary>
        public T Panel() => self.Background(Palette.Glass, Radius.PANEL).Border(Palette.Hairline).Padding(Space.LARGE, Space.MEDIUM);

        /// <summary>Dresses it as a padded card that lies on a window or a panel.</summary>
        public T Card() => self.Background(Palette.Card).Padding(Space.LARGE, Space.MEDIUM);
    }
}
