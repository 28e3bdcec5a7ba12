using fhw.core.chat;
using fhw.core.social.messages.incoming;
using static jux.socialv2.SocialPanelBuilders;

namespace jux.socialv2;

/// <summary>
/// The chat of the social panel: its tab's page with the joined rooms and their log, the log of a match against a friend, and the
/// line being written with its ready-made lines and emoticons.
/// </summary>
public static class SocialChatBuilders
{
    private const float BubbleTextWidth = 240f;
    private const float NameHeight = 20f;
    private const float HeadSize = 20f;
    private const float FrameInset = HeadSize + Space.Small;

    /// <summary>The strip of the joined rooms' tabs, beside the button that joins another.</summary>
    private const float RoomsWidth = Room - RoomTabHeight - Space.Small;

    /// <summary>
    /// Two tabs fill the strip, so that beside the lobby's a partner's private room shows a name of a dozen letters whole, next to
    /// its unread count; more rooms share the strip.
    /// </summary>
    private const float RoomTabWidth = (RoomsWidth - Space.Tiny) / 2f;
    private const float RoomTabHeight = 36f;

    /// <summary>A tab whose name takes a dozen letters whole, or eight beside an unread count.</summary>
    private const float ReadableTabWidth = 128f;

    /// <summary>A tab of the room's sign and its unread count side by side.</summary>
    private const float CompactTabWidth = Space.Huge + BadgeWidth;
    private const float CannedColumn = 104f;
    private const float CannedLinesWidth = Room - 2f * CannedColumn - 4f * Space.Small;

    // Three lines of a caption, which a ready-made line of the longer languages needs in the narrow last column; five such rows stand
    // in the column without scrolling.
    private const int CannedLineLines = 3;
    private const float CannedLineHeight = 50f;

    /// <summary>How long the word that a private line found nobody stays over the log.</summary>
    private const float UndeliveredSeconds = 6f;

    private const float UndeliveredWidth = Room - 2f * Space.Medium;

    /// <summary>The path of the word that a private line was not delivered.</summary>
    public const string UndeliveredTemplate = "social/chat/undelivered";

    /// <summary>How many joinable rooms the list shows without scrolling.</summary>
    private const int JoinableRoomsShown = 9;

    private static readonly Vector2 framePadding = new(2f * Space.Medium, Space.Medium + Space.Tiny);

    /// <summary>
    /// The chat tab's page: the joined rooms in a strip of tabs beside the button that joins another, the current room's name with the
    /// button that leaves it, the room's log, and the line being written.
    /// </summary>
    public static SceneObject Page()
    {
        var rooms = new ChatLobbyAreaListDataSource
        {
            List = new ListView
            {
                CellTemplates = [roomTab().OnLayer(Ui.Layer).AsTemplate<ListCell>()],
                CellSize = new(RoomTabWidth, RoomTabHeight),
                Spacing = new(Space.Tiny, Space.Tiny),
                Orientation = Orientation.Horizontal,
            },
            // Four rooms fit the strip: the current one named, the other three by their signs and unread counts.
            ReadableTab = ReadableTabWidth,
            CompactTab = CompactTabWidth,
        };
        var roomList = Ui.Box("Rooms", RoomsWidth, RoomTabHeight)
            .Solid()
            .With(new Panel { ClipSize = new Vector2(RoomsWidth, RoomTabHeight) }, rooms.List);
        var joinable = joinablePopover(out var joinableSource);
        var join = Ui.IconButton(Icons.Plus, RoomTabHeight)
            .Named("JoinRoom")
            .WithTooltip("social.rooms.join")
            .Get(out ImageButton joinButton);
        join.With(new SocialJoinRoom { button = joinButton, popupPanel = joinable });
        var close = Ui.IconButton(Icons.Close, ControlSize.Smallest, Sprites.QuietButton)
            .Named("LeaveRoom")
            .WithTooltip("social.rooms.leave");
        var closer = new CloseRoomButtonSubscriber { closeButton = close };
        close.With(new ButtonDelegate { Triggered = { closer.RequestExitSelectedSession } });
        var top = PageHeight / 2f;
        // The name stands in the middle, clear of the button that leaves the room on its right.
        var title = Ui.TextArea(null, TextLook.Heading, Room - 2f * (ControlSize.Smallest + Space.Small))
            .Get(out JuxFTPTextArea titleLabel);
        var titleAt = top - RoomTabHeight - Space.Small - TextLook.Heading.LineHeight / 2f;
        var logHeight = PageHeight - RoomTabHeight - TextLook.Heading.LineHeight - ControlSize.Height - 3f * Space.Small;
        return Ui.Box(
                "ChatPage",
                Room,
                PageHeight,
                roomList.At(-Room / 2f + RoomsWidth / 2f, top - RoomTabHeight / 2f),
                join.At(Room / 2f - RoomTabHeight / 2f, top - RoomTabHeight / 2f),
                title.At(0f, titleAt),
                close.At(Room / 2f - ControlSize.Smallest / 2f, titleAt),
                log(logHeight).At(0f, -PageHeight / 2f + (logHeight + ControlSize.Height + Space.Small) / 2f),
                joinable.At(0f, top - RoomTabHeight - Space.Small - Ui.SizeOf(joinable).Y / 2f, -8f)
            )
            .With(
                new SubscriptionProvider(),
                new ChatRoomGenerator(),
                rooms,
                new RefreshChatRoomOnEnabled(),
                new AddLobbySubscriber { datasource = joinableSource },
                new ChatRoomLobbySubscriber { lobbyLabel = titleLabel },
                closer
            );
    }

