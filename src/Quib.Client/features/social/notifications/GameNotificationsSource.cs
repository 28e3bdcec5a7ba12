using fhw.core.social.messages.incoming;
using jux.tournaments;

namespace jux.socialv2;

/// <summary>
/// The game's inbox. What waited at sign-in counts as viewed and does not pop up, except for invitations and last week's board
/// rewards, which no list shows: their command only holds them for the next closed standings. It also remembers which of the private
/// offers that it lists came down untraded during this sign-in, and how, from the server's word of each lot's removal or expiry, so
/// that the offer's view no longer sends the player to look for it. An offer that the player answered with a counter-offer comes down
/// too, but the server tells that only to its sender, and its reply to the player names the counter-offer alone: the lot answered is
/// the one that the player's counter-offer was sent for. That reply names the counter-offer's own lot, whose end then becomes the
/// offer's: taken, turned down, run out or withdrawn. The server keeps the notice of an offer so answered, naming the counter-offer
/// and its end once it has one, so that a later sign-in's inbox still says what came of it.
/// </summary>
public sealed class GameNotificationsSource : KeshNotificationsSource
{
    /// <summary>How a private offer of the inbox came down untraded.</summary>
    public enum OfferEnd
    {
        Withdrawn,
        Expired,
        TurnedDown,
        Countered,
        CounterTaken,
        CounterTurnedDown,
        CounterExpired,
        CounterWithdrawn,
    }

    private readonly SessionProvider provider;
    private readonly HashSet<NotificationID> viewedIds = [];
    private readonly HashSet<NotificationID> choosing = [];
    private readonly Dictionary<(NotificationID Delivery, string Set), int> chosen = [];
    private readonly Dictionary<Guid, OfferEnd> endedOffers = [];

    // The counter-offers that answered an offer of the inbox, each by its own lot, to the lot that it answered.
    private readonly Dictionary<Guid, Guid> counters = [];

    // The lot that the counter-offer awaiting its reply answers: one goes out at a time, as its dialog closes once it is sent.
    private Guid? counterSentFor;

    public GameNotificationsSource(SessionProvider provider, Predicate<Notification>? autoAcknowledge = null)
        : base(provider, autoAcknowledge)
    {
        this.provider = provider;
        provider.AddListener<LotRemoved>(onLotRemoved);
        provider.AddListener<LotExpired>(onLotExpired);
        provider.AddListener<LotRemovedAndRejected>(onLotTurnedDown);
        provider.AddListener<CounterCreated>(onCounterCreated);
        provider.AddListener<Notification>(onNotification);
        provider.AddListener<ErrorCreatingLot>(onErrorCreatingLot);
        provider.AddListener<SessionProvider.Disconnected>(onDisconnected);
    }

    public override void Release()
    {
        provider.RemoveListener<LotRemoved>(onLotRemoved);
        provider.RemoveListener<LotExpired>(onLotExpired);
        provider.RemoveListener<LotRemovedAndRejected>(onLotTurnedDown);
        provider.RemoveListener<CounterCreated>(onCounterCreated);
        provider.RemoveListener<Notification>(onNotification);
        provider.RemoveListener<ErrorCreatingLot>(onErrorCreatingLot);
        provider.RemoveListener<SessionProvider.Disconnected>(onDisconnected);
        base.Release();
    }

    public void AddViewed(NotificationID id) => viewedIds.Add(id);

    public bool ViewedContains(NotificationID id) => viewedIds.Contains(id);

    /// <summary>
    /// Takes a delivery of boosters whose filling the player chooses for the one choice that asks about it; false when another has
    /// it already, which would ask for the same boosters twice and open the player's own with the second answer.
    /// </summary>
    public bool TakeForChoice(NotificationID id) => choosing.Add(id);

    /// <summary>Lets a delivery go from the choice that took it, which ended without asking about all its boosters.</summary>
    public void ReleaseFromChoice(NotificationID id) => choosing.Remove(id);

    /// <summary>True while a choice asks about the boosters of this delivery.</summary>
    public bool TakenForChoice(NotificationID id) => choosing.Contains(id);

