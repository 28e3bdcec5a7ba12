using fhw.core.social.messages.incoming;
using jux.tournaments;
using jux.trade;

namespace jux.socialv2;

/// <summary>
/// The social panel of the menu screens: a button in the bar with its badge, and the panel that slides in below it with the
/// friends, chat and notifications tabs. Each screen has one, made anew; nothing of it lasts across screens.
/// </summary>
public static class SocialPanelBuilders
{
    public const float PanelWidth = 400f;
    public const float PanelHeight = 720f - ControlSize.HeaderHeight - 2f * Space.Small;
    private const float Room = PanelWidth - 2f * Space.Medium;
    private const float TabWidth = Room / 3f;
    private const float PageHeight = PanelHeight - ControlSize.Height - 3f * Space.Medium;
    private const float ListWidth = Room - Space.Small;
    private const float FriendRowHeight = 56f;
    private const float ActionWidth = (ListWidth - 3f * Space.Small) / 2f;
    private const float ActionHeight = ControlSize.Smallest;
    private const float BubbleTextWidth = 240f;
    private const float NameHeight = 20f;
    private const float HeadSize = 20f;
    private const float FrameInset = HeadSize + Space.Small;
    private const float RoomTabWidth = 132f;
    private const float RoomTabHeight = 36f;
    private const float CannedColumn = 104f;
    private const float CannedLinesWidth = Room - 2f * CannedColumn - 4f * Space.Small;
    private const float CannedLineHeight = 44f;
    private const float BadgeWidth = 26f;

    /// <summary>How many joinable rooms the list shows without scrolling.</summary>
    private const int JoinableRoomsShown = 9;

    private static readonly Vector2 framePadding = new(2f * Space.Medium, Space.Medium + Space.Tiny);

    /// <summary>The button and its panel. The panel's right edge meets the bar's, whatever lies between them.</summary>
    /// <param name="rightOfButton">How far the bar's right edge lies from the button's centre.</param>
    public static SceneObject SocialButton(float rightOfButton)
    {
        var panelAt = new Vector3(rightOfButton - PanelWidth / 2f, -(ControlSize.HeaderHeight / 2f + Space.Small + PanelHeight / 2f), -20f);
        var hiddenAt = panelAt + new Vector3(PanelWidth + rightOfButton + Space.Huge, 0f, 0f);
        var panel = panelContent(out var builder)
            .At(hiddenAt)
            .With(
                new TweenPosition
                {
                    From = hiddenAt,
                    To = panelAt,
                    Duration = Motion.Transition,
                    Easing = Easing.OutCubic,
                    Enabled = false,
                },
                new SocialPanelTweenPositionController
                {
                    NonPlaymatPositionFrom = hiddenAt,
                    NonPlaymatPositionTo = panelAt,
                    PlaymatPositionFrom = hiddenAt,
                    PlaymatPositionTo = panelAt,
                }
            )
            .Inactive();
        var slide = new SceneObject("Slide").With(
            new ButtonTween
            {
                Target = panel,
                Direction = PlayDirection.Forwards,
                Trigger = ButtonTrigger.DoubleClick,
            }
        );
        var badge = Ui.Badge(null, BadgeWidth, Palette.Danger).Get(out JuxFTPTextArea badgeLabel).Inactive();
        var button = Ui.IconButton(Icons.Friends)
            .Named("Social")
            .Holding(badge.At(ControlSize.Height / 2f - Space.Tiny, ControlSize.Height / 2f - Space.Tiny, -1f))
            .WithTooltip("social.title")
            .With(out CheckBox box, new CheckBox { StartsChecked = true });
        // Invitations that wait at sign-in are listed too; they are the only notifications that do so.
        var invitations = new SceneObject("Invitations").With(new NotificationConsumer { NotificationType = nameof(FriendInvitation) });
        // A private offer made while the player is about pops up on any menu screen.
        var offers = new SceneObject("PrivateOffers").With(new NotificationConsumer { NotificationType = nameof(LotCreatedForYou) });
        // The final standings of a followed tournament, once its last game is left.
        var standings = new SceneObject("TournamentStandings").With(
            new NotificationConsumer { NotificationType = nameof(TournamentCompleted) }
        );
        return button
            .Holding(slide, panel, invitations, offers, standings, builder)
            .With(
                new SubscriptionProvider(),
                new SocialGenerator(),
                new SocialPanelHideShowController
                {
                    socialPanel = panel,
                    checkbox = box,
                    tween = slide.GetComponent<ButtonTween>()!,
                },
                new SocialPanelBadgeMediator { badge = badge, label = badgeLabel }
            );
    }

