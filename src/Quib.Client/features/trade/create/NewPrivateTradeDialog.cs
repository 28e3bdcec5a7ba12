namespace jux.trade;

/// <summary>
/// Chooses the partner of a private trade, among the friends or among the other players met in the chat rooms; each list narrows to
/// the names that hold the typed text. The tabs that the player's trade modes forbid are off.
/// </summary>
public sealed class NewPrivateTradeDialog : TradeHostDialog
{
    public const string TemplatePath = "trade/NewPrivateTrade";

    [Authored]
    public UIInputMonitor StringFilter = null!;

    [Authored]
    public FuiTabButton FriendsTabButton = null!;

    [Authored]
    public FuiTabButton PublicTabButton = null!;

    [Authored]
    public SceneObject FriendsPanel = null!;

    [Authored]
    public SceneObject PublicPanel = null!;

    [Authored]
    public UserListDataSource FriendsDataSource = null!;

    [Authored]
    public UserListDataSource PublicDataSource = null!;

    /// <summary>Where the choose button is made when the chooser is made.</summary>
    [Authored]
    public Transform AcceptButtonAnchor = null!;

    /// <summary>Chooses the selected player; off until a row is selected.</summary>
    public FuiButton acceptButton { get; private set; } = null!;

    [Authored]
    public SceneObject NoFriendsLabel = null!;

    private SocialProvider? socialProvider;
    private FuiTabButton? currentTabButton;
    private string filterText = "";

    public ViewTradesDialog? tradesDialog { get; set; }

    /// <summary>The player chosen, kept by place when a list is filled again.</summary>
    public TradePartner? selectedTradePartner { get; private set; }

    /// <summary>The friends that a private trade can go to, in the roster's order, by the typed part of their name.</summary>
    public static List<TradePartner> Friends(SocialProvider? social, string typed) =>
        [
            .. (social?.FriendsList.List ?? [])
                .Where(friend => friend.Status == FriendListStatus.Friends && passes(friend, typed))
                .Select(friend => new TradePartner(friend, isFriend: true)),
        ];

    /// <summary>The other players of the chat rooms who are no friends, room by room; one in two rooms is listed twice.</summary>
    public static List<TradePartner> Players(SocialProvider? social, string typed) =>
        social is null
            ? []
            :
            [
                .. social
                    .RoomMembers.Values.SelectMany(members => members)
                    .Where(member => !social.IsFriend(member) && !isSelf(social, member) && passes(member, typed))
                    .Select(member => new TradePartner(member, isFriend: false)),
            ];

    /// <summary>The choose button's object's name.</summary>
    public const string AcceptButtonName = "Choose";

    private void handleAcceptClicked(object? sender, ClickedEventArgs e) => OnAccept();

    public void OnAccept()
    {
        if (selectedTradePartner is { } partner)
            tradesDialog?.HandleNewPrivateTrade(new(partner));
    }

    protected override void OnCreate()
    {
        socialProvider = Finder.TryFind<SocialProvider>();
        acceptButton = DialogButtonFactory.CreateStandardButton(AcceptButtonAnchor).Init(L.LT(TradeTexts.PartnerChoose));
        acceptButton.SceneObject.Name = AcceptButtonName;
        acceptButton.Clicked += handleAcceptClicked;
        acceptButton.Enabled.SetValue(false);
        FriendsDataSource.ItemSelected += handlePartnerSelected;
        PublicDataSource.ItemSelected += handlePartnerSelected;
        FriendsTabButton.StateChange += handleTabChanged;
        PublicTabButton.StateChange += handleTabChanged;
        StringFilter.Text.ValueChanged += handleFilterChanged;
    }

    protected override string titleKey => TradeTexts.PartnerTitle;

    protected override string chatKey => TradeTexts.PartnerHostChat;

    protected override void OnStart()
    {
        base.OnStart();
        FriendsTabButton.Init(L.LT(TradeTexts.PartnerFriendsTab));
        PublicTabButton.Init(L.LT(TradeTexts.PartnerPlayersTab));
        var flags = UserModel.User()?.UserFlags;
        var (friends, players) = (flags?.CanFriendTrade == true, flags?.CanPublicTrade == true);
        PublicTabButton.TabButton.IsChecked = players && !friends;
        FriendsTabButton.TabButton.IsChecked = friends;
        FriendsTabButton.Enabled.SetValue(friends);
        PublicTabButton.Enabled.SetValue(players);
        showTab(friends || !players ? FriendsTabButton : PublicTabButton);
    }

    protected override void OnDestroyed()
    {
        acceptButton.Clicked -= handleAcceptClicked;
        FriendsDataSource.ItemSelected -= handlePartnerSelected;
        PublicDataSource.ItemSelected -= handlePartnerSelected;
        FriendsTabButton.StateChange -= handleTabChanged;
        PublicTabButton.StateChange -= handleTabChanged;
        StringFilter.Text.ValueChanged -= handleFilterChanged;
    }

    // A blank filter lets everyone through; otherwise the name must hold the trimmed text, whatever its case.
    private static bool passes(ChatUserInfo user, string typed) =>
        string.IsNullOrWhiteSpace(typed)
        || user.DisplayName.ToLowerInvariant().Contains(typed.Trim().ToLowerInvariant(), StringComparison.Ordinal);

    // The player is in the rooms too, and trades with no one but others.
    private static bool isSelf(SocialProvider social, ChatUserInfo member) => social.UserModel?.AccountID == member.AccountID;

    private void handleTabChanged(object? sender, FuiTabButton.StateChangeEventArgs e)
    {
        if (e.Selected && sender is FuiTabButton tab)
            showTab(tab);
    }

    private void showTab(FuiTabButton tab)
    {
        currentTabButton = tab;
        if (FriendsDataSource.List is { } friendsList)
            FriendsDataSource.DeselectAll(friendsList);
        if (PublicDataSource.List is { } playersList)
            PublicDataSource.DeselectAll(playersList);
        acceptButton.Enabled.SetValue(false);
        var friends = tab == FriendsTabButton;
        FriendsPanel.SetActive(friends);
        PublicPanel.SetActive(!friends);
        fill();
    }

    private void handleFilterChanged(object? sender, ValueChangeEventArgs<string> change)
    {
        if (change.NewValue == filterText)
            return;
        filterText = change.NewValue;
        fill();
    }

    private void fill()
    {
        var friends = currentTabButton != PublicTabButton;
        var source = friends ? FriendsDataSource : PublicDataSource;
        var items = friends ? Friends(socialProvider, filterText) : Players(socialProvider, filterText);
        var place = selectedTradePartner is null ? -1 : source.RenderData.IndexOf(selectedTradePartner);
        source.RenderData.SetItems(items);
        if (place >= 0 && items.Count > 0)
            selectedTradePartner = items[Math.Min(place, items.Count - 1)];
        NoFriendsLabel.SetActive(items.Count == 0);
    }

    private void handlePartnerSelected(object? sender, ItemSelectedEventArgs e)
    {
        selectedTradePartner = e.EzListItemRenderer.RenderData.Value as TradePartner;
        acceptButton.Enabled.SetValue(true);
    }
}