    /// <summary>
    /// How many of a delivery's boosters of one set have been settled by a choice during this session, opened as chosen or found
    /// gone. The delivery as the server lists it at the next sign-in names only those still to choose for.
    /// </summary>
    public int ChosenFor(NotificationID id, string set) => chosen.GetValueOrDefault((id, set));

    public void MarkChosen(NotificationID id, string set, int boosters)
    {
        if (boosters > 0)
            chosen[(id, set)] = ChosenFor(id, set) + boosters;
    }

    /// <summary>
    /// The player sends a counter-offer to this lot; once the server has made it, a private offer of the lot is answered.
    /// </summary>
    public void CounterOfferSent(Guid lot) => counterSentFor = lot;

    /// <summary>How the private offer of this lot came down during this sign-in, if it did.</summary>
    public OfferEnd? EndOf(Guid lot) => endedOffers.TryGetValue(lot, out var end) ? end : null;

    protected override void postHandle(NotificationsRequested message)
    {
        viewedIds.UnionWith(
            All.Where(held => held.Payload is not (FriendInvitation or WeeklyLeaderboardRewards)).Select(held => held.NotificationID)
        );
        var answered = All.Select(held => held.Payload).OfType<LotCreatedForYou>().Where(offer => offer.Counter != Guid.Empty).ToList();
        foreach (var offer in answered)
        {
            var end = counterEndOf(offer.CounterEnd);
            endedOffers[offer.LotID] = end ?? OfferEnd.Countered;
            // A counter-offer that still stands may yet end during this sign-in.
            if (end is null)
                counters[offer.Counter] = offer.LotID;
        }
        if (answered.Count > 0)
            markDirty();
    }

    private static OfferEnd? counterEndOf(string? reason) =>
        reason switch
        {
            TradeWire.RemovalReasons.Sold => OfferEnd.CounterTaken,
            TradeWire.RemovalReasons.Rejected => OfferEnd.CounterTurnedDown,
            TradeWire.RemovalReasons.Expired => OfferEnd.CounterExpired,
            TradeWire.RemovalReasons.Cancelled => OfferEnd.CounterWithdrawn,
            _ => null,
        };

    // A session's choices end with it: the server's list of the next names what they left to choose for.
    private void onDisconnected() => chosen.Clear();

    private void onLotRemoved(LotRemoved removed)
    {
        if (counters.ContainsKey(removed.LotID))
        {
            if (counterEndOf(removed.Reason) is { } end)
                counterEnded(removed.LotID, end);
        }
        else if (removed.Reason == TradeWire.RemovalReasons.Cancelled)
            ended(removed.LotID, OfferEnd.Withdrawn);
        else if (removed.Reason == TradeWire.RemovalReasons.Expired)
            ended(removed.LotID, OfferEnd.Expired);
    }

    private void onLotExpired(LotExpired expired)
    {
        if (counters.ContainsKey(expired.ID))
            counterEnded(expired.ID, OfferEnd.CounterExpired);
        else
            ended(expired.ID, OfferEnd.Expired);
    }

    // The counter-offer taken comes as a completed trade of its lot, in the inbox like any other.
    private void onNotification(Notification notification)
    {
        if (notification.Payload is TradeCompleted done)
            counterEnded(done.LotID, OfferEnd.CounterTaken);
    }

    private void onLotTurnedDown(LotRemovedAndRejected removed) => ended(removed.LotID, OfferEnd.TurnedDown);

    private void onCounterCreated(CounterCreated created)
    {
        if (counterSentFor is not { } lot)
            return;
        counterSentFor = null;
        ended(lot, OfferEnd.Countered);
        if (created.LotID != Guid.Empty && EndOf(lot) == OfferEnd.Countered)
            counters[created.LotID] = lot;
    }

    private void counterEnded(Guid counter, OfferEnd end)
    {
        if (!counters.Remove(counter, out var lot))
            return;
        endedOffers[lot] = end;
        markDirty();
    }

    // A refused counter-offer leaves the lot standing; a refusal of any other lot forgets the counter-offer too, which then marks nothing.
    private void onErrorCreatingLot(ErrorCreatingLot error) => counterSentFor = null;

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