    // The panel holds a place for its navigation and for each page; the builder fills them from their templates when the screen starts.
    private static SceneObject panelContent(out SceneObject builder)
    {
        var top = PanelHeight / 2f - Space.Medium;
        var pageAt = top - ControlSize.Height - Space.Medium - PageHeight / 2f;
        var navigation = place("MainNav", mainNavPanel(), top - ControlSize.Height / 2f, out var navigationTemplate);
        var friends = place("Friends", tabPage("Friends", friendsPage()), pageAt, out var friendsTemplate);
        var chat = place("Chat", tabPage("Chat", chatPage()), pageAt, out var chatTemplate);
        var notifications = place("Notifications", tabPage("Notifications", notificationsPage()), pageAt, out var notificationsTemplate);
        builder = new SceneObject("PanelBuilder").With(
            new InstantiateSocialPanel
            {
                mainNavPanelTemplate = navigationTemplate,
                friendsPanelTemplate = friendsTemplate,
                chatPanelTemplate = chatTemplate,
                notificationsPanelTemplate = notificationsTemplate,
            }
        );
        return Ui.Panel(PanelWidth, PanelHeight, navigation, friends, chat, notifications).Named("SocialPanel").Solid();
    }

    private static SceneObject place(string name, SceneObject content, float y, out TriggeredInstantiator template) =>
        new SceneObject(name + "Place")
            .At(0f, y, -1f)
            .With(out template, new TriggeredInstantiator { Template = content.OnLayer(Ui.Layer).AsTemplate() });

    // A tab's page is built with the panel, and its contents the first time the player opens the tab.
    private static SceneObject tabPage(string name, SceneObject contents) =>
        new SceneObject(name + "Page").With(new SocialTabInstantiator { Template = contents.OnLayer(Ui.Layer).AsTemplate() });

    // The three tabs with their badges; each tab's page is given to it when the panel is built.
    private static SceneObject mainNavPanel()
    {
        var tabs = Ui.Tabs(
            tab("social.tab.friends", SocialTabs.friends, out var friendsTab, out var friendsBadge, out var friendsLabel),
            tab("social.tab.chat", SocialTabs.chat, out var chatTab, out var chatBadge, out var chatLabel)
                .With(out ChatButtonPermissionSubscriber chatPermission, new ChatButtonPermissionSubscriber()),
            tab(
                    "social.tab.notifications",
                    SocialTabs.notifications,
                    out var notificationsTab,
                    out var notificationsBadge,
                    out var notificationsLabel
                )
                .With(out Animator notificationsAnimator, new Animator(SocialNotificationsBadgeUpdater.Controller(notificationsBadge.Name)))
        );
        chatPermission.button = chatTab.SceneObject.RequireComponent<Collider>();
        return new SceneObject("SocialNavigation", tabs).With(
            new SocialPanelTabs
            {
                friendsButton = friendsTab,
                chatButton = chatTab,
                notificationsButton = notificationsTab,
                FriendsDisabledTooltip = offReason(friendsTab, "FriendsOff", "social.tab.friends.off"),
                ChatDisabledTooltip = offReason(chatTab, "ChatOff", "social.tab.chat.off"),
            },
            new SocialFriendsTabBadge { Badge = friendsBadge, Label = friendsLabel },
            new SocialChatTabBadge { Badge = chatBadge, Label = chatLabel },
            new SocialNotificationsBadgeUpdater { Badge = notificationsAnimator, Label = notificationsLabel }
        );
    }

    // Over a tab that the account may not use, so that the pointer finds why rather than a button that does nothing.
    private static SceneObject offReason(CheckBox tab, string name, string key)
    {
        var reason = Ui.Box(name, TabWidth, ControlSize.Height).Solid().WithTooltip(key).At(0f, 0f, -2f).Inactive();
        tab.SceneObject.Holding(reason);
        return reason;
    }

