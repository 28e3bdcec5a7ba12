namespace jux.socialv2;

/// <summary>
/// The chat of a match against a person: a button by the options that opens a dialog of ready-made lines and actions on the
/// opponent, and two bubbles, one over each player's corner.
/// </summary>
public static class PlaymatChatBuilders
{
    /// <summary>
    /// The dialog of ready-made lines is narrow enough to end short of the opening toss's buttons and their plate under the coin, which
    /// it would otherwise cover while it is open during the toss.
    /// </summary>
    private const float DialogWidth = 274f;

    /// <summary>The block button's width, in which its words fit in every language.</summary>
    private const float BlockWidth = 132f;
    private const float LineHeight = 32f;

    /// <summary>The heading's lines: a long name after its words goes onto the second rather than off the end.</summary>
    private const int TitleLines = 2;

    /// <summary>
    /// The opponent's bubble hangs under the game log's button, between the opponent's prize cards and the screen's edge, as wide as the
    /// End turn button below it, which keeps its gap from those prizes; the board camera frames the mat alike at every window shape.
    /// </summary>
    private const float OpponentBubbleWidth = NextButtonTemplates.Width;

    /// <summary>The player's bubble stands on the player's corner, between the screen's edge and the player's prize cards.</summary>
    private const float OwnBubbleWidth = 152f;

    /// <summary>The most lines that a bubble shows; it is as tall as the lines of what is said.</summary>
    private const int BubbleLines = 4;

    /// <summary>
    /// The most lines of the player's bubble while the match's chat is open and the board has moved left, or while the board grows into a
    /// tall window's bands, either of which brings the player's lowest prize cards down beside the corner; the bubble is then as wide as
    /// the corner, and two lines hold about as much as four.
    /// </summary>
    private const int OwnBubbleLinesBesideOpenChat = 2;

    private const float BubblePadding = Space.Small;
    private const float EmoteSize = 56f;

    /// <summary>How far in from the screen's right edge the opponent's bubble ends beside the game log's button.</summary>
    private const float BesideTheLogButton = GameLogView.EdgeMargin + ControlSize.Height + Space.Small;

    /// <summary>The top of the game log's button, along which the opponent's bubble hangs beside it.</summary>
    private const float LogButtonTop = GameLogView.ToggleBottom - ControlSize.Height;

    private static float BubbleHeight(int lines) => MathF.Ceiling(TextLook.Body.LineHeight * lines) + 2f * BubblePadding;

    /// <summary>
    /// How far below the screen's top the opponent's bubble reaches at its tallest where the board grows into a tall window's bands: it
    /// then hangs beside the game log's button rather than under it, above the opponent's prize cards, which have come out beneath.
    /// </summary>
    public static float OpponentBandReach => LogButtonTop + BubbleHeight(BubbleLines);

    /// <summary>
    /// How far above the screen's bottom the player's bubble reaches at its tallest where the board grows into a tall window's bands: it
    /// is then as wide as the corner that it stands on, and two lines tall, below the player's prize cards.
    /// </summary>
    public static float OwnBandReach => OwnBubbleBottom + BubbleHeight(OwnBubbleLinesBesideOpenChat);

    private const float OwnBubbleBottom = Space.Medium + PlaymatHud.CornerHeight + Space.Small;

    /// <summary>
    /// How far from the screen's right edge the dialog of ready-made lines ends: it rises from its button a gap left of the End turn
    /// button's column, which it would otherwise cover while it is open.
    /// </summary>
    private const float DialogRight = GameLogView.EdgeMargin + NextButtonTemplates.Width + Space.Small;

    /// <summary>
    /// How far the chat's button stands from the screen's right edge: beside the End turn button, the dialog's right edge above it.
    /// </summary>
    private const float ControlMargin = DialogRight;

    /// <summary>The chat's button stands level with the middle of the End turn button beside it.</summary>
    private const float ControlBottom = NextButtonTemplates.Top - (NextButtonTemplates.Height + ControlSize.Height) / 2f;

    /// <summary>
    /// The height of the friend chat's log: short enough that the chat ends above the End turn button in the corner below it.
    /// </summary>
    private const float FriendLogHeight = 168f;

    /// <summary>How far below the screen's top the friend chat begins: under the game log's button, which stays within reach.</summary>
    private const float FriendChatTop = GameLogView.ToggleBottom + Space.Small;

    /// <summary>The column that the board leaves to the friend chat: the chat's width and its gap from the screen's edge.</summary>
    private const float FriendChatColumn = SocialPanelBuilders.PanelWidth + Space.Medium;

    /// <summary>The lines that the match's dialog offers: those of its own root, then the first of the greetings.</summary>
    public static readonly string[] Lines =
    [
        .. ChatFilter
            .CannedChat.Single(root => root.Key == ChatTexts.CategoryPrefix + "match")
            .Subcategories!.SelectMany(leaf => leaf.Messages!.Take(1)),
        ChatFilter.CannedChat[0].Subcategories![1].Messages![0],
    ];

