using System.Globalization;

namespace jux.trade;

/// <summary>
/// Behind the public tab: loads every public lot in pages, keeps them by id, drops those that expire, and shows those that the
/// player may see, narrowed by category, search text and the acceptable-only switch, best match or soonest expiry first.
/// </summary>
public sealed class PublicTradeDataManager : Behaviour, ITradeFilterDataSource
{
    public const string Cards = TradeOpenFilterDialog.CARDS;
    public const string Packs = TradeOpenFilterDialog.PACKS;
    public const string Gameplay = TradeOpenFilterDialog.GAMEPLAY;
    public const string Avatar = TradeOpenFilterDialog.AVATAR;

    public static readonly IReadOnlyList<(string Category, string Label, CollectionFilterModel.Filters FilterType)> Categories =
    [
        (Cards, TradeTexts.CategoryCards, CollectionFilterModel.Filters.Cards),
        (Packs, TradeTexts.CategoryPacks, CollectionFilterModel.Filters.Packs),
        (Gameplay, TradeTexts.CategoryGameplay, CollectionFilterModel.Filters.Gameplay),
        (Avatar, TradeTexts.CategoryAvatar, CollectionFilterModel.Filters.Avatar),
    ];

    private const float KeepScrollAbove = 0.05f;
    private const float SetCodeScore = 0.75f;

    [Authored]
    public float TRADE_REQUEST_DELAY = 0.75f;

    [Authored]
    public int TRADE_REQUESTS_PER_CYCLE = 300;

    [Authored]
    public int TRADE_REQUESTS_SOFT_LIMIT = 50;

    [Authored]
    public float requestNewTradesScrollThreshold = 0.98f;

    [Authored]
    public TradeDataSource DataSource = null!;

    [Authored]
    public JuxFTPTextArea TradeStatusLabel = null!;

    /// <summary>The spinner or the sign over the status label, which follows what the label says while it is shown.</summary>
    [Authored(Optional = true)]
    public PublicTradeStatusSign? StatusSign;

    /// <summary>Opens the chosen category's filter popup; this manager is its data source.</summary>
    [Authored]
    public TradeOpenFilterDialog FilterController = null!;

    [Authored]
    public UIInputMonitor searchBox = null!;

    private readonly Dictionary<Guid, DataComposition> tradeLots = [];

    // The working list of the last rebuild: each lot shown with its score against the search text.
    private readonly List<(float Score, TradeLotData Lot)> relevanceList = [];

    private readonly CategorySearches searches = new();
    private readonly TradePagingLog pagingLog = new();
    private MessageCenterBehaviour? message;
    private UserFlags? userFlags;
    private Guid userAccountGuid;
    private Routine? tradeRoutine;
    private int recordCount;
    private int currentOffset;
    private string searchString = "";
    private TradeDropDownEntry? ddc;
    private CollectionFilterModel? activeModel;
    private ulong cachedFilterVersion;

    // The key of what the status label says; it is built saying that lots are on their way.
    private string statusShown = TradeTexts.Loading;

    public event Action<bool>? OnDataLoadStateChanged;

    public bool LoadingTradeData { get; private set; }

    /// <summary>
    /// While off, neither the category nor its filter popup narrows the list: the category only chooses the remembered search text.
    /// </summary>
    public bool AdvancedFiltersEnabled { get; set; }