    private static SceneObject tab(string key, SocialTabs which, out CheckBox box, out SceneObject badge, out JuxFTPTextArea badgeLabel)
    {
        badge = Ui.Badge(null, BadgeWidth, Palette.Danger).Get(out badgeLabel).Inactive();
        return Ui.Tab(key, null, TabWidth)
            .Named(which.ToString())
            .Holding(badge.At(TabWidth / 2f - BadgeWidth / 2f - Space.Tiny, ControlSize.Height / 2f - Space.Small, -1f))
            .With(new ChangeTabSubscriber { socialTab = which })
            .Get(out box);
    }

    // Friends: the list to show, the search, the add button and the players.
    private static SceneObject friendsPage()
    {
        var source = new FriendsListDataSource
        {
            AllowsSelection = false,
            Friend = actions(
                "Friend",
                (FriendChallengeTexts.Action, new FriendChallengeButton()),
                ("social.action.message", new SocialIMPlayerButton()),
                ("social.action.remove", new SocialRemoveFriendButton()),
                ("social.action.block", new SocialBlockPlayerButton()),
                ("social.action.report", new SocialReportPlayerButton())
            ),
            Unblock = actions("Unblock", ("social.action.unblock", new SocialUnblockPlayerButton())),
            OfflineFriend = actions(
                "OfflineFriend",
                ("social.action.remove", new SocialRemoveFriendButton()),
                ("social.action.block", new SocialBlockPlayerButton()),
                ("social.action.report", new SocialReportPlayerButton())
            ),
            AcceptFriend = actions(
                "AcceptFriend",
                ("social.action.accept", new SocialAcceptFriendActionButton()),
                ("social.action.decline", new SocialDeclineFriendActionButton()),
                ("social.action.block", new SocialBlockPlayerButton())
            ),
            NonFriend = actions(
                "NonFriend",
                ("social.action.add", new SocialAddFriendButton()),
                ("social.action.message", new SocialIMPlayerButton()),
                ("social.action.block", new SocialBlockPlayerButton()),
                ("social.action.report", new SocialReportPlayerButton())
            ),
        };
        var dropDown = Ui.PopupList("FriendsList", Room - ControlSize.Height - Space.Small).Get(out FTPPopupList popup);
        // Over the button while it is off, so that the pointer finds the reason rather than the button's own tooltip.
        var whyOff = Ui.Box("AddFriendOff", ControlSize.Height, ControlSize.Height)
            .Solid()
            .WithTooltip("social.addfriend.off")
            .At(0f, 0f, -1f)
            .Inactive();
        var add = Ui.IconButton(Icons.AddFriend)
            .Named("AddFriend")
            .Holding(whyOff)
            .With(new SocialDisplayAddFriendDialog { disabledTooltip = whyOff })
            .WithTooltip("social.addfriend.title");
        var searchBox = Ui.SearchField(
                "FriendsSearch",
                Room - ControlSize.Height - Space.Tiny,
                SocialClearFriendsSearchInput.PlaceholderKey
            )
            .Get(out FTPInputField searchField);
        var clearSearch = Ui.IconButton(Icons.Close, ControlSize.Height, Sprites.QuietButton)
            .Named("ClearFriendsSearch")
            .With(new SocialClearFriendsSearchInput { input = searchField })
            .WithTooltip("social.search.clear");
        var search = Ui.Row(Space.Tiny, searchBox, clearSearch);
        var listHeight = PageHeight - 2f * (ControlSize.Height + Space.Small);
        var list = Ui.List("Friends", listHeight, friendRow()).Get(out source.List);
        return Ui.Column(Space.Small, Ui.Row(Space.Small, dropDown, add), search, list)
            .Named("FriendsPage")
            .Holding(actionPanels(source))
            .With(
                new SubscriptionProvider(),
                new FriendsListGenerator(),
                source,
                new FriendsListSubscriber { dataSource = source },
                new FriendsListDropDown { friendsListDropdown = popup },
                new FriendsListSearchText { friendsListSearchField = searchField }
            );
    }

