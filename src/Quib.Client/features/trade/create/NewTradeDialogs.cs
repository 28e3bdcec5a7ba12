namespace jux.trade;

/// <summary>Asks whether the new trade is for everyone or for one friend.</summary>
public sealed class NewTradeDialog : Behaviour
{
    public const string TemplatePath = "trade/NewTrade";

    public ViewTradesDialog? tradesDialog { get; set; }

    public void PublicTradeButton()
    {
        close();
        tradesDialog?.HandlePublicTradeClicked();
    }

    public void PrivateTradeButton()
    {
        close();
        tradesDialog?.HandlePrivateTradeClicked();
    }

    private void close() => Finder.FindOrThrow<PopupManagerBehaviour>().DequeuePopup(Transform);
}

/// <summary>Chooses the friend of a private trade: the list narrows to the names that hold the typed text.</summary>
public sealed class NewPrivateTradeDialog : Behaviour
{
    public const string TemplatePath = "trade/NewPrivateTrade";

    [Authored]
    public UIInputMonitor StringFilter = null!;

    [Authored]
    public UserListDataSource FriendsDataSource = null!;

    [Authored]
    public ButtonBase AcceptButton = null!;

    [Authored]
    public SceneObject NoFriendsLabel = null!;

    private TradePartner? selectedTradePartner;

    public ViewTradesDialog? tradesDialog { get; set; }

    /// <summary>The friends that a private trade can go to, by the typed part of their name.</summary>
    public static List<TradePartner> Partners(SocialProvider? social, string typed) =>
        [
            .. (social?.FriendsList.List ?? [])
                .Where(friend =>
                    friend is FriendRosterEntry { Status: FriendListStatus.Friends }
                    && friend.DisplayName.Contains(typed.Trim(), StringComparison.CurrentCultureIgnoreCase)
                )
                .OrderBy(friend => friend.DisplayName, StringComparer.CurrentCulture)
                .Select(friend => new TradePartner(friend, isFriend: true)),
        ];

    public void OnAccept()
    {
        if (selectedTradePartner is not { } partner)
            return;
        Finder.FindOrThrow<PopupManagerBehaviour>().DequeuePopup(Transform);
        tradesDialog?.HandleNewPrivateTrade(partner);
    }

    protected override void OnCreate()
    {
        StringFilter.Text.ValueChanged += handleFilterChanged;
        FriendsDataSource.ItemSelected += handlePartnerSelected;
    }

    protected override void OnStart() => fill("");

    protected override void OnDestroyed()
    {
        StringFilter.Text.ValueChanged -= handleFilterChanged;
        FriendsDataSource.ItemSelected -= handlePartnerSelected;
    }

    protected override void OnFrame()
    {
        var ready = selectedTradePartner is not null;
        if (AcceptButton.IsEnabled != ready)
            AcceptButton.IsEnabled = ready;
    }

    private void handleFilterChanged(object? sender, ValueChangeEventArgs<string> change) => fill(change.NewValue);

    private void fill(string typed)
    {
        selectedTradePartner = null;
        FriendsDataSource.RenderData.SetItems(Partners(Finder.TryFind<SocialProvider>(), typed));
        NoFriendsLabel.SetActive(FriendsDataSource.RenderData.Count == 0);
    }

    private void handlePartnerSelected(object? sender, ItemSelectedEventArgs e) =>
        selectedTradePartner = e.EzListItemRenderer.RenderData.Value as TradePartner;
}
