namespace jux.trade;

/// <summary>
/// One set of lots as the server last listed it, as views that a list can filter and sort: the public lots, the lots and
/// counter-offers meant for the player, or the player's own. It does not page: each refresh asks for the whole set.
/// </summary>
public class TradeLotsModel
{
    public enum OfferSet
    {
        Public = 0,
        Private = 1,
        Posted = 2,
        History = 3,
    }

    public enum SortBy
    {
        Partner = 0,
        Expire = 1,
        UNSET = 2,
    }

    /// <summary>Empty, so that a fresh model asks for the whole set and its filter passes every lot.</summary>
    public const string DefaultFilter = "";

    public const int MinimumSearchLength = 3;

    private const string NameSeparator = "\n";

    private readonly OfferSet offerSet;
    private readonly MessageCenterBehaviour messageCenter;
    private VersionedList<TradeOfferView>? allLots;
    private FilteredVersionedList<TradeOfferView>? filteredLots;
    private string filterString = DefaultFilter;

    public TradeLotsModel(OfferSet offerSet)
    {
        SortMethod = SortBy.UNSET;
        this.offerSet = offerSet;
        messageCenter = Finder.FindOrThrow<MessageCenterBehaviour>();
        switch (offerSet)
        {
            case OfferSet.Public:
                messageCenter.AddListener<LotsRetrieved>(onLotsRetrieved);
                break;
            case OfferSet.Private:
                messageCenter.AddListener<PrivateLotsRetrieved>(onPrivateLotsRetrieved);
                break;
            case OfferSet.Posted:
                messageCenter.AddListener<MyLotsRetrieved>(onMyLotsRetrieved);
                break;
            case OfferSet.History:
                messageCenter.AddListener<TradeHistoryRetrieved>(onTradeHistoryRetrieved);
                break;
            default:
                Log.Error($"A trade lots model cannot hold the set {offerSet}.");
                return;
        }
        Refresh();
    }

    public VersionedList<TradeOfferView> AllLots
    {
        get => allLots ??= [];
        set => allLots = value;
    }

    public FilteredVersionedList<TradeOfferView> FilteredLots => filteredLots ??= new(AllLots) { Filter = matches, Sort = compare };

    public string FilterString
    {
        get => filterString;
        set
        {
            if (value != filterString)
                filterString = value;
        }
    }

    public bool FilterUnacceptable { get; set; }

    public SortBy SortMethod { get; set; }

    public bool SortAscending { get; set; }

    public void Refresh()
    {
        var searching = filterString.Length > MinimumSearchLength - 1;
        switch (offerSet)
        {
            case OfferSet.Public:
                if (!searching)
                    messageCenter.SendSimpleMessage(TradeWire.GetAllPublicLots);
                else if (SearchRequest(filterString) is { } search)
                    messageCenter.SendMessage(search);
                break;
            case OfferSet.Private:
                if (!searching)
                    messageCenter.SendSimpleMessage(TradeWire.GetAllPrivateLots);
                break;
            case OfferSet.Posted:
                if (!searching)
                    messageCenter.SendSimpleMessage(TradeWire.GetMyLots);
                break;
            case OfferSet.History:
                if (!searching)
                    messageCenter.SendMessage(TradeRequests.ViewTradeHistory((Guid)signedIn()?.AccountID, 0));
                break;
            default:
                Log.Error($"A trade lots model cannot refresh the set {offerSet}.");
                break;
        }
    }

    /// <summary>
    /// A search for the lots that hold a card whose name contains the query; none for a short query or one that names nothing.
    /// </summary>
    public static RequestMap? SearchRequest(string query)
    {
        var text = query.Trim().ToLowerInvariant();
        if (text.Length < MinimumSearchLength)
            return null;
        Guid[] found =
        [
            .. Archetypes
                .Find()
                .All.Values.Where(card => card.TryGetOne<NameLookup>()?.Name?.Contains(text, StringComparison.OrdinalIgnoreCase) == true)
                .Select(card => (Guid)card.ArchetypeID),
        ];
        return found.Length == 0 ? null : TradeRequests.SearchForLots(found);
    }

    /// <summary>The history set keeps no views; a subclass may.</summary>
    protected virtual void onTradeHistoryRetrieved(TradeHistoryRetrieved message) { }

    private void onLotsRetrieved(LotsRetrieved message) => replace(message.Lots.Where(isLive).Select(lot => new TradeOfferView(lot)));

    // Every counter-offer follows the lots, also one that the server lists among them as the lot that carries it: its view is the
    // answer itself, the cards given against the cards of the lot it answers, without a partner or an expiry of its own.
    private void onPrivateLotsRetrieved(PrivateLotsRetrieved message) =>
        replace(
            mayTrade()
                ? message
                    .Lots.Select(lot => new TradeOfferView(lot))
                    .Concat(message.CounterOffers.Select(offer => new TradeOfferView(offer)))
                : []
        );

    private void onMyLotsRetrieved(MyLotsRetrieved message) =>
        replace(mayTrade() ? message.Lots.Where(isLive).Select(lot => new TradeOfferView(lot)) : []);

    private void replace(IEnumerable<TradeOfferView> views)
    {
        AllLots.Clear();
        foreach (var view in views)
            AllLots.Add(view);
    }

    // A lot that someone holds stays listed after its time, as the device's clock tells it.
    private static bool isLive(TradeLot lot) => !lot.LotExpired() || lot.LockedBy != Guid.Empty;

    private static bool mayTrade() => signedIn()?.UserFlags?.CanTrade == true;

    private static UserModel? signedIn() => Finder.FindOrThrow<FHWDataManager>().Get<UserModel>(BaseUserModel.Name);

    private bool matches(TradeOfferView view)
    {
        var names = string.Concat(
            view.OfferingCards.Concat(view.InExchangeForCards)
                .Select(stack => stack.Archetype.TryGetOne<NameLookup>()?.Name + NameSeparator)
        );
        return names.ToLowerInvariant().Contains(filterString.ToLowerInvariant(), StringComparison.Ordinal)
            && (!FilterUnacceptable || view.Acceptable);
    }

    private int compare(TradeOfferView x, TradeOfferView y) =>
        SortMethod switch
        {
            SortBy.Partner => TradeOfferView.ComparePartner(x, y, SortAscending),
            SortBy.Expire => TradeOfferView.CompareExpire(x, y, SortAscending),
            _ => 0,
        };
}