    private static SceneObject friendRow()
    {
        var renderer = new SocialPlayerRenderer();
        var upper = new SceneObject("Upper").At(0f, FriendRowHeight / 2f + actionsHeight(2) / 2f, -5f);
        var lower = new SceneObject("Lower").At(0f, -FriendRowHeight / 2f - actionsHeight(2) / 2f, -5f);
        var left = -ListWidth / 2f;
        return Ui.ListRow(
                new ListCell { Identifier = FriendsListDataSource.CellIdentifier },
                ListWidth,
                FriendRowHeight,
                Ui.Sprite(Sprites.Rounded, ListWidth - Space.Small, FriendRowHeight - Space.Tiny, Palette.Panel)
                    .Named("NameBackground")
                    .Get(out renderer.PlayerNameBackground)
                    .At(0f, 0f, 0.5f),
                Ui.Icon(Icons.Friends, ControlSize.Icon, Palette.Success)
                    .Named("Head")
                    .Get(out renderer.HeadIcon)
                    .At(left + Space.Large, 0f, -0.5f),
                Ui.TextArea(null, TextLook.Strong, ListWidth - 3f * Space.Huge, anchor: Pivot.Left)
                    .Named("Name")
                    .Get(out renderer.PlayerNameLabel)
                    .At(left + 2f * Space.Large, Space.Small + 2f, -0.5f),
                Ui.TextArea(null, TextLook.Caption, ListWidth - 3f * Space.Huge, anchor: Pivot.Left)
                    .Named("Status")
                    .Get(out renderer.PlayerOnlineStatusLabel)
                    .At(left + 2f * Space.Large, -Space.Medium + 2f, -0.5f),
                Ui.Icon(Icons.More, ControlSize.SmallIcon, Palette.MutedText).At(ListWidth / 2f - Space.Large, 0f, -0.5f),
                upper,
                lower
            )
            .With(new SubscriptionProvider(), renderer)
            .Set<SocialPlayerRenderer>(row =>
                (row.UpperButtonsPanelTransform, row.LowerButtonsPanelTransform) = (upper.Transform, lower.Transform)
            );
    }

    /// <summary>A row of an online friend to play against, with the friend's head and name.</summary>
    public static SceneObject OnlineFriendRow(out OnlineFriendVSItemRenderer row)
    {
        row = new OnlineFriendVSItemRenderer();
        var left = -ListWidth / 2f;
        return Ui.ListRow(
                ListWidth,
                FriendRowHeight,
                Ui.Icon(Icons.Friends, ControlSize.Icon, Palette.Success).At(left + Space.Large, 0f, -0.5f),
                Ui.TextArea(null, TextLook.Strong, ListWidth - 3f * Space.Huge, anchor: Pivot.Left)
                    .Named("Name")
                    .Get(out row.nameLabel)
                    .At(left + 2f * Space.Large, 0f, -0.5f)
            )
            .With(row);
    }

    private static float actionsHeight(int rows) => rows * (ActionHeight + Space.Small) + Space.Small;

    /// <summary>A panel of actions on one player, two buttons to a line.</summary>
    private static PlayerActionRendererPanelCreator actions(string name, params (string Key, Behaviour Action)[] buttons)
    {
        var rows = (buttons.Length + 1) / 2;
        var height = actionsHeight(rows);
        var pieces = buttons.Select(
            (button, index) =>
                Ui.Button(button.Key, ActionWidth, height: ActionHeight)
                    .Named(button.Key[(button.Key.LastIndexOf('.') + 1)..])
                    .With(button.Action)
                    .At(
                        (index % 2 - 0.5f) * (ActionWidth + Space.Small),
                        height / 2f - Space.Small - ActionHeight / 2f - index / 2 * (ActionHeight + Space.Small),
                        -1f
                    )
        );
        var panel = Ui.Surface(Sprites.Tooltip, ListWidth, height, [.. pieces])
            .Named(name + "Actions")
            .Solid()
            .With(new SubscriptionProvider(), new PlayerActionRendererPanel())
            .OnLayer(Ui.Layer)
            .AsTemplate();
        var creator = new PlayerActionRendererPanelCreator { Template = panel };
        new SceneObject(name + "Creator").With(creator);
        return creator;
    }

    // The panels are made under their creators, which stay out of sight, and each is moved under the line that opened it.
    private static SceneObject actionPanels(SocialDataSource source) =>
        new SceneObject("ActionPanels", [.. source.PanelCreators.Select(creator => creator.SceneObject)]).Inactive();

