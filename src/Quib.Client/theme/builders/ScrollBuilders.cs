namespace jux.theme;

/// <summary>Lists and scrolling views. Their scroll bar lies inside the given width.</summary>
public static class ScrollBuilders
{
    private const float BarWidth = 8f;

    /// <summary>The room between the rows of a list.</summary>
    public const float RowGap = 2f;

    extension(Ui)
    {
        /// <summary>
        /// A <see cref="ListView"/> of copies of a cell, as wide as that cell and a scroll bar. Its data source is set by the screen.
        /// </summary>
        /// <param name="cell">Made with <c>Ui.ListRow</c>, or any piece with a <see cref="ListCell"/> and a collider.</param>
        /// <param name="columns">More than one makes tiles.</param>
        public static SceneObject List(string name, float height, SceneObject cell, int columns = 1, float gap = RowGap)
        {
            var size = Ui.SizeOf(cell);
            var list = new ListView
            {
                CellTemplates = [cell.OnLayer(Ui.Layer).AsTemplate<ListCell>()],
                CellSize = size,
                Spacing = new Vector2(gap, gap),
                Tiled = columns > 1,
            };
            return scrolling(name, columns * (size.X + gap) - gap, height, list);
        }

        /// <summary>A selectable row that lights up under the pointer.</summary>
        public static SceneObject ListRow(float width, float height, params SceneObject?[] content) =>
            Ui.ListRow(new ListCell(), width, height, content);

        /// <summary>The same row with a cell of the screen's own, such as an <see cref="EzListItemRenderer"/>.</summary>
        public static SceneObject ListRow(ListCell cell, float width, float height, params SceneObject?[] content) =>
            Ui.Surface(
                    Sprites.RowLight,
                    width,
                    height,
                    [
                        Ui.Sprite(Sprites.RowSelected, width, height).Inactive().As(out var mark),
                        Ui.Sprite(Sprites.RowHover, width, height, Color.White.WithAlpha(0f)).Get(out SpriteWidget highlight),
                        .. content,
                    ]
                )
                .Named("Row")
                .Solid()
                .With(
                    cell,
                    new TintButton
                    {
                        Target = highlight,
                        NormalColor = Color.White.WithAlpha(0f),
                        DisabledColor = Color.White.WithAlpha(0f),
                    },
                    new ButtonSound { Sound = SoundIds.Press }
                )
                .Set<ListCell>(row => row.SelectionMark = mark);

        /// <summary>
        /// A row of a list that chooses nothing, such as a statistic's: it neither lights up under the pointer nor clicks, so it does not
        /// look like a button.
        /// </summary>
        public static SceneObject ShowingRow(ListCell cell, float width, float height, params SceneObject?[] content) =>
            Ui.ListRow(cell, width, height, content)
                .Set<TintButton>(tint => tint.Enabled = false)
                .Set<ButtonSound>(sound => sound.Enabled = false);

        /// <summary>A window onto content that is taller than it.</summary>
        public static SceneObject ScrollView(string name, float height, SceneObject content)
        {
            var panel = new ScrollPanel { Content = content.Transform };
            foreach (var collider in content.GetComponentsInChildren<Collider>(includeInactive: true))
                if (collider.GetComponent<WidgetSlider>() is null && collider.GetComponent<TextField>() is null)
                    collider.SceneObject.With(new DragRelay { Target = panel });

            return scrolling(name, Ui.SizeOf(content).X, height, panel, content.At(0f, (height - Ui.SizeOf(content).Y) / 2f));
        }

        public static SceneObject ScrollBar(float length, Orientation orientation = Orientation.Vertical)
        {
            var (width, height) = orientation == Orientation.Vertical ? (BarWidth, length) : (length, BarWidth);
            return Ui.Box(
                    "ScrollBar",
                    width,
                    height,
                    Ui.Sprite(Sprites.Pill, width, height, Palette.Shadow.WithAlpha(0.3f)).Get(out Widget track),
                    Ui.Sprite(Sprites.ScrollThumb, width, height).Get(out Widget thumb)
                )
                .With(
                    new ScrollBar
                    {
                        Background = track,
                        Thumb = thumb,
                        Orientation = orientation,
                    }
                );
        }
    }

    internal static SceneObject scrolling(string name, float width, float height, Draggable mover, SceneObject? content = null)
    {
        var view = Ui.Box("View", width, height, content).Solid().With(new Panel { ClipSize = new Vector2(width, height) }, mover);
        var bar = Ui.ScrollBar(height);
        mover.ScrollBar = bar.RequireComponent<ScrollBar>();
        return Ui.Row(Space.Small, view, bar).Named(name);
    }
}
