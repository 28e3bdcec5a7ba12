namespace jux.theme;

/// <summary>The mesh kit's scroll areas: content seen through a viewport, with a bar of four mesh buttons at its right.</summary>
public static class MeshScrollBuilders
{
    private const float BarWidth = 24f;

    // The gliding area adds the wheel's value times this to its bar's
    // fraction, unscaled by its step: a notch then moves a tenth of the range.
    private const float GlidingWheelSensitivity = 1f;

    extension(Ui)
    {
        /// <summary>
        /// A <see cref="ScrollArea"/> of <paramref name="width"/> by <paramref name="height"/> pixels, bar included, that shows the
        /// <paramref name="content"/> from its top. Mesh controls in the content take the pointer through the viewport.
        /// </summary>
        public static SceneObject MeshScrollArea(string name, float width, float height, SceneObject content)
        {
            var size = Ui.SizeOf(content);
            var element = new SceneObject(OrthoScrollCamera.ContentPath, content).With(new MonoElement { Size = new(size.X, size.Y, 0f) });
            var bounds = element.RequireComponent<MonoElement>();
            return Ui.Box(name, width, height, Ui.MeshScrollBar(height).Named(ScrollAreaBase.VScrollPath), element)
                .With(
                    new ScrollArea
                    {
                        Size = new(width, height),
                        ScrollBarPadding = Space.Tiny,
                        // As its bounds too, so that arrows know whether there is anything to scroll.
                        ScrollableArea = bounds,
                        ScrollableBounds = bounds,
                    }
                );
        }

        /// <summary>
        /// A <see cref="QuibScrollArea"/> of <paramref name="width"/> by <paramref name="height"/> pixels, bar included, whose view
        /// glides after its bar, its wheel and its thumb. Mesh controls in the content take the pointer through the viewport.
        /// </summary>
        public static SceneObject GlidingScrollArea(string name, float width, float height, SceneObject content)
        {
            var size = Ui.SizeOf(content);
            var element = new SceneObject(OrthoScrollCamera.ContentPath, content).With(new MonoElement { Size = new(size.X, size.Y, 0f) });
            return Ui.Box(name, width, height, Ui.MeshScrollBar(height, new QuibScrollBarView()).Named(ScrollAreaBase.VScrollPath), element)
                .With(
                    new QuibScrollArea
                    {
                        Size = new(width, height),
                        ScrollBarPadding = Space.Tiny,
                        MouseWheelSensitivity = GlidingWheelSensitivity,
                        ScrollableArea = element.RequireComponent<MonoElement>(),
                    }
                );
        }

        /// <summary>A vertical <see cref="ScrollBarView"/>: a track, a knob to drag and a step button at each end.</summary>
        public static SceneObject MeshScrollBar(float length) => Ui.MeshScrollBar(length, new ScrollBarView());

        /// <summary>The same bar, driven by the given <paramref name="view"/>.</summary>
        public static SceneObject MeshScrollBar(float length, ScrollBarView view) =>
            Ui.Box(
                    "ScrollBar",
                    BarWidth,
                    length,
                    Ui.MeshButton(null, BarWidth, length)
                        .Named(ScrollBarView.BarPath)
                        // The bar disables its track, which then lets the pointer through to the knob.
                        .Set<StretchButton>(track => track.ColliderAutoDisable = true),
                    Ui.MeshMark(ScrollBarView.ThumbPath, Sprites.Knob).With(new Dragable { DragEnabled = true }),
                    endButton(ScrollBarView.DecrementPath, Icons.Up),
                    endButton(ScrollBarView.IncrementPath, Icons.Down)
                )
                .With(view);
    }

    private static SceneObject endButton(string path, string icon) =>
        Ui.MeshMark(path, Sprites.Knob).Holding(Ui.Icon(icon, ControlSize.SmallIcon, Palette.Ink).At(0f, 0f, -1f));
}