    public bool FilterByAcceptable
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            UpdateCurrentLots(preserveScrollPosition: false);
        }
    }

    /// <summary>The typed text; the same text again changes nothing.</summary>
    public string SearchString
    {
        set
        {
            rememberSearch(value ?? "");
            var lowered = (value ?? "").ToLowerInvariant();
            if (lowered == searchString)
                return;
            searchString = lowered;
            RefreshData();
        }
    }

    /// <summary>The list's data source, whose rows are the lots shown.</summary>
    public TradeDataSource GetDataSource() => DataSource;

    /// <summary>The chosen category's key; "Cards" until one is chosen.</summary>
    public string CurrentFilter() => ddc?.Category ?? Cards;

    public CollectionFilterModel? AdvancedTradeFilter() => activeModel;

    /// <summary>
    /// Chooses a category. The filters chosen under the previous one are cleared; from the second choice on, the new category's
    /// filter popup opens; the search text last typed under it comes back. Its kind narrows the list only once its popup has
    /// closed, when the advanced filters come on.
    /// </summary>
    public void SelectCategory(TradeDropDownEntry entry)
    {
        if (activeModel is not null && activeModel != entry.Model)
        {
            activeModel.Clear();
            activeModel.MarkDirty();
        }
        var chosenBefore = ddc is not null;
        ddc = entry;
        activeModel = entry.Model;
        if (!chosenBefore)
            return;
        AdvancedFiltersEnabled = false;
        FilterController.PopDialog();
        UpdateSearchText();
    }

    /// <summary>Puts the chosen category's remembered search text back into the box and narrows the list by it.</summary>
    public void UpdateSearchText()
    {
        if (FilterController.DataSource is null)
            return;
        var text = rememberedSearch();
        searchString = text.ToLowerInvariant();
        searchBox.SetInputString(text);
        RefreshData();
    }

    /// <summary>Applies search and filters again to the held lots, asking for more pages where the player could still match.</summary>
    public void RefreshData()
    {
        // Only a search that matches neither a lot nor a card the player could trade is worth a notice.
        var anyScored = tradeLots.Values.Any(row => score(lotOf(row)) > 0f);
        activeModel?.UpdateFilter();
        var ownMatch = CollectionModel
            .Instance.ItemsMap.Values.Where(count => count.Tradable > 0)
            .Select(count => cards.GetArchetype(count.ArchetypeID))
            .Any(card =>
                (!AdvancedFiltersEnabled || CheckFiltersForCard(card)) && (searchString.Length == 0 || GetCardRelevancyScore(card) > 0f)
            );
        if (
            !anyScored
            && !ownMatch
            && tradeLots.Count > 0
            && searchString.Length > 0
            && Finder.FindOrThrow<PopupManagerBehaviour>().CurrentPopup is null
        )
            StandardDialog.DefaultDialog(L.LT(TradeTexts.NoMatchTitle), L.LT(TradeTexts.NoMatchBody));
        UpdateCurrentLots(preserveScrollPosition: relativeScrollPosition());
    }

    public void UpdateCurrentLots(bool preserveScrollPosition)
    {
        UpdateFilteredLots(preserveScrollPosition);
        setLoadingState(DataSource.RenderData.Count < TRADE_REQUESTS_SOFT_LIMIT && currentOffset < recordCount, filterUpdated: false);
    }

    public void UpdateFilteredLots(bool preserveScrollPosition)
    {
        var now = Clock.UtcNow.ToUnixTimeMilliseconds();
        activeModel?.UpdateFilter();
        relevanceList.Clear();
        if (userFlags?.CanPublicTrade ?? false)
            foreach (var row in tradeLots.Values)
            {
                var data = row.GetOne<TradeLotData>();
                var lot = data.lot!;
                if (lot.LotExpired(now) || !CheckFiltersForLot(lot))
                    continue;
                var relevance = score(lot);
                if (relevance > 0f)
                    relevanceList.Add((relevance, data));
            }

        // The best match first, or without a search the lot that expires soonest.
        var ordered =
            searchString.Length > 0
                ? relevanceList.OrderByDescending(pair => pair.Score)
                : relevanceList.OrderBy(pair => pair.Lot.lot!.ExpirationDate);
        var list = DataSource.List;
        var returnTo = list?.VisibleCells.Select(cell => cell.Row).DefaultIfEmpty(0).Min() ?? 0;
        if (!preserveScrollPosition && list is not null)
            list.Position = 0f;
        DataSource.RenderData.SetItems(ordered.Select(pair => pair.Lot.Composition!));
        if (preserveScrollPosition)
            list?.ScrollToRow(returnTo);
        TradeStatusLabel.SceneObject.SetActive(DataSource.RenderData.Count == 0);
        if (DataSource.RenderData.Count == 0 && !LoadingTradeData)
            showStatus(statusKey(loading: false));
        else
            showStatusSign();
    }

    /// <summary>
    /// What the status label says: that lots are on their way, that public trading is closed to the player, that lots are up but the
    /// search or the filters keep none, or that none are up.
    /// </summary>
    private string statusKey(bool loading)
    {
        if (loading)
            return TradeTexts.Loading;
        if (!(userFlags?.CanPublicTrade ?? false))
            return TradeTexts.NotAvailable;
        var now = Clock.UtcNow.ToUnixTimeMilliseconds();
        var othersUp = tradeLots.Values.Select(lotOf).Any(lot => lot.Owner != userAccountGuid && !lot.LotExpired(now));
        return othersUp ? TradeTexts.NoLotsMatch : TradeTexts.NoLots;
    }

    private void showStatus(string key)
    {
        statusShown = key;
        TradeStatusLabel.Text = L.LT(key);
        showStatusSign();
    }

    private void showStatusSign() => StatusSign?.Show(TradeStatusLabel.SceneObject.ActiveSelf ? statusShown : null);

    /// <summary>
    /// Whether the player sees a lot: never their own; under the switch only one they can take; in a category, one of its kind.
    /// </summary>
    public bool CheckFiltersForLot(TradeLot lot)
    {
        if (lot.Owner == userAccountGuid)
            return false;
        if (FilterByAcceptable)
        {
            if (
                userFlags?.ValueOf(UserFlagKey.TradeMode) == UserFlagValue.LikeforLike
                && !TradeUtil.CheckLikeForLikeValid(TradeUtil.ConcatenateItems(lot.Items), lot.CardPrice)
            )
                return false;
            if (!TradeUtil.IsValidTradeForUser(lot))
                return false;
        }
        if (!AdvancedFiltersEnabled)
            return true;

        // The side switches choose what is tested: what the player would get (the lot's offer) or give (what it asks for).
        var getting = activeModel?.gettingFilter.FilterState ?? false;
        var giving = activeModel?.givingFilter.FilterState ?? false;
        bool offered() => lot.Items.Any(item => passesSide(cards.GetArchetype(item.ArchetypeID), offeredSide: true));
        bool wanted() => lot.CardPrice.Keys.Any(card => passesSide(cards.GetArchetype(card), offeredSide: false));
        return (getting, giving) switch
        {
            (false, false) => offered() || wanted(),
            (true, false) => offered(),
            (false, true) => wanted(),
            (true, true) => offered() && wanted(),
        };
    }

    /// <summary>Whether a card is of the chosen category's kind and, while the category's filter model is on, passes it.</summary>
    public bool CheckFiltersForCard(ArchetypeComponent? card) =>
        card is not null && passesCategory(card) && (activeModel is not { FilterState: true } model || model.Filter(card));

    /// <summary>The best score of the lot's cards against the search text; every lot scores 1 without one.</summary>
    public float GetLotRelevancyScore(TradeLot lot)
    {
        if (searchString.Length == 0)
            return 1f;
        var best = 0f;
        foreach (var card in lot.Items.Select(item => (Guid)item.ArchetypeID).Concat(lot.CardPrice.Keys))
        {
            best = MathF.Max(best, GetCardRelevancyScore(cards.GetArchetype(card)));
            if (best >= 1f)
                break;
        }
        return best;
    }

    public float GetCardRelevancyScore(ArchetypeComponent? card)
    {
        if (card is null)
            return 0f;
        var name = card.TryGetOne<NameLookup>()?.Name?.ToLowerInvariant() ?? "";
        var byName = name.Length > 0 ? SearchStringUtil.compareStringsRelevance(searchString, name) : 0f;
        if (byName > 0f)
            return byName;
        return
            card.TryGetOne<CardSetData>() is { } set
            && CultureInfo.CurrentCulture.CompareInfo.IndexOf(set.Set, searchString, CompareOptions.IgnoreCase) >= 0
            ? MathF.Max(byName, SetCodeScore)
            : byName;
    }

    /// <summary>Forgets every lot and asks the server again, from the count on.</summary>
    public void RefreshTradeData()
    {
        setLoadingState(true, filterUpdated: false, start: false);
        DataSource.RenderData.ClearAll();
        tradeLots.Clear();
        recordCount = 0;
        TradeStatusLabel.SceneObject.SetActive(true);
        showStatus(TradeTexts.Loading);
        StopRoutine(tradeRoutine);
        tradeRoutine = null;
        pagingLog.Clear();
        message?.WriteSimpleMessage(TradeWire.GetPublicLotsCount);
    }

    /// <summary>
    /// The server could not list the lots: the loading ends, and the status says so, where it would otherwise say that none are up.
    /// The lots that came already stay listed.
    /// </summary>
    public void ListingFailed()
    {
        setLoadingState(false, filterUpdated: false);
        if (DataSource.RenderData.Count == 0)
            showStatus(TradeTexts.ListingFailedBody);
    }

    /// <summary>
    /// Takes the pause between pages, the page size and the soft limit from the session's options where the server gives them; an
    /// option that does not read as a number of the right range leaves its setting as it was.
    /// </summary>
    public void ReadSessionOptions(IReadOnlyDictionary<string, string>? options)
    {
        if (options is null)
            return;
        if (
            options.GetValueOrDefault(TradeWire.PublicPagingOptions.RequestDelay) is { } delayText
            && float.TryParse(delayText, NumberStyles.Float, CultureInfo.InvariantCulture, out var delay)
            && delay >= 0f
        )
            TRADE_REQUEST_DELAY = delay;
        // A page of no lots would never move the list on.
        if (
            options.GetValueOrDefault(TradeWire.PageSizeOptions.Public) is { } pageText
            && int.TryParse(pageText, CultureInfo.InvariantCulture, out var pageSize)
            && pageSize > 0
        )
            TRADE_REQUESTS_PER_CYCLE = pageSize;
        if (
            options.GetValueOrDefault(TradeWire.PublicPagingOptions.SoftLimit) is { } limitText
            && int.TryParse(limitText, CultureInfo.InvariantCulture, out var softLimit)
            && softLimit >= 0
        )
            TRADE_REQUESTS_SOFT_LIMIT = softLimit;
    }

    private void handleLotsRetrievedCount(LotsRetrievedCount count)
    {
        pagingLog.Count(count.Count);
        recordCount = count.Count;
        currentOffset = 0;
        setLoadingState(count.Count > 0, filterUpdated: false);
        if (count.Count <= 0)
            UpdateFilteredLots(preserveScrollPosition: false);
    }

    private void handleLotsRetrieved(LotsRetrieved page)
    {
        pagingLog.Page(page.Lots.Length, currentOffset, recordCount);
        if (page.Lots.Length == 0)
        {
            currentOffset = recordCount;
            setLoadingState(false, filterUpdated: false);
        }
        else
            // A later page replaces what an earlier one held of the same lot.
            foreach (var lot in page.Lots)
                tradeLots[lot.ID] = new(
                    new TradeLotData(lot, privateTrade: false),
                    new TimestampData(lot.ExpirationDate, freezeTimeSpan: true)
                );
        UpdateCurrentLots(preserveScrollPosition: relativeScrollPosition());
    }

    private void handleLotExpired(LotExpired expired)
    {
        // The last lot held may be the one that went: the list is emptied and the status shown then too.
        if (tradeLots.Remove(expired.ID))
            UpdateFilteredLots(preserveScrollPosition: true);
    }

    private void setLoadingState(bool loading, bool filterUpdated, bool start = true)
    {
        if (LoadingTradeData != loading)
        {
            LoadingTradeData = loading;
            OnDataLoadStateChanged?.Invoke(loading);
        }
        if (userFlags is not null)
            showStatus(statusKey(loading));
        // Test whether the routine runs, not whether it is held: the first page finishes before its starter could store it.
        if (loading && start && tradeRoutine is not { IsDone: false })
            tradeRoutine = StartRoutine(requestNextTradeSet(filterUpdated));
        else if (!loading)
        {
            StopRoutine(tradeRoutine);
            tradeRoutine = null;
        }
    }

    private IEnumerator requestNextTradeSet(bool filterUpdated)
    {
        if (currentOffset >= recordCount && !filterUpdated)
            yield break;
        if (currentOffset > 0)
            yield return new WaitForSeconds(TRADE_REQUEST_DELAY);
        message?.Write(TradeRequests.ViewAllPublicTradesWithPagination(currentOffset, TRADE_REQUESTS_PER_CYCLE));
        currentOffset = Math.Min(currentOffset + TRADE_REQUESTS_PER_CYCLE, recordCount);
    }

    protected override void OnCreate()
    {
        userFlags = UserModel.User()?.UserFlags;
        userAccountGuid = (Guid)(UserModel.User()?.AccountID ?? default);
        message = Finder.TryFind<MessageCenterBehaviour>();
        message?.AddListener<LotsRetrievedCount>(handleLotsRetrievedCount);
        message?.AddListener<LotsRetrieved>(handleLotsRetrieved);
        message?.AddListener<LotExpired>(handleLotExpired);
        ReadSessionOptions(BaseUserModel.Current?.ServerSessionInfo?.Options);
        FilterController.DataSource = this;
        cachedFilterVersion = FilterController.Version;
    }

    protected override void OnFrame()
    {
        // Scrolling to the end of the list asks for the next page; a filter change asks once even when every page is in.
        if (LoadingTradeData || DataSource.List is not { } list)
            return;
        var filterChanged = FilterController.Version != cachedFilterVersion;
        if ((currentOffset < recordCount && list.Position >= requestNewTradesScrollThreshold) || filterChanged)
        {
            cachedFilterVersion = FilterController.Version;
            setLoadingState(true, filterUpdated: filterChanged);
        }
    }

    protected override void OnDisabled() => setLoadingState(false, filterUpdated: false);

    protected override void OnDestroyed()
    {
        message?.RemoveListener<LotsRetrievedCount>(handleLotsRetrievedCount);
        message?.RemoveListener<LotsRetrieved>(handleLotsRetrieved);
        message?.RemoveListener<LotExpired>(handleLotExpired);
    }

    private static ArchetypesUtil cards => Finder.FindOrThrow<ArchetypesUtil>();

    private static TradeLot lotOf(DataComposition row) => row.GetOne<TradeLotData>().lot!;

    private float score(TradeLot lot) => GetLotRelevancyScore(lot);

    /// <summary>
    /// A card of one side, where a card that matches only through the other side's tag filter does not count: on the offered
    /// side a card the player tagged for trade, on the wanted side one they tagged as wanted.
    /// </summary>
    private bool passesSide(ArchetypeComponent? card, bool offeredSide)
    {
        if (!CheckFiltersForCard(card))
            return false;
        if (activeModel is not { } model)
            return true;
        var id = (Guid)card!.ArchetypeID;
        var forTrade = model.forTradeFilter.FilterState;
        var wantedTag = model.wantedFilter.FilterState;
        if (offeredSide && forTrade && !wantedTag)
            return ArchetypeFlagsData.Instance.CountOf(id, ArchetypeFlagCounts.Flag.ForTrade) <= 0;
        if (!offeredSide && wantedTag && !forTrade)
            return ArchetypeFlagsData.Instance.CountOf(id, ArchetypeFlagCounts.Flag.Wanted) <= 0;
        return true;
    }

    private bool passesCategory(ArchetypeComponent? card) =>
        card is not null
        && CurrentFilter() switch
        {
            Packs => card.IsPackOrPCD(),
            Gameplay => card.IsGameplayItem(),
            Avatar => card.IsAvatarItem(),
            _ => card.IsCard(),
        };

    private bool relativeScrollPosition() => DataSource.List is { } list && list.Position > KeepScrollAbove;

    private void rememberSearch(string text) => searches.Remember(CurrentFilter(), text);

    // A category that is none of the four has no remembered text: the box keeps what it shows.
    private string rememberedSearch() => searches.Recall(CurrentFilter()) ?? searchBox.Text.Value ?? "";
}
