using Laneweaver.Engine.UI;
using Laneweaver.Framework.Localization;

namespace Laneweaver.Game.Interface.Theme;

public static class Labels
{
    private const float KEY_CAP_SIZE = 26;

    /// <summary>In ems. Digits in cells as wide as a zero would otherwise look loose.</summary>
    private const float TABULAR_TIGHTENING = 0.03f;

    extension(UIComponent parent)
    {
        /// <summary>A fixed phrase that follows the language. The English is also its key: "Best result" is "best-result".</summary>
        public Text AddLabel(string english, TextStyle? style = null) =>
            parent.AddText(english, style, english).With(label => label.SceneObject.Add<AutoLocalizer>());

        /// <summary>A text that code fills in.</summary>
        public Text AddText(string name, TextStyle? style = null, string value = "") =>
            parent.AddChild(name, new Text { Value = value }).With((style ?? TextStyle.Body).ApplyTo);

        /// <summary>A key of the keyboard, or with <paramref name="isRound"/> a gamepad button.</summary>
        /// <param name="isWord">The legend is an English word, such as "Space", which follows the language as a label does.</param>
        public RowLayout AddKeyCap(string legend, bool isRound = false, bool isWord = false)
        {
            var cap = parent.AddRow(legend, justify: Align.Centre).Height(KEY_CAP_SIZE).MinWidth(KEY_CAP_SIZE).Padding(Space.RING, 0);
            cap.Background(Palette.Night.WithAlpha(0.75f), isRound ? Radius.ROUND : Radius.SMALL)
                .Border(Palette.Ink.WithAlpha(0.35f));
            var style = TextStyle.Strong with { Size = 13 };
            if (isWord)
                cap.AddLabel(legend, style);
            else
                cap.AddText("Legend", style, legend);
            return cap;
        }
    }

    extension(Text text)
    {
        public Text Tinted(Color color) => text.With(_ => text.color = color);

        /// <param name="anchor">One of <see cref="Anchor"/>.</param>
        public Text Aligned(Vector2 anchor) => text.With(_ => text.alignment = anchor);

        public Text Centred() => text.Aligned(Anchor.Centre);

        public Text Wrapped() => text.With(_ => text.wrap = true);

        /// <summary>For a number that keeps changing, or that stands in a column of numbers.</summary>
        public Text Tabular() =>
            text.With(_ => (text.tabularDigits, text.letterSpacing) = (true, text.letterSpacing - TABULAR_TIGHTENING));

        /// <summary>For text that lies straight on the 3D view.</summary>
        public Text Shadowed() =>
            text.With(_ => text.shadow = new Shadow(Palette.Night.WithAlpha(0.6f), text.fontSize * 0.14f,
                new Vector2(0, -1 - text.fontSize * 0.03f)));
    }
}
