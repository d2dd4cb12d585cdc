using Laneweaver.Engine.UI;

namespace Laneweaver.Game.Interface.Theme;

/// <summary>
/// How a screen is put together. Every <c>Add…</c> makes a child and gives it back, to be the parent of more or to be placed:
/// <code>
/// var wallet = canvas.AddRow("Wallet").Pin(Anchor.TopRight, Space.MARGIN).Panel();
/// wallet.AddIcon(Icons.Coin);
/// var money = wallet.AddText("Money", TextStyle.Heading);
/// </code>
/// Anything without a size fits its content; a column stretches its children to its width.
/// </summary>
public static class Layouts
{
    /// <param name="layer">One of <see cref="Layer"/>.</param>
    public static Canvas AddCanvas(this SceneObject root, int layer) => root.Add(new Canvas { sortOrder = layer });

    extension(UIComponent parent)
    {
        public T AddChild<T>(string name, T component) where T : UIComponent
        {
            var child = parent.SceneObject.NewChild(name);
            child.Add<UIRect>();
            return child.Add(component);
        }

        /// <summary>An invisible holder that can be faded, whose children are pinned rather than laid out.</summary>
        public CanvasGroup AddGroup(string name) => parent.AddChild(name, new CanvasGroup());

        public RowLayout AddRow(string name, float spacing = Space.SMALL, Align justify = Align.Start, Align align = Align.Centre) =>
            parent.AddChild(name, new RowLayout { spacing = spacing, justify = justify, align = align });

        public ColumnLayout AddColumn(string name, float spacing = Space.SMALL, Align align = Align.Stretch,
            Align justify = Align.Start) =>
            parent.AddChild(name, new ColumnLayout { spacing = spacing, align = align, justify = justify });

        /// <summary>The columns share out the grid's width.</summary>
        public GridLayout AddGrid(string name, int columns, float cellHeight, float spacing = Space.SMALL) =>
            parent.AddChild(name,
                new GridLayout { columns = columns, cellSize = new Vector2(UIRect.FIT, cellHeight), spacing = spacing });

        /// <summary>Pushes what follows to the far end of the row or column.</summary>
        public CanvasGroup AddSpacer() => parent.AddGroup("Spacer").Flex();

        /// <summary>
        /// Give it a height, a flex or a <c>MaxHeight</c>, and put the rows into the column that comes out. Sideways it holds a row.
        /// </summary>
        public ScrollView AddScrollList(string name, out Layout rows, float spacing = Space.SMALL, bool horizontal = false)
        {
            const float THUMB = 4;
            var view = parent.AddChild(name, new ScrollView { horizontal = horizontal });
            view.SceneObject.Add(new Image { color = Color.Clear });
            view.SceneObject.Add<Clip>();

            rows = horizontal ? view.AddRow("Content", spacing, align: Align.Stretch) : view.AddColumn("Content", spacing);
            Insets ring = Space.RING;
            rows.padding = horizontal ? ring with { Bottom = Space.MEDIUM } : ring with { Right = Space.MEDIUM };
            view.content = rows.Pin(Anchor.TopLeft).Rect;
            (view.content.anchorMin, view.content.anchorMax) =
                horizontal ? (Anchor.BottomLeft, Anchor.TopLeft) : (Anchor.TopLeft, Anchor.TopRight);

            view.thumb = view.AddBox("Thumb", Palette.Muted.WithAlpha(0.45f), Radius.ROUND).Pin(Anchor.BottomRight);
            view.thumb.Size(horizontal ? 0 : THUMB, horizontal ? THUMB : 0);
            return view;
        }
    }

    extension<T>(T self) where T : UIComponent
    {
        /// <summary>Pins it to a point of the parent, whatever layout that has. +x is right and +y is up.</summary>
        public T Pin(Vector2 anchor, float x, float y) => self.With(_ => self.Rect.Pin(anchor, x, y));

        /// <summary>Pins it to a point of the parent, a margin away from the edges that meet there.</summary>
        public T Pin(Vector2 anchor, float margin = 0) => self.Pin(anchor, (1 - 2 * anchor.X) * margin, (1 - 2 * anchor.Y) * margin);

        public T Stretch(Insets margins = default) => self.With(_ => self.Rect.Stretch(margins));

        public T Size(float width, float height) => self.Width(width).Height(height);

        public T Width(float width) => self.With(_ => self.Rect.size.X = width);

        public T Height(float height) => self.With(_ => self.Rect.size.Y = height);

        public T MinWidth(float width) => self.With(_ => self.Rect.minSize.X = width);

        public T MaxWidth(float width) => self.With(_ => self.Rect.maxSize.X = width);

        public T MaxHeight(float height) => self.With(_ => self.Rect.maxSize.Y = height);

        /// <summary>Takes a share of the space left over in its row or column.</summary>
        public T Flex(float share = 1) => self.With(_ => self.Rect.flex = share);

        /// <summary>For an object that has a row, a column or a grid.</summary>
        public T Padding(Insets padding) => self.With(_ => self.Require<Layout>().padding = padding);

        /// <inheritdoc cref="Padding{T}(T, Insets)"/>
        public T Padding(float horizontal, float vertical) => self.Padding(new Insets(horizontal, vertical));

        public T Named(string name) => self.With(_ => self.Name = name);

        public T Hidden() => self.With(_ => self.SceneObject.SetActive(false));

        /// <summary>Changes a setting that has no word of its own here.</summary>
        public T With(Action<T> change)
        {
            change(self);
            return self;
        }
    }
}
