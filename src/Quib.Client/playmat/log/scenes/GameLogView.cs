namespace jux.playmat;

/// <summary>
/// The game log along the window's right edge, below the opponent's corner: a button that opens it, and a panel of lines, the
/// player's on the left in the player's colour and the opponent's on the right, as the record at the end of the game sets them under
/// the players' names, with arrows to page and a button to copy it all. While it is open the board moves aside out of its column, as it
/// does for the match's chat, so that the log covers none of the cards.
/// </summary>
public sealed class GameLogView
{
    /// <summary>
    /// As many lines of two rows of text as leave the open log ending above the options and the End turn button in the corner below
    /// it, in a wide window too, so that they stay in sight; a line that grows to a third row leaves room for fewer.
    /// </summary>
    private const int Rows = 5;
    private const float Width = 440f;
    private const float RowHeight = 52f;
    private const float RowWidth = Width - 2f * Space.Medium;
    private const float TextWidth = RowWidth - 2f * Space.Medium;
    private const int LinesPerRow = 2;

    /// <summary>Under the opponent's corner.</summary>
    private const float ToggleTop = 112f;

    /// <summary>
    /// Just under the opponent's corner, over its own button, whose place its close button takes.
    /// </summary>
    private const float PanelTop = PlaymatHud.CornerReach + Space.Small;

    /// <summary>How far the log and its button stand from the screen's right edge.</summary>
    public const float EdgeMargin = Space.Medium;

    /// <summary>
    /// How far right of the window's middle the board reaches with the counts beside its right column, in a window wider than the
    /// design, which shows the board as large as at the design's shape.
    /// </summary>
    private const float BoardRightEdge = 508f;

    /// <summary>Two paging arrows and Copy, with room between them, inside the log's padding.</summary>
    private const float NarrowestWidth = 2f * Space.Medium + 2f * ControlSize.Height + Space.Small + Space.Medium + ControlSize.ButtonWidth;

    /// <summary>
    /// How far below the screen's top the log's button ends, so that what stands in the same corner can stay clear of it.
    /// </summary>
    public const float ToggleBottom = ToggleTop + ControlSize.Height;

    /// <summary>Light tints of the sides' colours, which read on the panel.</summary>
    private static readonly Color PlayerText = Color.FromRgb(0x8FD0EE);

    private static readonly Color OpponentText = Color.FromRgb(0xF0A68F);

    private GameLogView() { }

    public QuibGameLog Log { get; private set; } = null!;

    public SceneObject Toggle { get; private set; } = null!;

    public SceneObject Panel { get; private set; } = null!;

