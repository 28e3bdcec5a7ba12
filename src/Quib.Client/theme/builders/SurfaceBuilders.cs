namespace jux.theme;

/// <summary>Screens, and the surfaces that stand on them.</summary>
public static class SurfaceBuilders
{
    private const float EmptyStateWidth = 360f;
    private const float TailWidth = 36f;
    private const float TailHeight = 44f;
    private const float TailOverlap = 3f;

    /// <summary>Just in front of the bubble, behind its text.</summary>
    private const float TailDepth = -0.5f;

    extension(Ui)
    {
        /// <summary>The root of a scene: a camera that takes input, the menu background, the content and the pin for popups.</summary>
        public static SceneObject Screen(string name, params SceneObject?[] content) => Ui.Screen(name, ArtNames.MenuBackground, content);

        /// <param name="background">A built-in picture that covers the window, or null for the bare ground.</param>
        public static SceneObject Screen(string name, string? background, params SceneObject?[] content) =>
            WidgetRoot
                .Build(
                    name,
                    Ui.Layer,
                    depth: 0f,
                    Palette.Night,
                    [
                        background is null
                            ? null
                            : Ui.Picture(background, 1f, 1f).Named("Background").At(0f, 0f, ScreenDepth.Background).With<CoverScreen>(),
                        .. content,
                        new SceneObject("CenterPin").Tagged(Ui.CenterPinTag).At(0f, 0f, ScreenDepth.Popups),
                    ]
                )
                .Set<Camera>(camera => camera.SceneObject.Tag = Camera.MainTag)
                // Every layer, but not as -1, which popup transitions would leave unblocked.
                .Set<WidgetCamera>(input => input.EventMask = int.MaxValue);

        /// <summary>The bar along the top of a screen, with its title after the leading piece (a back button, say).</summary>
        public static SceneObject Header(string? titleKey, SceneObject? leading = null, params SceneObject?[] trailing) =>
            new(
                "Header",
                Ui.Sprite(Sprites.Bar, 1f, 1f)
                    .With(
                        new WidgetStretch
                        {
                            Part = new Rect(0f, 1f, 1f, 0f),
                            Margin = new Insets { Bottom = -ControlSize.HeaderHeight },
                        }
                    ),
                headerEnd(Pivot.TopLeft, Ui.Row(Space.Medium, leading, Ui.Heading(titleKey, EmptyStateWidth, Pivot.Left))),
                headerEnd(Pivot.TopRight, Ui.Row(Space.Small, trailing))
            );

        /// <summary>A raised surface that fits around its content.</summary>
        public static SceneObject Panel(SceneObject content, float padding = Space.Large) =>
            Ui.Framed(Sprites.Panel, content, padding).Shadowed();

        public static SceneObject Panel(float width, float height, params SceneObject?[] content) =>
            Ui.Surface(Sprites.Panel, width, height, content).Shadowed();

        /// <summary>A sunken surface, for lists and other contents that scroll.</summary>
        public static SceneObject Well(SceneObject content, float padding = Space.Small) => Ui.Framed(Sprites.Well, content, padding);

        public static SceneObject Framed(string sprite, SceneObject content, float padding) =>
            Ui.Surface(sprite, Ui.SizeOf(content).X + 2f * padding, Ui.SizeOf(content).Y + 2f * padding, content);

        public static SceneObject Surface(string sprite, float width, float height, params SceneObject?[] content) =>
            Ui.Box(sprite, width, height, [Ui.Sprite(sprite, width, height).Named("Background"), .. content]);

        /// <summary>A dialog's frame, as tall as its content. Clicks do not pass through it.</summary>
        /// <param name="margin">Above and below the content; a narrower one lets a tall dialog fit the room that the bar leaves.</param>
        public static SceneObject Dialog(string name, float width, SceneObject content, float margin = Space.Huge) =>
            Ui.Surface(Sprites.Dialog, width, Ui.SizeOf(content).Y + 2f * margin, content).Shadowed().Named(name).Solid();

        /// <summary>
        /// A parchment speech bubble whose tail points at its speaker, who stands to its left or right. The tail is the bubble's child,
        /// so that it pops up and hides with it.
        /// </summary>
        /// <param name="growsToItsLines">
        /// Whether the bubble is later scaled to fit what it says; the tail then keeps its size. A bubble that only pops up scales its tail
        /// along with it.
        /// </param>
        public static SceneObject SpeechBubble(float width, float height, bool speakerOnTheLeft, bool growsToItsLines = false)
        {
            var bubble = Ui.Sprite(Sprites.Parchment, width, height).Named("Bubble");
            var fit = new SpeechTail
            {
                Width = TailWidth,
                Height = TailHeight,
                Overlap = TailOverlap,
                Side = speakerOnTheLeft ? -1f : 1f,
                Depth = TailDepth,
                Enabled = growsToItsLines,
            };
            var tail = Ui.Sprite(Sprites.SpeechTail, 1f, 1f).Named("Tail").With(fit);
            tail.Transform.SetParent(bubble.Transform, keepWorldPose: false);
            fit.Fit(new(width, height));
            return bubble;
        }

        /// <summary>Dims the whole window and swallows the clicks on what was built before it.</summary>
        public static SceneObject Scrim() =>
            Ui.Sprite(Sprites.Solid, 1f, 1f, Palette.Scrim).Named("Scrim").With(new BoxCollider(), new WidgetStretch());

