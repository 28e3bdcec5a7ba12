using fhw.core.achievements.kesh;
using fhw.core.keshServer.messages;
using fhw.core.social.messages.incoming;
using jux.tournaments;
using Kind = jux.socialv2.SocialNotificationModel.NotificationType;

namespace jux.socialv2;

/// <summary>Makes the inbox's rows from the notifications that the server keeps for the player, afresh whenever they change.</summary>
public sealed class SocialNotificationsController : Behaviour, ISubscriber
{
    /// <summary>How long after a view the list is built again, once the server has let the notification go.</summary>
    public const float RebuildDelay = 0.3f;

    [Authored]
    public ListView NotificationsUIList = null!;

    private SubscriptionProvider? provider;
    private NotificationListData? listData;
    private ulong cachedVersion;

    public List<SocialNotificationModel> NotificationsList { get; } = [];

    public Notifications? notificationsProvider { get; private set; }

    public DataComposition? Data { get; private set; }

    public void Republish()
    {
        if (provider?.Data is not { } composition || composition == Data)
            return;
        Data = composition;
        listData = composition.TryGetOne<NotificationListData>();
        cachedVersion = ulong.MaxValue;
    }

    public void ManagedUpdate()
    {
        if (listData is null || listData.Version == cachedVersion)
            return;
        cachedVersion = listData.Version;
        UpdateNotificationsList();
        UpdateNotificationUIList();
    }

    public void UpdateNotificationsList()
    {
        NotificationsList.Clear();
        var notifications = listData?.Notifications ?? [];
        // A private offer that the player has taken since says so, where the finished trade still waits beside it; one that its
        // sender withdrew, that ran out, that the player turned down or answered with a counter-offer meanwhile says that instead.
        var traded = notifications.Select(each => each.Payload).OfType<TradeCompleted>().Select(trade => trade.LotID).ToHashSet();
        var inbox = notificationsProvider?.Source as GameNotificationsSource;
        foreach (var notification in notifications)
        {
            if (notification.Payload is AchievementCompleted or FriendInvitation)
                continue;

            var model = Build(notification.Payload);
            if (notification.Payload is LotCreatedForYou { LotID: var lot } offer && lot != Guid.Empty && endOf(lot) is { } key)
                model.PopupMessage = L.LT(key, PlayerNames.Shown(offer.ByUserName)) ?? "";
            (model.Controller, model.NotificationId) = (this, notification.NotificationID);
            NotificationsList.Add(model);
        }

        string? endOf(Guid lot) =>
            traded.Contains(lot)
                ? SocialTexts.InboxPrivateOfferTraded
                : inbox?.EndOf(lot) switch
                {
                    GameNotificationsSource.OfferEnd.Withdrawn => SocialTexts.InboxPrivateOfferWithdrawn,
                    GameNotificationsSource.OfferEnd.Expired => SocialTexts.InboxPrivateOfferExpired,
                    GameNotificationsSource.OfferEnd.TurnedDown => SocialTexts.InboxPrivateOfferTurnedDown,
                    GameNotificationsSource.OfferEnd.Countered => SocialTexts.InboxPrivateOfferCountered,
                    GameNotificationsSource.OfferEnd.CounterTaken => SocialTexts.InboxCounterTaken,
                    GameNotificationsSource.OfferEnd.CounterTurnedDown => SocialTexts.InboxCounterTurnedDown,
                    GameNotificationsSource.OfferEnd.CounterExpired => SocialTexts.InboxCounterExpired,
                    GameNotificationsSource.OfferEnd.CounterWithdrawn => SocialTexts.InboxCounterWithdrawn,
                    _ => null,
                };
    }

    public void UpdateNotificationUIList() => NotificationsUIList.ReloadData(hard: true);

    public void DismissAllNotifications() => notificationsProvider?.AcknowledgeAll();

    public void dismissNotification(NotificationID id) => notificationsProvider?.Acknowledge(id);

    /// <summary>Builds the list again a moment after a view, when the server has let the notification go.</summary>
    public void RebuildSoon() => StartRoutine(rebuildAfterDelay());