    /// <summary>The log reads the players' names from their corners: the scene gives it the playmat manager that holds them.</summary>
    public static GameLogView Build()
    {
        var view = new GameLogView();
        var log = view.Log = new QuibGameLog { playerTextColor = PlayerText, opponentTextColor = OpponentText };
        var room = new MakeRoomWhileOpen { Column = EdgeMargin + Width + Space.Small };
        var fit = new GameLogWidth
        {
            Room = room,
            BuiltWidth = Width,
            NarrowestWidth = NarrowestWidth,
            BoardReach = BoardRightEdge + Space.Small + EdgeMargin,
        };
        var rows = Enumerable.Range(0, Rows).Select(index => Row(index, fit)).ToList();
        var panel = new GameLogPanel
        {
            gameLog = log,
            rows = [.. rows.Select(row => row.GetComponent<PlayerAlignedGameLogRenderer>()!)],
            rowHeight = RowHeight,
            thirdRow = MathF.Ceiling(TextLook.Body.LineHeight),
        };
        var export = new ExportGameLogButton { gameLog = log };
        var toggle = new GameLogToggle { gameLog = log };
        // The heading, the lines and the buttons with the column's two gaps, inside the panel's margin.
        var height = RowHeight * Rows + 2f * ControlSize.Height + 2f * Space.Small + 2f * Space.Medium;

        view.Panel = Ui.Panel(
                Width,
                height,
                Ui.Column(
                    Space.Small,
                    Ui.Spread(
                        RowWidth,
                        Ui.Heading(GameLogTexts.Title, RowWidth - 2f * ControlSize.Smallest - Space.Small, Pivot.Left)
                            .Get(out JuxFTPTextArea title),
                        Ui.CloseButton()
                            .Named("CloseGameLog")
                            .OnClick(toggle.Toggle)
                            .OnKey(Key.Escape)
                            .Get(out KeyBinding closeKey)
                            .As(out var close)
                    ),
                    Ui.Stack(
                        Ui.Column(0f, [.. rows]),
                        Ui.Text(GameLogTexts.Empty, TextLook.Muted, RowWidth)
                            .Named("Empty")
                            .As(out var empty)
                            .Get(out JuxFTPTextArea emptyText)
                    ),
                    Ui.Spread(
                        RowWidth,
                        Ui.Row(
                                Space.Small,
                                Ui.IconButton(Icons.Up, ControlSize.Height).Named("OlderLines").OnClick(panel.Older),
                                Ui.IconButton(Icons.Down, ControlSize.Height).Named("NewerLines").OnClick(panel.Newer)
                            )
                            .As(out var paging),
                        Ui.Button(GameLogTexts.Copy, ControlSize.ButtonWidth).Named("CopyGameLog").OnClick(export.Export).As(out var copy)
                    )
                )
            )
            .Named("GameLog")
            // Clicks on the open log stay on it: the board's cards beneath it are out of reach.
            .Solid()
            .Pinned(Pivot.TopRight, EdgeMargin, PanelTop)
            .With(log, panel, export);
        panel.emptyState = empty;
        // The panel's ground and its shadow are the sprites that it holds itself.
        fit.Spanning.AddRange(view.Panel.Children.Select(child => child.GetComponent<SpriteWidget>()).OfType<Widget>());
        fit.Texts.AddRange([title, emptyText]);
        fit.AtLeft.AddRange([title.Transform, paging.Transform]);
        fit.AtRight.AddRange([close.Transform, copy.Transform]);
        (fit.Anchor, fit.Collider, fit.Lines) = (view.Panel.GetComponent<WidgetAnchor>()!, view.Panel.GetComponent<BoxCollider>()!, panel);
        view.Panel.With(fit, room);
        toggle.closeKey = closeKey;
        view.Toggle = Ui.IconButton(Icons.List, ControlSize.Height)
            .Named("OpenGameLog")
            .OnClick(toggle.Toggle)
            .Pinned(Pivot.TopRight, EdgeMargin, ToggleTop)
            .With(toggle);
        return view;
    }

    /// <summary>A line of the log in both looks, of which one is shown; a narrower log narrows both.</summary>
    private static SceneObject Row(int index, GameLogWidth fit)
    {
        var player = Look("Player", Palette.OwnSide, Pivot.Left, out var playerText);
        var opponent = Look("Opponent", Palette.OpponentSide, Pivot.Right, out var opponentText);
        fit.Spanning.AddRange([
            .. new[] { player, opponent }.Select(look => look.FindChild(GameLogPanel.GroundName)!.GetComponent<Widget>()!),
        ]);
        fit.Texts.AddRange([playerText, opponentText]);
        fit.AtLeft.Add(playerText.Transform);
        fit.AtRight.Add(opponentText.Transform);
        return Ui.Box($"Line{index}", RowWidth, RowHeight, player, opponent)
            .With(
                new PlayerAlignedGameLogRenderer
                {
                    P1Renderer = player,
                    P1Text = playerText,
                    P2Renderer = opponent,
                    P2Text = opponentText,
                }
            );
    }

    private static SceneObject Look(string name, Color side, Pivot align, out JuxFTPTextArea text) =>
        Ui.Box(
                name,
                RowWidth,
                RowHeight - Space.Tiny,
                // The ground of a line takes its side's colour as strongly as the record's bubbles at the end of the game.
                Ui.Sprite(Sprites.Rounded, RowWidth, RowHeight - Space.Tiny, side.WithAlpha(GameLogListView.Tint))
                    .Named(GameLogPanel.GroundName),
                Ui.Text(null, TextLook.Body, TextWidth, LinesPerRow, align)
                    .Set<JuxFTPTextArea>(area => area.SupportColorEncoding = true)
                    .Get(out text)
                    .At(0f, 0f, -1f)
            )
            .Inactive();
}