    private static SceneObject roomTab()
    {
        // The name keeps its size and is cut with an ellipsis; it takes the badge's room only while the badge shows, and the tab's width
        // follows its share of the strip.
        var renderer = new ChatLobbyRenderer
        {
            Tooltip = new BasicStringUITooltipReceiver(),
            NameRoom = RoomTabWidth - Space.Huge - Space.Small,
            BadgeRoom = BadgeWidth + Space.Tiny,
            BuiltWidth = RoomTabWidth,
        };
        var badge = Ui.Badge(null, BadgeWidth, Palette.Danger).Get(out renderer.badgeLabel).Inactive();
        renderer.badge = badge;
        return Ui.ListRow(
                new ListCell { Identifier = ChatLobbyAreaListDataSource.CellIdentifier },
                RoomTabWidth,
                RoomTabHeight,
                Ui.Icon(Icons.Chat, ControlSize.SmallIcon, Palette.Brass)
                    .Get(out renderer.lobbyIcon)
                    .At(-RoomTabWidth / 2f + Space.Medium, 0f, -0.5f),
                Ui.TextArea(null, TextLook.Caption, anchor: Pivot.Left)
                    .Get(out renderer.lobbyName)
                    .At(-RoomTabWidth / 2f + Space.Huge, 0f, -0.5f),
                badge.At(RoomTabWidth / 2f - BadgeWidth / 2f - Space.Tiny, 0f, -1f)
            )
            .With(renderer, renderer.Tooltip);
    }

    private static SceneObject joinablePopover(out SocialAddLobbyDataSource source)
    {
        source = new SocialAddLobbyDataSource();
        var renderer = new SocialAddLobbyRenderer();
        var row = Ui.ListRow(
                new ListCell { Identifier = SocialAddLobbyDataSource.CellIdentifier },
                Room - 2f * Space.Medium,
                ControlSize.Smallest,
                Ui.Icon(Icons.Chat, ControlSize.SmallIcon, Palette.Brass)
                    .Get(out renderer.lobbyIcon)
                    .At(-(Room - 2f * Space.Medium) / 2f + Space.Medium, 0f, -0.5f),
                Ui.TextArea(null, TextLook.Body, Room - 4f * Space.Huge, anchor: Pivot.Left)
                    .Get(out renderer.lobbyName)
                    .At(-(Room - 2f * Space.Medium) / 2f + Space.Huge + Space.Tiny, 0f, -0.5f)
            )
            .With(renderer);
        var height = JoinableRoomsShown * (ControlSize.Smallest + 2f) + Space.Small;
        var list = Ui.List("JoinableRooms", height, row).Get(out source.list);
        var popover = Ui.Surface(
                Sprites.Tooltip,
                Room,
                height + Space.Huge + Space.Large,
                Ui.Caption("social.rooms.pick", Room - 2f * Space.Medium)
                    .At(0f, (height + Space.Huge + Space.Large) / 2f - Space.Medium, -0.5f),
                list.At(0f, -Space.Medium, -0.5f)
            )
            .Named("JoinableRoomsPopover")
            .Solid()
            .With(source, new ChatRoomSubscriber { datasource = source })
            .Inactive();
        source.popupPanel = popover;
        return popover;
    }