    /// <summary>
    /// The chat of a match against someone who is not a friend, or whose chat is not open: ready-made lines only. Its dialog rises
    /// from its button beside the End turn button's column, and the board moves left out of its way while it is open.
    /// </summary>
    public static SceneObject MatchChat() => chat(dialogPanel(), DialogWidth, besideTheBoard: false);

    /// <summary>
    /// The chat of a match against a friend whose chat is open: the match's room with its log, a line to type, the ready-made lines
    /// and the emoticons, above the same actions on the opponent. It is too tall to stand by its button, so it opens along the
    /// screen's right edge under the game log's button, and the board moves left out of its column while it is open, so that it
    /// covers no card, and ends above the End turn button. A window of cards to look at, whose
    /// done button lies there too, closes it as it opens.
    /// </summary>
    public static SceneObject FriendChat() => chat(friendPanel(), SocialPanelBuilders.PanelWidth, besideTheBoard: true);

    private static SceneObject chat(SceneObject dialog, float dialogWidth, bool besideTheBoard)
    {
        var advance = new AdvanceCannedChatDialog { dialog = dialog };
        var button = Ui.IconButton(Icons.Chat)
            .Named("MatchChat")
            .WithTooltip("social.match.chat")
            .With(new ControlCannedChatDialog { state = true });
        var control = Ui.Box("ChatControl", ControlSize.Height, ControlSize.Height, button)
            .Pinned(Pivot.BottomRight, ControlMargin, ControlBottom)
            .Inactive();
        if (besideTheBoard)
            dialog
                .At(0f, 0f, -20f)
                .Pinned(Pivot.TopRight, Space.Medium, FriendChatTop)
                .With(new MakeRoomWhileOpen { Column = FriendChatColumn });
        else
            control.Holding(
                dialog
                    .At(
                        ControlMargin + ControlSize.Height / 2f - DialogRight - dialogWidth / 2f,
                        ControlSize.Height / 2f + Space.Small + Ui.SizeOf(dialog).Y / 2f,
                        -20f
                    )
                    .With(new MakeRoomWhileOpen { Column = DialogRight + dialogWidth + Space.Medium })
            );
        // The opponent's line stands under the game log's button rather than over it.
        return new SceneObject(
            "MatchChat",
            control,
            bubble(isPlayer: true).Pinned(Pivot.BottomLeft, Space.Medium, OwnBubbleBottom),
            BesideTheLogButtonWhileTheBoardGrows(
                bubble(isPlayer: false).Pinned(Pivot.TopRight, GameLogView.EdgeMargin, GameLogView.ToggleBottom + Space.Small)
            )
        )
            .Holding(besideTheBoard ? [dialog] : [])
            .With(new SubscriptionProvider(), new SocialChatPreviewGenerator(), new ShowCannedChat { controlledItem = control }, advance)
            .OnLayer(Ui.Layer);
    }

    private static SceneObject dialogPanel()
    {
        var width = DialogWidth - 2f * Space.Medium;
        var lines = Lines.Select(key =>
            Ui.QuietButton(key, width, height: LineHeight).Named(key).With(new SendCannedChatMessage { cannedChat = key })
        );
        return actionsPanel(width, lines);
    }

    private static SceneObject friendPanel()
    {
        var width = SocialPanelBuilders.PanelWidth - 2f * Space.Medium;
        // The log gives up what the heading's second line adds to its row, so that the panel keeps its height along the right edge.
        var headingRow = MathF.Max(MathF.Ceiling(TextLook.Heading.LineHeight), ControlSize.Height);
        var grown = MathF.Max(0f, MathF.Ceiling(TextLook.Heading.LineHeight * TitleLines) - headingRow);
        return actionsPanel(width, [SocialChatBuilders.MatchLog(FriendLogHeight - grown).Named("MatchLog")]);
    }

