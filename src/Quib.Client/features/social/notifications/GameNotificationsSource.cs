using fhw.core.social.messages.incoming;
using jux.tournaments;

namespace jux.socialv2;

/// <summary>
/// The game's inbox. What waited at sign-in counts as viewed and does not pop up, except for invitations and last week's board
/// rewards, which no list shows: their command only holds them for the next closed standings. It also remembers which of the private
/// offers that it lists came down untraded during this sign-in, and how, from the server's word of each lot's removal or expiry, so
/// that the offer's view no longer sends the player to look for it.
/// </summary>
public sealed class GameNotificationsSource : KeshNotificationsSource
{
    /// <summary>How a private offer of the inbox came down untraded.</summary>
    public enum OfferEnd
    {
        Withdrawn,
        Expired,
        TurnedDown,
    }

    private readonly HashSet<NotificationID> viewedIds = [];
    private readonly Dictionary<Guid, OfferEnd> endedOffers = [];

    public GameNotificationsSource(SessionProvider provider, Predicate<Notification>? autoAcknowledge = null)
        : base(provider, autoAcknowledge)
    {
        provider.AddListener<LotRemoved>(onLotRemoved);
        provider.AddListener<LotExpired>(onLotExpired);
        provider.AddListener<LotRemovedAndRejected>(onLotTurnedDown);
    }

    public void AddViewed(NotificationID id) => viewedIds.Add(id);

    public bool ViewedContains(NotificationID id) => viewedIds.Contains(id);

    /// <summary>How the private offer of this lot came down during this sign-in, if it did.</summary>
    public OfferEnd? EndOf(Guid lot) => endedOffers.TryGetValue(lot, out var end) ? end : null;

    protected override void postHandle(NotificationsRequested message) =>
        viewedIds.UnionWith(
            All.Where(held => held.Payload is not (FriendInvitation or WeeklyLeaderboardRewards)).Select(held => held.NotificationID)
        );

    private void onLotRemoved(LotRemoved removed)
    {
        if (removed.Reason == TradeWire.RemovalReasons.Cancelled)
            ended(removed.LotID, OfferEnd.Withdrawn);
        else if (removed.Reason == TradeWire.RemovalReasons.Expired)
            ended(removed.LotID, OfferEnd.Expired);
    }

    private void onLotExpired(LotExpired expired) => ended(expired.ID, OfferEnd.Expired);

    private void onLotTurnedDown(LotRemovedAndRejected removed) => ended(removed.LotID, OfferEnd.TurnedDown);

    // Only an offer that the inbox lists is remembered, and its rows are built again.
    private void ended(Guid lot, OfferEnd end)
    {
        if (!Initialized || lot == Guid.Empty || endedOffers.ContainsKey(lot))
            return;
        if (!All.Any(held => held.Payload is LotCreatedForYou offer && offer.LotID == lot))
            return;
        endedOffers[lot] = end;
        markDirty();
    }
}