    /// <summary>
    /// The log of a match's room with the line being written, for the chat of a match against a friend. A name in it offers no
    /// private conversation, which would take the log away from the match.
    /// </summary>
    public static SceneObject MatchLog(float height) => log(height, inMatch: true);

    private static SceneObject log(float height, bool inMatch = false)
    {
        var source = inMatch ? matchLogSource() : menuLogSource();
        source.RowPadding = SocialChatMessageRenderer.RowPadding(NameHeight, framePadding);
        return logBox(height, source, reachesDown: !inMatch);
    }

    private static ChatListDataSource matchLogSource() =>
        new()
        {
            AllowsSelection = false,
            Friend = PlayerActions(
                "MatchLogFriend",
                (SocialTexts.ActionBlock, new SocialBlockPlayerButton()),
                (SocialTexts.ActionReport, new SocialReportPlayerButton())
            ),
            Unblock = PlayerActions("MatchLogUnblock", (SocialTexts.ActionUnblock, new SocialUnblockPlayerButton())),
            OfflineFriend = PlayerActions(
                "MatchLogOfflineFriend",
                (SocialTexts.ActionBlock, new SocialBlockPlayerButton()),
                (SocialTexts.ActionReport, new SocialReportPlayerButton())
            ),
            AcceptFriend = PlayerActions(
                "MatchLogAcceptFriend",
                (SocialTexts.ActionAccept, new SocialAcceptFriendActionButton()),
                (SocialTexts.ActionBlock, new SocialBlockPlayerButton())
            ),
            NonFriend = PlayerActions(
                "MatchLogNonFriend",
                (SocialTexts.ActionAdd, new SocialAddFriendButton()),
                (SocialTexts.ActionBlock, new SocialBlockPlayerButton()),
                (SocialTexts.ActionReport, new SocialReportPlayerButton())
            ),
        };

    private static ChatListDataSource menuLogSource() =>
        new()
        {
            AllowsSelection = false,
            Friend = PlayerActions(
                "ChatFriend",
                (SocialTexts.ActionMessage, new SocialIMPlayerButton()),
                (SocialTexts.ActionBlock, new SocialBlockPlayerButton()),
                (SocialTexts.ActionReport, new SocialReportPlayerButton())
            ),
            Unblock = PlayerActions("ChatUnblock", (SocialTexts.ActionUnblock, new SocialUnblockPlayerButton())),
            OfflineFriend = PlayerActions(
                "ChatOfflineFriend",
                (SocialTexts.ActionMessage, new SocialIMPlayerButton()),
                (SocialTexts.ActionBlock, new SocialBlockPlayerButton()),
                (SocialTexts.ActionReport, new SocialReportPlayerButton())
            ),
            AcceptFriend = PlayerActions(
                "ChatAcceptFriend",
                (SocialTexts.ActionAccept, new SocialAcceptFriendActionButton()),
                (SocialTexts.ActionBlock, new SocialBlockPlayerButton())
            ),
            NonFriend = PlayerActions(
                "ChatNonFriend",
                (SocialTexts.ActionAdd, new SocialAddFriendButton()),
                (SocialTexts.ActionMessage, new SocialIMPlayerButton()),
                (SocialTexts.ActionBlock, new SocialBlockPlayerButton()),
                (SocialTexts.ActionReport, new SocialReportPlayerButton())
            ),
        };

