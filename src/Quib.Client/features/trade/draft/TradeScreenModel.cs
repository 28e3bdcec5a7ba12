namespace jux.trade;

/// <summary>
/// What the trade screen shows and lets the player do: the player's two trade modes, the current view, which views may be chosen,
/// and the drafts and lot sets of the views, each made when first asked for and dropped when the view changes.
/// </summary>
public class TradeScreenModel
{
    public enum ViewMode
    {
        ViewPublic = 0,
        ViewPrivate = 1,
        ViewPosted = 2,
        CreatePrivate = 3,
        CreatePublic = 4,
        History = 5,
    }

    private readonly UserFlagValue publicTradeMode;
    private readonly UserFlagValue friendTradeMode;
    private ViewMode mode = ViewMode.ViewPublic;
    private PublicTradeDraftModel? createPublicTradeModel;
    private PrivateTradeDraftModel? createPrivateTradeModel;
    private TradeLotsModel? viewPublicModel;
    private TradeLotsModel? viewPrivateModel;
    private TradeLotsModel? viewOfferedModel;

    public TradeScreenModel()
    {
        var flags = UserModel.User()?.UserFlags;
        publicTradeMode = flags?.ValueOf(UserFlagKey.TradeMode) ?? UserFlagValue.NOTSET;
        friendTradeMode = flags?.ValueOf(UserFlagKey.FriendTradeMode) ?? UserFlagValue.NOTSET;
        if (!allows(publicTradeMode))
            Mode = ViewMode.ViewPrivate;
    }

    /// <summary>Raised on the model whenever the view changes.</summary>
    public sealed class ModelChangedEvent : FHWEvent;

    public ViewMode Mode
    {
        get => mode;
        set
        {
            if (mode == value)
                return;
            mode = value;
            clearModels();
            this.DispatchEvent(new ModelChangedEvent());
        }
    }

    public bool canPublicTrade => allows(publicTradeMode);

    public bool canFriendTrade => allows(friendTradeMode);

    public PublicTradeDraftModel CreatePublicTradeModel
    {
        get => createPublicTradeModel ??= new(publicTradeMode, friendTradeMode);
        set => createPublicTradeModel = value;
    }

    public PrivateTradeDraftModel CreatePrivateTradeModel
    {
        get => createPrivateTradeModel ??= new(publicTradeMode, friendTradeMode);
        set => createPrivateTradeModel = value;
    }

    public TradeLotsModel ViewPublicModel => viewPublicModel ??= new(TradeLotsModel.OfferSet.Public);

    public TradeLotsModel ViewPrivateModel => viewPrivateModel ??= new(TradeLotsModel.OfferSet.Private);

    public TradeLotsModel ViewOfferedModel => viewOfferedModel ??= new(TradeLotsModel.OfferSet.Posted);

    public bool CreatePublicEnabled => Mode != ViewMode.CreatePublic && canPublicTrade;

    public bool CreatePrivateEnabled => Mode != ViewMode.CreatePrivate && canFriendTrade;

    public bool ViewPublicEnabled => Mode != ViewMode.ViewPublic && canPublicTrade;

    public bool ViewPrivateEnabled => Mode != ViewMode.ViewPrivate && canFriendTrade;

    public bool ViewMyOffersEnabled => Mode != ViewMode.ViewPosted;

    public bool ViewHistoryEnabled => Mode != ViewMode.History;

    /// <summary>Drops the drafts and lot sets without telling anyone.</summary>
    public void clearModels()
    {
        createPublicTradeModel = null;
        createPrivateTradeModel = null;
        viewPublicModel = null;
        viewPrivateModel = null;
        viewOfferedModel = null;
    }

    public virtual void Dispose() => clearModels();

    private static bool allows(UserFlagValue tradeMode) =>
        tradeMode is not (UserFlagValue.NOTSET or UserFlagValue.Closed or UserFlagValue.None);
}
