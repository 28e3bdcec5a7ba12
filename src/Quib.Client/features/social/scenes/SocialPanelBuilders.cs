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
    internal const float Room = PanelWidth - 2f * Space.Medium;

    // Wide enough for the words and the sign of the inbox's button that asks again, in every language.
    private const float AskAgainWidth = 200f;

    private const float TabWidth = Room / 3f;
    internal const float PageHeight = PanelHeight - ControlSize.Height - 3f * Space.Medium;
    internal const float ListWidth = Room - Space.Small;
    private const float FriendRowHeight = 56f;
    private const float ActionWidth = (ListWidth - 3f * Space.Small) / 2f;
    private const float ActionHeight = ControlSize.Smallest;
    private const float ViewWidth = 88f;

    /// <summary>The width of an inbox row's sender and message, beside its icon and its button.</summary>
    internal const float NotificationTextWidth = ListWidth - 2f * Space.Large - ViewWidth - Space.Small - Space.Medium;
    internal const float BadgeWidth = 26f;

    /// <summary>What keeps its top where it was in the panel, which hangs from the header, moves down by half of what it grows.</summary>
    internal const float HangingMove = 0.5f;

    /// <summary>What keeps to the bottom of the panel moves down by all that the panel grows.</summary>
    internal const float BottomMove = 1f;

    /// <summary>The button and its panel. The panel's right edge meets the bar's, whatever lies between them.</summary>
    /// <param name="rightOfButton">How far the bar's right edge lies from the button's centre.</param>
    public static SceneObject SocialButton(float rightOfButton)
    {
        var panelAt = new Vector3(
            rightOfButton - PanelWidth / 2f,
            -(ControlSize.HeaderHeight / 2f + Space.Small + PanelHeight / 2f),
            ScreenDepth.SocialPanel
        );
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
        // What boosters held that opened as the player chose, from a delivery viewed in the inbox: away from the screens that show
        // openings of their own, their dialog shows them.
        var openings = new SceneObject("Openings").With(
            new NotificationConsumer { NotificationType = nameof(ProductsOpened), BlockOnProductOpening = false }
        );
        return button
            .Holding(slide, panel, invitations, offers, standings, openings, builder)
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
        var chat = place("Chat", tabPage("Chat", SocialChatBuilders.Page()), pageAt, out var chatTemplate);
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
        // The panel hangs from the header and reaches down a taller window; its root slides in and out, so its parts grow instead.
        var panel = Ui.Panel(
                PanelWidth,
                PanelHeight,
                Ui.Box("Hit", PanelWidth, PanelHeight).Solid(),
                navigation,
                friends,
                chat,
                notifications
            )
            .Named("SocialPanel");
        foreach (var part in panel.Transform)
            if (Ui.SizeOf(part.SceneObject).Y == PanelHeight)
                part.SceneObject.ReachingDown(move: HangingMove);
        return panel;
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
        var source = friendsSource();
        var dropDown = Ui.PopupList("FriendsList", Room - ControlSize.Height - Space.Small).Get(out FTPPopupList popup);
        var add = addFriendButton();
        var search = friendsSearch(out var searchField);
        var listHeight = PageHeight - 2f * (ControlSize.Height + Space.Small);
        var list = Ui.List("Friends", listHeight, friendRow()).Get(out source.List).ReachingDown(move: HangingMove);
        // In the middle of the list's room, which stands under the drop-down's and the search's lines.
        var empty = Ui.EmptyState(Icons.Friends, FriendsListDataSource.EmptyFriendsKey, lines: 3)
            .Named("EmptyFriends")
            .Set<LocalizedTextArea>(text => source.EmptyText = text)
            .At(0f, -(ControlSize.Height + Space.Small), -1f)
            .With(new SpareHeight { Move = HangingMove })
            .Inactive();
        source.Empty = empty;
        return Ui.Column(Space.Small, Ui.Row(Space.Small, dropDown, add), search, list)
            .Named("FriendsPage")
            .Holding(empty)
            .Holding(ActionPanels(source))
            .With(
                new SubscriptionProvider(),
                new FriendsListGenerator(),
                source,
                new FriendsListSubscriber { dataSource = source },
                new FriendsListDropDown { friendsListDropdown = popup },
                new FriendsListSearchText { friendsListSearchField = searchField }
            );
    }

    /// <summary>The list of players, with the actions that each kind of player's row offers.</summary>
    private static FriendsListDataSource friendsSource() =>
        new()
        {
            AllowsSelection = false,
            Friend = friendActions(
                "Friend",
                (FriendChallengeTexts.Action, new FriendChallengeButton()),
                (SocialTexts.ActionMessage, new SocialIMPlayerButton()),
                (SocialTexts.ActionRemove, new SocialRemoveFriendButton()),
                (SocialTexts.ActionBlock, new SocialBlockPlayerButton()),
                (SocialTexts.ActionReport, new SocialReportPlayerButton())
            ),
            Unblock = friendActions("Unblock", (SocialTexts.ActionUnblock, new SocialUnblockPlayerButton())),
            OfflineFriend = friendActions(
                "OfflineFriend",
                (SocialTexts.ActionRemove, new SocialRemoveFriendButton()),
                (SocialTexts.ActionBlock, new SocialBlockPlayerButton()),
                (SocialTexts.ActionReport, new SocialReportPlayerButton())
            ),
            AcceptFriend = friendActions(
                "AcceptFriend",
                (SocialTexts.ActionAccept, new SocialAcceptFriendActionButton()),
                (SocialTexts.ActionDecline, new SocialDeclineFriendActionButton()),
                (SocialTexts.ActionBlock, new SocialBlockPlayerButton())
            ),
            NonFriend = friendActions(
                "NonFriend",
                (SocialTexts.ActionAdd, new SocialAddFriendButton()),
                (SocialTexts.ActionMessage, new SocialIMPlayerButton()),
                (SocialTexts.ActionBlock, new SocialBlockPlayerButton()),
                (SocialTexts.ActionReport, new SocialReportPlayerButton())
            ),
        };

    /// <summary>The button that adds a friend, and the reason under the pointer while it is off.</summary>
    private static SceneObject addFriendButton()
    {
        // Over the button while it is off, so that the pointer finds the reason rather than the button's own tooltip.
        var whyOff = Ui.Box("AddFriendOff", ControlSize.Height, ControlSize.Height)
            .Solid()
            .WithTooltip("social.addfriend.off")
            .At(0f, 0f, -1f)
            .Inactive();
        return Ui.IconButton(Icons.AddFriend)
            .Named("AddFriend")
            .Holding(whyOff)
            .With(new SocialDisplayAddFriendDialog { disabledTooltip = whyOff })
            .WithTooltip("social.addfriend.title");
    }

    /// <summary>The search of the players by name, with the button that clears it.</summary>
    private static SceneObject friendsSearch(out FTPInputField searchField)
    {
        var searchBox = Ui.SearchField(
                "FriendsSearch",
                Room - ControlSize.Height - Space.Tiny,
                SocialClearFriendsSearchInput.PlaceholderKey
            )
            .Get(out searchField);
        var clearSearch = Ui.IconButton(Icons.Close, ControlSize.Height, Sprites.QuietButton)
            .Named("ClearFriendsSearch")
            .With(new SocialClearFriendsSearchInput { input = searchField })
            .WithTooltip("social.search.clear");
        return Ui.Row(Space.Tiny, searchBox, clearSearch);
    }

    private static SceneObject friendRow()
    {
        var renderer = new SocialPlayerRenderer();
        // The row's top and bottom edges: a panel of actions stands against one of them, however many lines of buttons it has.
        var upper = new SceneObject("Upper").At(0f, FriendRowHeight / 2f, -5f);
        var lower = new SceneObject("Lower").At(0f, -FriendRowHeight / 2f, -5f);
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

    /// <summary>A panel of actions on one player, two buttons to a line; a lone button stands in its middle.</summary>
    internal static PlayerActionRendererPanelCreator PlayerActions(string name, params (string Key, Behaviour Action)[] buttons) =>
        playerActions(name, 0f, buttons);

    /// <summary>
    /// A panel of actions on a player of the friends list. It stands over the lines next to its own, so it covers whole lines: a line
    /// half under it would show half its name or its status. It takes as few lines as hold its buttons with a little room around
    /// each, and spreads them evenly over that height, so that no empty band is left above or below them.
    /// </summary>
    private static PlayerActionRendererPanelCreator friendActions(string name, params (string Key, Behaviour Action)[] buttons) =>
        playerActions(name, FriendRowHeight + ScrollBuilders.RowGap, buttons);

    private static PlayerActionRendererPanelCreator playerActions(string name, float linePitch, (string Key, Behaviour Action)[] buttons)
    {
        var rows = (buttons.Length + 1) / 2;
        var height =
            linePitch > 0f ? MathF.Ceiling((rows * ActionHeight + (rows + 1) * Space.Tiny) / linePitch) * linePitch : actionsHeight(rows);
        var gap = (height - rows * ActionHeight) / (rows + 1);
        var pieces = buttons.Select(
            (button, index) =>
                withReasonWhenOff(
                        Ui.Button(button.Key, ActionWidth, height: ActionHeight)
                            .Named(button.Key[(button.Key.LastIndexOf('.') + 1)..])
                            .With(button.Action),
                        button.Action
                    )
                    .At(
                        buttons.Length == 1 ? 0f : (index % 2 - 0.5f) * (ActionWidth + Space.Small),
                        height / 2f - gap - ActionHeight / 2f - index / 2 * (ActionHeight + gap),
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

    // Over the message button while it is off, so that the pointer finds why: the button itself takes no pointer then.
    private static SceneObject withReasonWhenOff(SceneObject button, Behaviour action)
    {
        if (action is not SocialIMPlayerButton message)
            return button;
        var reason = Ui.Box("MessageOff", ActionWidth, ActionHeight)
            .Solid()
            .With(new BasicStringUITooltipReceiver { TooltipText = SocialTexts.MessageOffInChat })
            .At(0f, 0f, -1f)
            .Inactive();
        message.disabledTooltip = reason;
        return button.Holding(reason);
    }

    // The panels are made under their creators, which stay out of sight, and each is moved under the line that opened it.
    internal static SceneObject ActionPanels(SocialDataSource source) =>
        new SceneObject("ActionPanels", [.. source.PanelCreators.Select(creator => creator.SceneObject)]).Inactive();

    // Notifications: what the server keeps for the player, each row with the view that fits its kind.
    private static SceneObject notificationsPage()
    {
        var controller = new SocialNotificationsController();
        var source = new SocialNotificationsDataSource { socialNotificationsController = controller };
        var cell = notificationRow();
        var empty = Ui.EmptyState(Icons.Bell, "social.notifications.empty").With(new SpareHeight { Move = HangingMove }).Inactive();
        source.emptyList = empty;
        var askAgain = new ButtonMessage { Message = nameof(SocialNotificationsDataSource.AskAgain) };
        var failed = Ui.EmptyState(
                Icons.Warning,
                "social.notifications.failed",
                Ui.QuietButton("social.notifications.ask_again", AskAgainWidth, Icons.Refresh).Named("AskAgain").With(askAgain)
            )
            .With(new SpareHeight { Move = HangingMove })
            .Inactive();
        source.failedList = failed;
        var listHeight = PageHeight - ControlSize.Height - Space.Small;
        var list = Ui.List("Notifications", listHeight, cell).Get(out controller.NotificationsUIList).ReachingDown(move: HangingMove);
        // The data source sits on the list's view, inside the row of the view and its scroll bar.
        SceneObject listView = null!;
        list.Set<ListView>(view => (listView = view.SceneObject).With(source));
        askAgain.Target = listView;
        // The clear-all button stands under the list, at its right end, while the inbox holds something.
        var clearAll = Ui.Button("social.notifications.clearall")
            .Named("ClearAll")
            .With(new ButtonMessage { Target = listView, Message = nameof(SocialNotificationsDataSource.DismissAllNotifications) })
            .At(Room / 2f - ControlSize.ButtonWidth / 2f, -PageHeight / 2f + ControlSize.Height / 2f)
            .With(new SpareHeight { Move = BottomMove });
        return Ui.Box("NotificationsPage", Room, PageHeight, list.At(0f, (ControlSize.Height + Space.Small) / 2f), empty, failed, clearAll)
            .With(controller, new ClearAllButton { socialNotificationsDataSource = source, buttonToDisable = clearAll });
    }

    /// <summary>
    /// A notification's row: its bell, or a warning, who it is from and what it says, and the row's button that views it as its kind
    /// is viewed.
    /// </summary>
    private static SceneObject notificationRow()
    {
        var row = new SocialNotificationRenderer();
        // The whole row views its notification; its button face lights up and sinks with the row, so that the word reads as a button.
        var view = Ui.Box(
            "ViewButton",
            ViewWidth,
            ActionHeight,
            Ui.Sprite(Sprites.Button, ViewWidth, ActionHeight).Named("Face").Get(out SpriteWidget face),
            Ui.Text("social.notification.view", TextLook.Strong, ViewWidth - 2f * Space.Small).At(0f, 1f, -0.1f)
        );
        return Ui.ListRow(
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
                        Ui.Text(null, TextLook.Caption, NotificationTextWidth, align: Pivot.Left)
                            .Named("From")
                            .Get(out row.NotificationFromLabel),
                        Ui.Text(null, TextLook.Strong, NotificationTextWidth, align: Pivot.Left)
                            .Named("Message")
                            .Get(out row.NotificationMessageLabel)
                    )
                    .At(-ListWidth / 2f + 2f * Space.Large + NotificationTextWidth / 2f, 0f, -0.5f),
                view.At(ListWidth / 2f - Space.Small - ViewWidth / 2f, 0f, -0.5f)
            )
            .With(
                row,
                new ImageButton
                {
                    Target = face,
                    NormalSprite = Sprites.Button,
                    HoverSprite = Sprites.Button + Sprites.HoverSuffix,
                    PressedSprite = Sprites.Button + Sprites.PressedSuffix,
                    DisabledSprite = Sprites.Button + Sprites.DisabledSuffix,
                },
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
    }
}