    /// <param name="reachesDown">
    /// In the social panel, which reaches down a taller window: the log grows and the bar under it goes down.
    /// </param>
    private static SceneObject logBox(float height, ChatListDataSource source, bool reachesDown)
    {
        SceneObject moving(SceneObject piece, float move) => reachesDown ? piece.With(new SpareHeight { Move = move }) : piece;

        var list = Ui.List("Log", height, bubble(left: true), gap: 0f).Get(out source.List);
        var sentence = Ui.EmptyState(Icons.Chat, "social.chat.empty");
        source.List.CellTemplates = [.. source.List.CellTemplates, bubble(left: false).OnLayer(Ui.Layer).AsTemplate<ListCell>()];
        var measuring = bubbleText().Get(out source.MeasuringLabel);
        var input = Ui.InputField("ChatInput", "social.chat.placeholder", Room - 3f * (ControlSize.Height + Space.Small))
            .Get(out FTPInputField field);
        field.MaxChars = SocialWire.LongestLine;
        var send = Ui.IconButton(Icons.Send, ControlSize.Height, Sprites.PrimaryButton).Named("Send").Get(out ImageButton sendButton);
        var submit = new SocialSubmitMessage { input = field, button = sendButton };
        send.With(new ButtonDelegate { Triggered = { submit.OnLeftClick } });
        var canned = cannedPopover().With(new KeysBackToChatField { input = field });
        var emoticons = emoticonPopover().With(new KeysBackToChatField { input = field });
        var cannedButton = Ui.IconButton(Icons.Menu).Named("CannedChat").WithTooltip("social.chat.canned");
        var emoticonButton = Ui.IconButton(Icons.Star).Named("Emoticons").WithTooltip("social.chat.emoticons");
        var permissions = new[] { cannedButton, emoticonButton }.Select(control => new ButtonPermissionSubscriber
        {
            button = control.RequireComponent<ImageButton>(),
        });
        cannedButton.With(new ChatPopupToggle { popup = canned, others = [emoticons] });
        emoticonButton.With(new ChatPopupToggle { popup = emoticons, others = [canned] });
        var bottom = -(height + ControlSize.Height + Space.Small) / 2f;
        var logMiddle = (ControlSize.Height + Space.Small) / 2f;
        var empty = source.Empty = Ui.Box("EmptyLog", Room, height, sentence)
            .With(
                new EmptyLogClearOfPickers
                {
                    sentence = sentence,
                    pickers = [canned, emoticons],
                    clearAt = [clearOf(canned), clearOf(emoticons)],
                }
            );
        // Between the log's top and the picker's: the log's top and the pickers
        // move apart on a taller window, and this holder by half of it.
        float clearOf(SceneObject picker)
        {
            var pickerTop = bottom + ControlSize.Height + Space.Small + Ui.SizeOf(picker).Y;
            var room = logMiddle + height / 2f - pickerTop;
            return room < Ui.SizeOf(sentence).Y + 2f * Space.Small ? float.NaN : (logMiddle + height / 2f + pickerTop) / 2f - logMiddle;
        }
        return Ui.Box(
                "Log",
                Room,
                height + ControlSize.Height + Space.Small,
                reachesDown
                    ? Ui.Well(list, Space.None).Named("LogWell").At(0f, logMiddle).ReachingDown(move: SocialPanelBuilders.HangingMove)
                    : Ui.Well(list, Space.None).Named("LogWell").At(0f, logMiddle),
                moving(empty.At(0f, logMiddle, -1f), SocialPanelBuilders.HangingMove),
                moving(
                    Ui.Row(Space.Small, cannedButton, emoticonButton, input, send).At(0f, bottom + ControlSize.Height / 2f),
                    SocialPanelBuilders.BottomMove
                ),
                moving(
                    canned.At(0f, bottom + ControlSize.Height + Space.Small + Ui.SizeOf(canned).Y / 2f, -8f),
                    SocialPanelBuilders.BottomMove
                ),
                moving(
                    emoticons.At(0f, bottom + ControlSize.Height + Space.Small + Ui.SizeOf(emoticons).Y / 2f, -8f),
                    SocialPanelBuilders.BottomMove
                ),
                measuring,
                ActionPanels(source),
                reachesDown
                    ? moving(undelivered().At(0f, bottom + ControlSize.Height + Space.Medium, -6f), SocialPanelBuilders.BottomMove)
                    : null
            )
            .With([
                new SubscriptionProvider(),
                new ChatGenerator(),
                source,
                submit,
                new SelectInputOnJoinedRoom { input = field },
                .. permissions,
            ]);
    }

    /// <summary>
    /// Where the word that a private line found its addressee offline appears, low over the log, just above the line being written.
    /// It hears the player's private lines through the chat provider of the page, and lays each word out from its bottom edge.
    /// </summary>
    private static SceneObject undelivered()
    {
        var holder = new SceneObject("Undelivered").Tagged(Finder.TAG);
        var shim = new ChatProviderShim { purpose = PanelPurpose };
        var instantiator = new PrivateChatMessageInstantiator
        {
            instantiator = new SimpleInstantiator
            {
                Prototype = Templates.Of<Transform>(UndeliveredNotice),
                Parent = holder.Transform,
                ResetInstanceTransforms = true,
                ActivateInstances = true,
            },
        };
        shim.OnPrivateMessageError.Add(instantiator.Event_InstantiateWithMessage);
        return holder.With(instantiator.instantiator, new ChatProvider(), shim, instantiator);
    }

    /// <summary>The panel's own private lines carry no purpose: the server sends none with them.</summary>
    public const string PanelPurpose = "";