    /// <summary>The dialog: its heading, what is said, then mute and the actions on the opponent.</summary>
    private static SceneObject actionsPanel(float width, IEnumerable<SceneObject> talk)
    {
        // The block button keeps the room that its longest words need; the friend buttons beside it take what is left, or half the row.
        var blockWidth = MathF.Max((width - Space.Small) / 2f, BlockWidth);
        var friendWidth = width - Space.Small - blockWidth;
        var mark = Ui.Icon(Icons.Check, ControlSize.SmallIcon, Palette.Success).Inactive();
        var mute = Ui.Button("social.match.mute", width, Icons.Mute, LineHeight)
            .Named("Mute")
            .Holding(mark.At(width / 2f - Space.Large, 0f, -1f))
            .With(new MutePlayerDialog { checkMark = mark });
        var add = Ui.Button(SocialTexts.ActionAdd, friendWidth, height: LineHeight).Named("MatchAddFriend").With<PlaymatAddFriendButton>();
        var remove = Ui.Button(SocialTexts.ActionRemove, friendWidth, height: LineHeight)
            .Named("MatchRemoveFriend")
            .With<PlaymatRemoveFriendButton>();
        var friends = Ui.Stack(add, remove)
            .Named("FriendButtons")
            .With(new ToggleFriendUnfriendButton { friendButton = add, unfriendButton = remove });
        var block = Ui.Button(SocialTexts.ActionBlock, blockWidth, height: LineHeight).Named("MatchBlock").With<PlaymatBlockPlayerButton>();
        // Blocking hides the friend buttons and the block button, so unblock takes the whole row rather than its right half.
        var unblock = Ui.Button(SocialTexts.ActionUnblock, width, height: LineHeight)
            .Named("MatchUnblock")
            .With<PlaymatUnblockPlayerButton>();
        var relation = Ui.Stack(Ui.Row(Space.Small, friends, block), unblock);
        var report = Ui.Button(SocialTexts.ActionReport, width, height: LineHeight).Named("MatchReport").With<PlaymatReportPlayerButton>();
        var close = Ui.IconButton(Icons.Close, ControlSize.Height, Sprites.QuietButton)
            .Named("CloseMatchChat")
            .WithTooltip(CommonTexts.Close)
            .With<CloseChatOnClick>();
        var title = Ui.Text("social.match.title", TextLook.Heading, width - ControlSize.Height - Space.Small, TitleLines)
            .Get(out JuxFTPTextArea titleLabel);
        titleLabel.SceneObject.With(new SocialPlayerActionLabelSubscriber { unnamedKey = "social.match.title.unnamed" });
        var heading = Ui.Row(Space.Small, title, close);
        var content = Ui.Column(Space.Tiny, [heading, .. talk, Ui.Divider(width), mute, relation, report]);
        return Ui.Panel(content, Space.Medium)
            .Named("MatchChatDialog")
            .Solid()
            .With(
                new ToggleBlockUnblockButton
                {
                    blockButton = block,
                    unblockButton = unblock,
                    friendButtonGroup = friends,
                }
            )
            .Inactive();
    }

    private static SceneObject BesideTheLogButtonWhileTheBoardGrows(SceneObject bubble)
    {
        var anchor = bubble.GetComponent<WidgetAnchor>()!;
        var size = Ui.SizeOf(bubble);
        return bubble.With(
            new BandPin { Anchor = anchor, GrownOffset = -new Vector2(size.X / 2f + BesideTheLogButton, size.Y / 2f + LogButtonTop) }
        );
    }

    /// <summary>
    /// A bubble of one side, built as tall as its most lines: what is said hangs from the top of the opponent's, under the game log's
    /// button, and stands on the bottom of the player's, over the corner; the renderer fits the bubble to each line. Its words lie flat
    /// on its ground, in front of it by the order they are built in, so that the game log opened over the bubble covers them too.
    /// </summary>
    private static SceneObject bubble(bool isPlayer)
    {
        var width = isPlayer ? OwnBubbleWidth : OpponentBubbleWidth;
        var lineHeight = TextLook.Body.LineHeight;
        var height = MathF.Ceiling(lineHeight * BubbleLines) + 2f * BubblePadding;
        var renderer = new SocialChatPreviewRenderer
        {
            isPlayer = isPlayer,
            LineHeight = lineHeight,
            Lines = BubbleLines,
            KeptEdge = isPlayer ? -1f : 1f,
            WidthBesideOpenChat = isPlayer ? PlaymatHud.CornerWidth : 0f,
            LinesBesideOpenChat = isPlayer ? OwnBubbleLinesBesideOpenChat : 0,
        };
        // An emoticon alone gets a small round bubble of its own, in the corner that lies against the screen's edges.
        var emoteAt = new Vector2((isPlayer ? -1f : 1f) * (width - EmoteSize) / 2f, (isPlayer ? -1f : 1f) * (height - EmoteSize) / 2f);
        var frame = Ui.Box(
                isPlayer ? "OwnBubble" : "OpponentBubble",
                width,
                height,
                Ui.Sprite(Sprites.Tooltip, width, height).Named("ChatBackground").As(out renderer.chatBubbleBackground),
                Ui.Sprite(Sprites.Tooltip, EmoteSize, EmoteSize)
                    .Named("EmoteBackground")
                    .As(out renderer.emoteBubbleBackground)
                    .At(emoteAt.X, emoteAt.Y, 0f)
                    .Inactive(),
                Ui.TextArea(null, TextLook.Body, width - 2f * Space.Medium, lines: BubbleLines, Pivot.Left)
                    .Set<JuxFTPTextArea>(label =>
                        (label.SupportImageEncoding, label.OnlyParseEnergyAndSetIcons, label.SupportColorEncoding) = (true, true, false)
                    )
                    .Get(out renderer.messageLabel)
                    .At(-width / 2f + Space.Medium, 0f, 0f),
                Ui.TextArea(null, TextLook.Heading, EmoteSize)
                    .Set<JuxFTPTextArea>(label => (label.SupportImageEncoding, label.OnlyParseEnergyAndSetIcons) = (true, true))
                    .Named("Emoticon")
                    .Get(out renderer.emoticonLabel)
                    .At(emoteAt.X, emoteAt.Y, 0f)
            )
            .Solid()
            .With(new SocialChatPreviewController { preview = renderer });
        renderer.bubble = frame;
        return Ui.Box(isPlayer ? "OwnPreview" : "OpponentPreview", width, height, frame).With(renderer);
    }
}