    /// <summary>The row of a notification's payload: its sender, its text and what its view shows.</summary>
    public static SocialNotificationModel Build(NetworkMessageEvent? payload)
    {
        var sender = L.LT(SocialTexts.InboxSender) ?? "";
        string localized(string key) => L.LT(key) ?? "";
        var model = new SocialNotificationModel
        {
            FromText = sender,
            ConfirmKey = CommonTexts.Ok,
            Payload = payload,
        };
        switch (payload)
        {
            case TradeCompleted trade:
                (model.MessageText, model.PopupTitle, model.PopupMessage) = Same(localized(SocialTexts.InboxTradeCompleted));
                (model.ItemsLost, model.ItemsReceived) = (CountOf(trade.Given), CountOf(trade.Received));
                model.Type = Kind.TradeCompleted;
                break;
            case ProductsFulfilled products:
                var bonus = products is BonusProductsFulfilled;
                model.MessageText = localized(bonus ? SocialTexts.InboxBonus : SocialTexts.InboxProducts);
                // The inbox gives a bonus its own words, whatever it holds.
                (model.PopupTitle, model.PopupMessage) = bonus ? ProductsDialog.BonusTexts : ProductsDialog.DeliveryTexts(products);
                model.ConfirmKey = ProductsDialog.ConfirmKey;
                model.Items = [.. (products.Items ?? []).Where(item => item.ArchetypeID is not null && !ProductsDialog.IsHidden(item))];
                model.Type = Kind.ProductsFulfilled;
                break;
            case TournamentCompleted:
                model.MessageText = localized(SocialTexts.InboxTournament);
                (model.PopupTitle, model.PopupMessage) = (SocialTexts.InboxTournament, SocialTexts.InboxTournamentBody);
                model.Type = Kind.TournamentCompleted;
                break;
            case LotExpired expired:
                (model.MessageText, model.PopupTitle) = (localized(SocialTexts.InboxLotExpired), localized(SocialTexts.InboxLotExpired));
                model.PopupMessage = localized(SocialTexts.InboxLotExpiredBody);
                model.ConfirmKey = ProductsDialog.ConfirmKey;
                model.Items = [.. expired.Items];
                model.ItemsLost = CountOf(expired.Items);
                model.ItemsReceived = new(expired.CardPrice);
                model.Type = Kind.LotExpired;
                break;
            case ProductsOpened opened:
                model.MessageText = localized("shop.opened.title");
                (model.PopupTitle, model.PopupMessage) = ("shop.opened.title", "shop.opened.text");
                model.Items = [.. (opened.Items ?? []).Where(item => !ProductsDialog.IsHidden(item))];
                model.Type = Kind.ProductsOpened;
                break;
            case ProductsPurchased:
                (model.FromText, model.MessageText, model.PopupTitle) = Same(localized(SocialTexts.InboxPurchased));
                model.PopupMessage = model.MessageText;
                (model.Payload, model.Type) = (null, Kind.GeneralNotification);
                break;
            case DeckUpdated updated:
                model.MessageText = localized(SocialTexts.InboxDeckUpdated);
                model.PopupTitle = SocialTexts.InboxDeckUpdated;
                var deck = DeckModel.Decks.FirstOrDefault(each => Equals(each.DeckID, updated.DeckID));
                model.PopupMessage = L.LT(SocialTexts.InboxDeckUpdatedBody, deck is null ? "" : deck.ShownName()) ?? "";
                model.Type = Kind.DeckUpdated;
                break;
            case LotCreatedForYou offer:
                model.FromText = PlayerNames.Shown(offer.ByUserName);
                var counter = offer.IsCounterOffer;
                model.MessageText = localized(counter ? SocialTexts.InboxCounterOfferRow : SocialTexts.InboxPrivateOfferRow);
                model.PopupTitle =
                    L.LT(counter ? SocialTexts.InboxCounterOfferTitle : SocialTexts.InboxPrivateOfferTitle, model.FromText) ?? "";
                model.PopupMessage =
                    L.LT(counter ? SocialTexts.InboxCounterOfferBody : SocialTexts.InboxPrivateOfferBody, model.FromText) ?? "";
                model.AccentColor = SocialNotificationModel.PrivateOfferColor;
                model.Type = Kind.PrivateTradeOffer;
                break;
            case UserHasBeenReported:
                model.FromText = localized(SocialTexts.InboxReportedSender);
                model.MessageText = localized(SocialTexts.InboxReported);
                (model.PopupTitle, model.PopupMessage) = (SocialTexts.InboxReportedSender, SocialTexts.InboxReportedBody);
                model.Type = Kind.UserReported;
                break;
            default:
                var name = payload?.MessageName ?? "";
                (model.FromText, model.MessageText, model.PopupTitle) = Same(name);
                model.PopupMessage = name;
                (model.Payload, model.Type) = (null, Kind.GeneralNotification);
                break;
        }
        return model;
    }

    protected override void OnStart()
    {
        notificationsProvider = Finder.TryFind<Notifications>();
        SubscriptionProvider.Subscribe(this, out provider);
    }

    protected override void OnDestroyed() => SubscriptionProvider.Unsubscribe(provider, this);

    private IEnumerator rebuildAfterDelay()
    {
        yield return new WaitForSeconds(RebuildDelay);
        UpdateNotificationsList();
        UpdateNotificationUIList();
    }

    private static (string, string, string) Same(string text) => (text, text, text);

    private static Dictionary<Guid, int> CountOf(IEnumerable<Item> items) =>
        items.Where(item => item.ArchetypeID is not null).CountBy(item => (Guid)item.ArchetypeID).ToDictionary();
}