    /// <summary>The word that a private line was not delivered, shown a while from its bottom edge up.</summary>
    [Template(UndeliveredTemplate)]
    public static SceneObject UndeliveredNotice()
    {
        var text = Ui.Body(null, UndeliveredWidth - 2f * Space.Small, lines: 2)
            .Set<JuxFTPTextArea>(label => label.SceneObject.AddComponent(new ChatMessageRenderer()));
        var notice = Ui.Framed(Sprites.Tooltip, text, Space.Small).Named("UndeliveredNotice");
        return new SceneObject("Undelivered", notice.At(0f, Ui.SizeOf(notice).Y / 2f))
            .With(new SubscriptionProvider(), new DestroyAfterDuration { Duration = UndeliveredSeconds })
            .OnLayer(Ui.Layer);
    }

    private static SceneObject bubbleText() =>
        Ui.TextArea(null, TextLook.Body, BubbleTextWidth, lines: 0, Pivot.TopLeft)
            .Named("Message")
            .Set<JuxFTPTextArea>(label =>
                (label.SupportImageEncoding, label.OnlyParseEnergyAndSetIcons, label.SupportColorEncoding, label.MultiLine) = (
                    true,
                    true,
                    false,
                    true
                )
            );

    private static SceneObject bubble(bool left)
    {
        var renderer = new SocialChatMessageRenderer
        {
            FrameInset = FrameInset,
            NameHeight = NameHeight,
            FramePadding = framePadding,
            Growth = left ? 1f : -1f,
            RowWidth = ListWidth,
        };
        // In front of every line, as the friends list's panels stand, so that no bubble is drawn over the panel.
        var below = new SceneObject("Below").At(0f, 0f, -5f);
        var height = RowPadding(TextLook.Body.LineHeight);
        var sender = Ui.Box(
                "Sender",
                ListWidth - 2f * FrameInset,
                NameHeight,
                Ui.TextArea(null, TextLook.Caption, ListWidth - 2f * FrameInset, anchor: left ? Pivot.Left : Pivot.Right)
                    .Get(out renderer.userLabel)
            )
            .Solid()
            .With(
                new ButtonDelegate { Triggered = { renderer.OnButtonClick } },
                // What the sender is to the player stands beside the name, where it covers none of the lines.
                renderer.mouseManagerToolTip = new BasicStringUITooltipReceiver { Alongside = renderer.userLabel },
                renderer.uiPressTooltip = new UIPressTooltip()
            );
        renderer.buttonTransform = sender;
        return Ui.Box(
                left ? "LeftLine" : "RightLine",
                ListWidth,
                height,
                Ui.Icon(Icons.Player, HeadSize, Palette.Brass).Named("Head").Get(out renderer.headIcon).At(0f, 0f, -0.3f),
                sender.At(0f, 0f, -0.3f),
                Ui.Sprite(Sprites.Rounded, BubbleTextWidth, TextLook.Body.LineHeight, left ? Palette.Edge : Palette.OwnSide)
                    .Named("Frame")
                    .Get(out renderer.ChatFrame)
                    .At(0f, 0f, -0.1f),
                bubbleText().Get(out renderer.messageLabel).At(0f, 0f, -0.4f),
                bubbleText().Named("Emoticon").Get(out renderer.emoticonLabel).At(0f, 0f, -0.4f),
                below
            )
            .With(
                new ListCell { Identifier = left ? ChatListDataSource.LeftBubble : ChatListDataSource.RightBubble },
                renderer,
                new SubscriptionProvider(),
                new ChatListRenderer { bubble = renderer }
            )
            .Set<SocialChatMessageRenderer>(bubbleRenderer => bubbleRenderer.LowerButtonsPanelTransform = below.Transform);
    }

    private static float RowPadding(float textHeight) => textHeight + SocialChatMessageRenderer.RowPadding(NameHeight, framePadding);

