namespace jux.trade;

/// <summary>
/// The four tabs over their shared list, the refresh button that rests for a while after each refresh, the badge of private trades
/// and the prompt of a player with no lot of their own.
/// </summary>
public sealed class ViewTradesMainPanel : FuiControl
{
    [Authored]
    public float refreshLockDelay = 2f;

    [Authored]
    public ButtonBase RefreshButton = null!;

    [Authored]
    public FuiTabButton MyTradesTabButton = null!;

    [Authored]
    public FuiTabButton PublicTradesTabButton = null!;

    [Authored]
    public FuiTabButton PrivateTradesTabButton = null!;

    [Authored]
    public FuiTabButton TradeHistoryTabButton = null!;

    [Authored]
    public SimpleBadgeIndicator UnviewedPrivateTradeBadge = null!;

    /// <summary>The public tab's list, under its search row.</summary>
    [Authored]
    public ListView MainUIList = null!;

    /// <summary>The other tabs' list, which has no search row over it and reaches up into its room.</summary>
    [Authored]
    public ListView OwnUIList = null!;

    [Authored]
    public MyTradesTabPanel MyTradesTabPanel = null!;

    [Authored]
    public PublicTradeTabPanel PublicTradeTabPanel = null!;

    [Authored]
    public PrivateTradeTabPanel PrivateTradeTabPanel = null!;

    [Authored]
    public TradeHistoryTabPanel TradeHistoryTabPanel = null!;

    [Authored]
    public SceneObject EmptyListAvatarPrompt = null!;

    private bool shouldShowAvatar;
    private MessageCenterBehaviour? message;
    private Routine? refreshLock;

    public AbstractTradeTabPanel? currentTradePanel { get; private set; }

    public bool RefreshLocked => !RefreshButton.IsEnabled;

    public PrivateTradeTabPanel getPrivateTradeTabPanel() => PrivateTradeTabPanel;

    /// <summary>
    /// Lists the chosen tab again and rests the refresh button until that is done and a while more. The public tab only when asked.
    /// </summary>
    public void RefreshTabDisplay(bool includePublicTab)
    {
        if (currentTradePanel is not { } panel || (!includePublicTab && panel == PublicTradeTabPanel))
            return;
        RefreshButton.IsEnabled = false;
        panel.RefreshTab();
        StopRoutine(refreshLock);
        refreshLock = StartRoutine(unlockAfterRefresh());
    }

    public void RefreshActivePanel(bool includePublicTab) => RefreshTabDisplay(includePublicTab);

    /// <summary>
    /// Another player has made a private lot for this one: the private tab lists itself again while it is in view; otherwise it only
    /// counts its lots afresh for its badge, and the rows of the tab in view stay as they are.
    /// </summary>
    public void PrivateOfferArrived()
    {
        if (currentTradePanel == PrivateTradeTabPanel)
            RefreshTabDisplay(includePublicTab: false);
        else
            PrivateTradeTabPanel.Recount();
    }

    /// <summary>The refresh button's press.</summary>
    public void OnRefreshClicked() => RefreshTabDisplay(includePublicTab: true);

    protected override void OnCreate()
    {
        base.OnCreate();
        MyTradesTabButton.Init(L.LT(TradeTexts.MyTradesTab));
        PublicTradesTabButton.Init(L.LT(TradeTexts.PublicTab));
        PrivateTradesTabButton.Init(L.LT(TradeTexts.PrivateTab));
        TradeHistoryTabButton.Init(L.LT(TradeTexts.HistoryTab));
        bind(Visible, SceneObject.SetActive);
    }

    protected override void OnStart()
    {
        foreach (var tab in tabs())
            tab.StateChange += handleTabSelectionChange;
        PrivateTradeTabPanel.UnacceptedTradeCount.ValueChanged += handleUnacceptedCount;
        UnviewedPrivateTradeBadge.SetTextNum(PrivateTradeTabPanel.UnacceptedTradeCount.Value);
        message = Finder.TryFind<MessageCenterBehaviour>();
        message?.AddListener<MyLotsRetrievedCount>(handleOwnCount);
        message?.AddListener<LotCreated>(handleLotCreated);
        base.OnStart();
    }

    protected override void OnDestroyed()
    {
        foreach (var tab in tabs())
            tab.StateChange -= handleTabSelectionChange;
        PrivateTradeTabPanel.UnacceptedTradeCount.ValueChanged -= handleUnacceptedCount;
        message?.RemoveListener<MyLotsRetrievedCount>(handleOwnCount);
        message?.RemoveListener<LotCreated>(handleLotCreated);
        base.OnDestroyed();
    }

    private FuiTabButton[] tabs() => [MyTradesTabButton, PublicTradesTabButton, PrivateTradesTabButton, TradeHistoryTabButton];

    private void handleTabSelectionChange(object? sender, FuiTabButton.StateChangeEventArgs e)
    {
        AbstractTradeTabPanel? panel =
            sender == MyTradesTabButton ? MyTradesTabPanel
            : sender == PublicTradesTabButton ? PublicTradeTabPanel
            : sender == PrivateTradesTabButton ? PrivateTradeTabPanel
            : sender == TradeHistoryTabButton ? TradeHistoryTabPanel
            : null;
        if (panel is null)
            return;

        // Choosing a tab lists it at once, before it is bound to the shared list.
        panel.PanelActive = e.Selected;
        if (e.Selected)
        {
            currentTradePanel = panel;
            var list = panel == PublicTradeTabPanel ? MainUIList : OwnUIList;
            // A list stands beside its scroll bar: both show, or neither.
            MainUIList.Transform.Parent!.SceneObject.SetActive(list == MainUIList);
            OwnUIList.Transform.Parent!.SceneObject.SetActive(list == OwnUIList);
            panel.SetupUIList(list);
        }
        updatePrompt();
    }

    private IEnumerator unlockAfterRefresh()
    {
        while (currentTradePanel is { Refreshing: true })
            yield return null;
        yield return new WaitForSeconds(refreshLockDelay);
        RefreshButton.IsEnabled = true;
    }

    private void handleUnacceptedCount(object? sender, ValueChangeEventArgs<int> change) =>
        UnviewedPrivateTradeBadge.SetTextNum(change.NewValue);

    private void handleOwnCount(MyLotsRetrievedCount count)
    {
        shouldShowAvatar = count.Count < 1;
        updatePrompt();
    }

    private void handleLotCreated(LotCreated created)
    {
        if (currentTradePanel == MyTradesTabPanel)
            MyTradesTabPanel.RefreshTab();
    }

    private void updatePrompt() => EmptyListAvatarPrompt.SetActive(shouldShowAvatar && currentTradePanel == MyTradesTabPanel);
}