    // Chat: the joined rooms, the room's log, and the line being written with its ready-made lines and emoticons.
    private static SceneObject chatPage()
    {
        var roomsWidth = Room - 2f * (RoomTabHeight + Space.Small);
        var rooms = new ChatLobbyAreaListDataSource
        {
            List = new ListView
            {
                CellTemplates = [roomTab().OnLayer(Ui.Layer).AsTemplate<ListCell>()],
                CellSize = new(RoomTabWidth, RoomTabHeight),
                Spacing = new(Space.Tiny, Space.Tiny),
                Orientation = Orientation.Horizontal,
            },
        };
        var roomList = Ui.Box("Rooms", roomsWidth, RoomTabHeight)
            .Solid()
            .With(new Panel { ClipSize = new Vector2(roomsWidth, RoomTabHeight) }, rooms.List);
        var joinable = joinablePopover(out var joinableSource);
        var join = Ui.IconButton(Icons.Plus, RoomTabHeight)
            .Named("JoinRoom")
            .WithTooltip("social.rooms.join")
            .Get(out ImageButton joinButton);
        join.With(new SocialJoinRoom { button = joinButton, popupPanel = joinable });
        var close = Ui.IconButton(Icons.Close, RoomTabHeight, Sprites.QuietButton).Named("LeaveRoom").WithTooltip("social.rooms.leave");
        var closer = new CloseRoomButtonSubscriber { closeButton = close };
        close.With(new ButtonDelegate { Triggered = { closer.RequestExitSelectedSession } });
        var top = PageHeight / 2f;
        var title = Ui.TextArea(null, TextLook.Heading, Room).Get(out JuxFTPTextArea titleLabel);
        var logHeight = PageHeight - RoomTabHeight - TextLook.Heading.LineHeight - ControlSize.Height - 3f * Space.Small;
        return Ui.Box(
                "ChatPage",
                Room,
                PageHeight,
                roomList.At(-Room / 2f + roomsWidth / 2f, top - RoomTabHeight / 2f),
                join.At(Room / 2f - RoomTabHeight * 1.5f - Space.Small, top - RoomTabHeight / 2f),
                close.At(Room / 2f - RoomTabHeight / 2f, top - RoomTabHeight / 2f),
                title.At(0f, top - RoomTabHeight - Space.Small - TextLook.Heading.LineHeight / 2f),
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
        var renderer = new ChatLobbyRenderer();
        var badge = Ui.Badge(null, BadgeWidth, Palette.Danger).Get(out renderer.badgeLabel).Inactive();
        renderer.badge = badge;
        return Ui.ListRow(
                new ListCell { Identifier = ChatLobbyAreaListDataSource.CellIdentifier },
                RoomTabWidth,
                RoomTabHeight,
                Ui.Icon(Icons.Chat, ControlSize.SmallIcon, Palette.Brass)
                    .Get(out renderer.lobbyIcon)
                    .At(-RoomTabWidth / 2f + Space.Medium, 0f, -0.5f),
                Ui.TextArea(null, TextLook.Caption, RoomTabWidth - 2f * Space.Huge, anchor: Pivot.Left)
                    .Get(out renderer.lobbyName)
                    .At(-RoomTabWidth / 2f + Space.Huge, 0f, -0.5f),
                badge.At(RoomTabWidth / 2f - BadgeWidth / 2f - Space.Tiny, 0f, -1f)
            )
            .With(renderer);
    }

    private static SceneObject joinablePopover(out SocialAddLobbyDataSource source)
    {
        source = new SocialAddLobbyDataSource();
        var renderer = new SocialAddLobbyRenderer();
        var row = Ui.ListRow(
                new ListCell { Identifier = SocialAddLobbyDataSource.CellIdentifier },
                Room - 2f * Space.Medium,
                ControlSize.Smallest,
                Ui.Icon(Icons.Chat, ControlSize.SmallIcon, Palette.Brass).At(-(Room - 2f * Space.Medium) / 2f + Space.Medium, 0f, -0.5f),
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
        return logBox(height, source);
    }

    private static ChatListDataSource matchLogSource() =>
        new()
        {
            AllowsSelection = false,
            Friend = actions(
                "MatchLogFriend",
                ("social.action.block", new SocialBlockPlayerButton()),
                ("social.action.report", new SocialReportPlayerButton())
            ),
            Unblock = actions("MatchLogUnblock", ("social.action.unblock", new SocialUnblockPlayerButton())),
            OfflineFriend = actions(
                "MatchLogOfflineFriend",
                ("social.action.block", new SocialBlockPlayerButton()),
                ("social.action.report", new SocialReportPlayerButton())
            ),
            AcceptFriend = actions(
                "MatchLogAcceptFriend",
                ("social.action.accept", new SocialAcceptFriendActionButton()),
                ("social.action.block", new SocialBlockPlayerButton())
            ),
            NonFriend = actions(
                "MatchLogNonFriend",
                ("social.action.add", new SocialAddFriendButton()),
                ("social.action.block", new SocialBlockPlayerButton()),
                ("social.action.report", new SocialReportPlayerButton())
            ),
        };

    private static ChatListDataSource menuLogSource() =>
        new()
        {
            AllowsSelection = false,
            Friend = actions(
                "ChatFriend",
                ("social.action.message", new SocialIMPlayerButton()),
                ("social.action.block", new SocialBlockPlayerButton()),
                ("social.action.report", new SocialReportPlayerButton())
            ),
            Unblock = actions("ChatUnblock", ("social.action.unblock", new SocialUnblockPlayerButton())),
            OfflineFriend = actions(
                "ChatOfflineFriend",
                ("social.action.message", new SocialIMPlayerButton()),
                ("social.action.block", new SocialBlockPlayerButton()),
                ("social.action.report", new SocialReportPlayerButton())
            ),
            AcceptFriend = actions(
                "ChatAcceptFriend",
                ("social.action.accept", new SocialAcceptFriendActionButton()),
                ("social.action.block", new SocialBlockPlayerButton())
            ),
            NonFriend = actions(
                "ChatNonFriend",
                ("social.action.add", new SocialAddFriendButton()),
                ("social.action.message", new SocialIMPlayerButton()),
                ("social.action.block", new SocialBlockPlayerButton()),
                ("social.action.report", new SocialReportPlayerButton())
            ),
        };

    private static SceneObject logBox(float height, ChatListDataSource source)
    {
        var list = Ui.List("Log", height, bubble(left: true), gap: 0f).Get(out source.List);
        var empty = source.Empty = Ui.EmptyState(Icons.Chat, "social.chat.empty");
        source.List.CellTemplates = [.. source.List.CellTemplates, bubble(left: false).OnLayer(Ui.Layer).AsTemplate<ListCell>()];
        var measuring = bubbleText().Get(out source.MeasuringLabel);
        var input = Ui.InputField("ChatInput", "social.chat.placeholder", Room - 3f * (ControlSize.Height + Space.Small))
            .Get(out FTPInputField field);
        var send = Ui.IconButton(Icons.Send, ControlSize.Height, Sprites.PrimaryButton).Named("Send").Get(out ImageButton sendButton);
        var submit = new SocialSubmitMessage { input = field, button = sendButton };
        send.With(new ButtonDelegate { Triggered = { submit.OnLeftClick } });
        var canned = cannedPopover();
        var emoticons = emoticonPopover();
        var cannedButton = Ui.IconButton(Icons.Menu).Named("CannedChat").WithTooltip("social.chat.canned");
        var emoticonButton = Ui.IconButton(Icons.Star).Named("Emoticons").WithTooltip("social.chat.emoticons");
        var permissions = new[] { cannedButton, emoticonButton }.Select(control => new ButtonPermissionSubscriber
        {
            button = control.RequireComponent<ImageButton>(),
        });
        cannedButton.With(new ChatPopupToggle { popup = canned, others = [emoticons] });
        emoticonButton.With(new ChatPopupToggle { popup = emoticons, others = [canned] });
        var bottom = -(height + ControlSize.Height + Space.Small) / 2f;
        return Ui.Box(
                "Log",
                Room,
                height + ControlSize.Height + Space.Small,
                Ui.Well(list, Space.None).At(0f, (ControlSize.Height + Space.Small) / 2f),
                empty.At(0f, (ControlSize.Height + Space.Small) / 2f, -1f),
                Ui.Row(Space.Small, cannedButton, emoticonButton, input, send).At(0f, bottom + ControlSize.Height / 2f),
                canned.At(0f, bottom + ControlSize.Height + Space.Small + Ui.SizeOf(canned).Y / 2f, -8f),
                emoticons.At(0f, bottom + ControlSize.Height + Space.Small + Ui.SizeOf(emoticons).Y / 2f, -8f),
                measuring,
                actionPanels(source)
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
        var below = new SceneObject("Below");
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
                renderer.mouseManagerToolTip = new BasicStringUITooltipReceiver(),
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
            .With(category)
            .OnLayer(Ui.Layer)
            .AsTemplate();
        (category.deselectedSpriteName, category.selectedSpriteName) = (Sprites.QuietButton, Sprites.RowSelected);
        var height = ChatFilter.CannedChat.Length * SocialCannedChatPanel.ButtonPitch + Space.Medium;
        var lineRenderer = new SocialAddCannedChatToMessage();
        var line = Ui.ListRow(
                new ListCell { Identifier = SocialCannedChatDataSource.CellIdentifier },
                CannedLinesWidth,
                CannedLineHeight,
                Ui.TextArea(null, TextLook.Caption, CannedLinesWidth - Space.Medium, lines: 2, Pivot.Left)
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

    // Notifications: what the server keeps for the player, each row with the view that fits its kind.
    private static SceneObject notificationsPage()
    {
        var controller = new SocialNotificationsController();
        var source = new SocialNotificationsDataSource { socialNotificationsController = controller };
        var row = new SocialNotificationRenderer();
        var textWidth = ListWidth - 6f * Space.Large;
        var cell = Ui.ListRow(
                new ListCell { Identifier = SocialNotificationsDataSource.CellIdentifier },
                ListWidth,
                FriendRowHeight,
                Ui.Icon(Icons.Bell, ControlSize.Icon, Palette.Brass).Get(out row.Icon).At(-ListWidth / 2f + Space.Large, 0f, -0.5f),
                Ui.Icon(Icons.Warning, ControlSize.SmallIcon, Palette.Danger)
                    .Get(out row.WarningIconSprite)
                    .At(-ListWidth / 2f + Space.Large, -Space.Medium, -0.6f)
                    .Inactive(),
                Ui.Column(
                        Space.None,
                        Pivot.Left,
                        Ui.Text(null, TextLook.Caption, textWidth, align: Pivot.Left).Named("From").Get(out row.NotificationFromLabel),
                        Ui.Text(null, TextLook.Strong, textWidth, align: Pivot.Left).Named("Message").Get(out row.NotificationMessageLabel)
                    )
                    .At(-ListWidth / 2f + 2f * Space.Large + textWidth / 2f, 0f, -0.5f),
                Ui.Caption("social.notification.view", 2f * Space.Huge).At(ListWidth / 2f - Space.Huge - Space.Small, 0f, -0.5f)
            )
            .With(
                row,
                new ViewTradeCompletedNotification(),
                new ViewTradeLotExpiredNotification(),
                new ViewProductsFulfilledNotification(),
                new ViewUserReportedNotification(),
                new ViewGeneralNotification(),
                new ViewProductsOpenedNotification(),
                new ViewDeckUpdatedNotification(),
                new ViewPrivateOfferNotification(),
                new ViewTournamentCompletedNotification()
            )
            .Set<SpriteWidget>(face => row.NotificationBackgroundSprite = face);
        var empty = Ui.EmptyState(Icons.Bell, "social.notifications.empty").Inactive();
        source.emptyList = empty;
        var listHeight = PageHeight - ControlSize.Height - Space.Small;
        var list = Ui.List("Notifications", listHeight, cell).Get(out controller.NotificationsUIList);
        list.Set<ListView>(view => view.SceneObject.With(source));
        // The clear-all button stands under the list, at its right end, while the inbox holds something.
        var clearAll = Ui.Button("social.notifications.clearall")
            .Named("ClearAll")
            .With(new ButtonMessage { Target = list, Message = nameof(SocialNotificationsDataSource.DismissAllNotifications) })
            .At(Room / 2f - ControlSize.ButtonWidth / 2f, -PageHeight / 2f + ControlSize.Height / 2f);
        return Ui.Box("NotificationsPage", Room, PageHeight, list.At(0f, (ControlSize.Height + Space.Small) / 2f), empty, clearAll)
            .With(controller, new ClearAllButton { socialNotificationsDataSource = source, buttonToDisable = clearAll });
    }
}