    private static SceneObject cannedPopover()
    {
        var panel = new SocialCannedChatPanel();
        var lines = new SocialCannedChatDataSource();
        var category = new CannedChatCategoryRenderer();
        var categoryTemplate = Ui.Pressable(
                "Category",
                Sprites.QuietButton,
                CannedColumn,
                ControlSize.Smallest,
                Ui.Text(null, TextLook.Caption with { Color = Palette.Brass }, CannedColumn - Space.Small).Get(out category.label)
            )
            .Get(out category.backgroundSprite)
            .With(category, new CannedChatMenuEscape())
            .OnLayer(Ui.Layer)
            .AsTemplate();
        (category.deselectedSpriteName, category.selectedSpriteName) = (Sprites.QuietButton, Sprites.RowSelected);
        // As tall as the longest column, the roots' or any root's categories, so that no category hangs below the ground; the buttons
        // stand edge to edge, which keeps it about as tall as the roots alone once needed, and the empty log's sentence in sight above it.
        var rows = ChatFilter.CannedChat.Max(root => Math.Max(ChatFilter.CannedChat.Length, root.Subcategories?.Length ?? 0));
        var height = rows * SocialCannedChatPanel.ButtonPitch + Space.Medium;
        var lineRenderer = new SocialAddCannedChatToMessage();
        var line = Ui.ListRow(
                new ListCell { Identifier = SocialCannedChatDataSource.CellIdentifier },
                CannedLinesWidth,
                CannedLineHeight,
                Ui.TextArea(null, TextLook.Caption, CannedLinesWidth - Space.Medium, lines: CannedLineLines, Pivot.Left)
                    .Get(out lineRenderer.label)
                    .At(-CannedLinesWidth / 2f + Space.Small, 0f, -0.5f)
            )
            .With(lineRenderer);
        var roots = new SceneObject("Roots");
        var subcategories = new SceneObject("Subcategories");
        var subColumn = Ui.Box(
            "SubcategoryColumn",
            CannedColumn,
            height,
            subcategories.At(0f, height / 2f - Space.Small - ControlSize.Smallest / 2f)
        );
        var linesColumn = Ui.Box(
            "LinesColumn",
            CannedLinesWidth,
            height,
            Ui.List("CannedLines", height - Space.Small, line).Get(out lines.List)
        );
        var popover = Ui.Surface(
                Sprites.Tooltip,
                Room,
                height + Space.Small,
                Ui.Box("RootColumn", CannedColumn, height, roots.At(0f, height / 2f - Space.Small - ControlSize.Smallest / 2f))
                    .At(-Room / 2f + Space.Small + CannedColumn / 2f, 0f, -0.5f),
                subColumn.At(-Room / 2f + 2f * Space.Small + 1.5f * CannedColumn, 0f, -0.5f),
                linesColumn.At(Room / 2f - Space.Small - CannedLinesWidth / 2f, 0f, -0.5f)
            )
            .Named("CannedChatPopover")
            .Solid()
            .With(panel, lines)
            .Inactive();
        panel.panelBG = popover.FindChild("Background")!.RequireComponent<SpriteWidget>();
        (panel.bgStage1, panel.bgStage2, panel.bgStage3) = (2f * Space.Small + CannedColumn, 3f * Space.Small + 2f * CannedColumn, Room);
        panel.rootCategoryGrid = roots.Transform;
        panel.subCategoryGrid = subcategories.Transform;
        panel.subCategoryContainer = subColumn;
        panel.cannedChatContainer = linesColumn;
        panel.cannedChatCategoryTemplate = categoryTemplate;
        panel.cannedChatDataSource = lines;
        (lines.popupPanel, lines.thisPanel) = (popover, linesColumn);
        return popover;
    }

    private static SceneObject emoticonPopover()
    {
        var panel = new SocialEmoticonPanel { emoticons = [.. TextIcons.Emoticons] };
        var rows = (TextIcons.Emoticons.Count + SocialEmoticonPanel.Columns - 1) / SocialEmoticonPanel.Columns;
        var height = rows * SocialEmoticonPanel.Pitch + Space.Medium;
        var grid = new SceneObject("Grid");
        var popover = Ui.Surface(
                Sprites.Tooltip,
                SocialEmoticonPanel.Columns * SocialEmoticonPanel.Pitch + Space.Medium,
                height,
                grid.At(0f, height / 2f - Space.Small - SocialEmoticonPanel.Pitch / 2f, -0.5f)
            )
            .Named("EmoticonPopover")
            .Solid()
            .With(panel)
            .Inactive();
        var add = new SocialAddEmoticonToMessage();
        panel.grid = grid.Transform;
        panel.emoticonObj = Ui.Pressable(
                "Emoticon",
                Sprites.QuietButton,
                ControlSize.Height,
                ControlSize.Height,
                Ui.Picture(null, ControlSize.Icon + Space.Small, ControlSize.Icon + Space.Small).Get(out add.picture)
            )
            .With(add)
            .OnLayer(Ui.Layer)
            .AsTemplate();
        return popover;
    }
}
