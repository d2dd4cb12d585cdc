using Laneweaver.Engine.Rendering;
using Laneweaver.Engine.UI;
using Laneweaver.Framework.Sfx;

namespace Laneweaver.Game.Interface.Theme;

public sealed record ButtonStyle(Color Top, Color Bottom, TextStyle Caption, float Height = Space.CONTROL)
{
    public static readonly ButtonStyle Normal = new(Palette.Control, Palette.Control, TextStyle.Strong);

    /// <summary>The one main action of a window.</summary>
    public static readonly ButtonStyle Primary =
        new(Palette.Accent, Palette.AccentDeep, TextStyle.Strong with { Color = Palette.OnAccent });

    /// <summary>The one main action of a whole screen.</summary>
    public static readonly ButtonStyle Hero =
        Primary with { Caption = TextStyle.Title with { Color = Palette.OnAccent }, Height = 68 };

    /// <summary>Lies on the 3D view.</summary>
    public static readonly ButtonStyle Glass = new(Palette.Glass, Palette.Glass, TextStyle.Strong);

    /// <summary>Shows its shape only under the pointer or the focus.</summary>
    public static readonly ButtonStyle Quiet = new(Color.White.WithAlpha(0), Color.White.WithAlpha(0), TextStyle.Strong);
}

public static class Buttons
{
    private const float ICON_PER_FONT_SIZE = 1.2f;

    extension(UIComponent parent)
    {
        /// <summary>Named by its English caption, which follows the language.</summary>
        public Button AddButton(string english, ButtonStyle? style = null, Sprite? icon = null)
        {
            style ??= ButtonStyle.Normal;
            var button = parent.AddBlankButton(english, style);
            if (icon is not null)
                button.AddIcon(icon, style.Caption.Size * ICON_PER_FONT_SIZE, style.Caption.Color);
            button.AddLabel(english, style.Caption);
            return button;
        }

        public Button AddIconButton(string name, Sprite icon, ButtonStyle? style = null, float size = Space.CONTROL)
        {
            style ??= ButtonStyle.Normal;
            var button = parent.AddBlankButton(name, style).Size(size, size).Padding(0);
            button.AddIcon(icon, size / 2, style.Caption.Color);
            return button;
        }

        /// <summary>A button that centres whatever is added to it in a row.</summary>
        public Button AddBlankButton(string name, ButtonStyle style) =>
            parent.AddRow(name, Space.SMALL + 2, Align.Centre).Height(style.Height).Padding(Space.LARGE + Space.TINY, 0)
                .Background(style.Top).Gradient(style.Bottom).Clickable();
    }

    extension(UIComponent self)
    {
        /// <summary>Makes a card, or anything else with a background, a button.</summary>
        public Button Clickable() => self.Widget(new Button());

        /// <summary>Attaches a widget of any kind. Every widget of the game comes through here.</summary>
        public T Widget<T>(T widget) where T : Selectable
        {
            // Before the widget, so that a click that disables its own button still sounds as the click that it was.
            self.SceneObject.Add(new SfxUIButtonTrigger { sfxSetup = Resources.Require<SfxUISetup>("Audio/UI/ButtonSounds") });
            return self.SceneObject.Add(widget);
        }
    }

    extension<T>(T widget) where T : Selectable
    {
        /// <summary>Has the focus when its screen or window opens.</summary>
        public T DefaultFocus() => widget.With(_ => widget.isDefault = true);

        /// <summary>Never takes the focus.</summary>
        public T PointerOnly() => widget.With(_ => widget.focusable = false);
    }

    /// <summary>For screens built straight into a scene: a template's copies do not inherit the listener.</summary>
    public static Button OnClick(this Button button, Action clicked) => button.With(_ => button.Clicked += clicked);
}