        /// <summary>
        /// What a screen shows in place of an empty list: a sign, a sentence and the way on. A list wider than the sentence's usual
        /// measure, whose reason runs longer, gives it a <paramref name="width"/> and <paramref name="lines"/> of its own. The sentence's
        /// lines are of about one length, so that its last word never stands alone under the sign.
        /// </summary>
        public static SceneObject EmptyState(
            string icon,
            string? key,
            SceneObject? action = null,
            float width = EmptyStateWidth,
            int lines = 2
        )
        {
            var sentence = Ui.Text(key, TextLook.Muted, width, lines: lines);
            if (key is not null)
                sentence.Set<LocalizedTextArea>(localized => localized.BalancedWithin = width);
            return Ui.Column(Space.Medium, Ui.Icon(icon, 48f, Palette.MutedText), sentence, action).Named("Empty");
        }

        /// <summary>A control under its caption.</summary>
        public static SceneObject Labelled(string key, SceneObject control) =>
            Ui.Column(Space.Tiny, Pivot.Left, Ui.Caption(key, Ui.SizeOf(control).X, align: Pivot.Left), control);
    }

    /// <summary>
    /// Keeps a screen's body, laid out for the design's height and placed under the header, against the header on a window taller than the
    /// design, rather than in the middle of it. Its parts that should use the room below are marked <see cref="ReachingDown"/>, and the
    /// parts below those <see cref="KeptDown"/>.
    /// </summary>
    public static SceneObject UnderHeader(this SceneObject body) => body.With(new SpareHeight { Move = -0.5f });

    /// <summary>
    /// Lets a part of a body kept under the header reach down by all the height that a taller window adds, its top where it was built: a
    /// panel, a box of views, a list. Its own widget, clip range and collider grow, and so do the children in its middle that are as tall
    /// as it or as its inside, such as a surface's background, shadow and content or a list's view, and theirs in turn; of a scroll bar,
    /// its track. Other children keep their places about its middle.
    /// </summary>
    /// <param name="share">Less than all of it leaves the rest to the room around the piece.</param>
    /// <param name="move">Moves the piece and what grows with it, as a share of the spare height (see <see cref="SpareHeight.Move"/>).
    /// </param>
    public static SceneObject ReachingDown(this SceneObject piece, float share = 1f, float move = 0f)
    {
        // A piece that its builder has given a share already is left as it is, with what is inside it.
        if (piece.GetComponent<SpareHeight>() is not null)
            return piece;

        // The bar places its thumb along its track by itself.
        if (piece.GetComponent<ScrollBar>() is { } bar)
        {
            if (bar.Background.GetComponent<SpareHeight>() is null)
                bar.Background.SceneObject.With(new SpareHeight { Grow = share, Move = move });
            return piece;
        }

        var height = Ui.SizeOf(piece).Y;
        foreach (var child in piece.Transform)
        {
            // As tall as the piece, or as its inside within a surface's padding; a shadow lies a little lower.
            if (height - Ui.SizeOf(child.SceneObject).Y is < 0f or > 2f * Space.Huge || MathF.Abs(child.LocalPosition.Y) > Space.Tiny)
                continue;
            child.SceneObject.ReachingDown(share, move);
        }

        return piece.With(new SpareHeight { Grow = share, Move = move });
    }

    /// <summary>
    /// Lets a few rows of the list in a piece that reaches down share the room that they would leave bare, each growing by up to
    /// <paramref name="most"/> of its height (<see cref="RowGrowth"/>): on a taller window, or <paramref name="atEverySize"/>.
    /// </summary>
    public static SceneObject GrowingRows(this SceneObject piece, float most, bool atEverySize = false)
    {
        var list = piece.GetComponentInChildren<ListView>(includeInactive: true)!;
        list.SceneObject.With(
            new RowGrowth
            {
                List = list,
                MostGrowth = most,
                AtEverySize = atEverySize,
            }
        );
        return piece;
    }

    /// <summary>Keeps a part of a body kept under the header, one below the parts that reach down, against the bottom edge.</summary>
    public static SceneObject KeptDown(this SceneObject piece) => piece.With(new SpareHeight { Move = 0.5f });

    /// <summary>
    /// Moves a part of a body kept under the header down by <paramref name="part"/> of the spare height: 0 keeps it where the body
    /// keeps its top, 1 against the bottom edge as <see cref="KeptDown"/> does, so that parts at even steps spread a column evenly down a
    /// taller window.
    /// </summary>
    public static SceneObject SpreadDown(this SceneObject piece, float part) => piece.With(new SpareHeight { Move = part - 0.5f });

    /// <summary>
    /// Keeps a part of a body kept under the header where it was built in the window, rather than going up with the body: a note in the
    /// middle of a list that reaches down, or the middle of the window itself.
    /// </summary>
    public static SceneObject KeptCentred(this SceneObject piece) => piece.With(new SpareHeight());

    /// <summary>
    /// Keeps a piece that reaches down at its built height while one of <paramref name="views"/> in it is shown, a view that its built
    /// height holds: the piece then stands in the middle of the room that it would have reached into, or under the header with a
    /// <paramref name="move"/> of minus a half.
    /// </summary>
    public static SceneObject FittingWhileShown(this SceneObject piece, float move, params SceneObject[] views) =>
        piece.With(new FitWhileShown { Views = views, Move = move });

    /// <summary>Gives a piece a collider of its size, so that the pointer finds it.</summary>
    public static SceneObject Solid(this SceneObject piece) =>
        piece.With(new BoxCollider { Size = piece.GetComponent<Widget>()?.RelativeSize ?? Ui.SizeOf(piece) });

    public static SceneObject Shadowed(this SceneObject piece)
    {
        var size = Ui.SizeOf(piece);
        piece.Holding(Ui.Shadow(size.X, size.Y).As(out var shadow));
        shadow.Transform.SiblingIndex = 0;
        return piece;
    }

    private static SceneObject headerEnd(Pivot corner, SceneObject row) =>
        row.Pinned(corner, Space.Large, (ControlSize.HeaderHeight - Ui.SizeOf(row).Y) / 2f);
}
