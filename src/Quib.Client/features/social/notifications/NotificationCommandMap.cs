/*
 * Turns a notification into the command that presents it, by looking up its payload's message name
 * in a fixed table of factories; NotificationConsumer yields the result to run it.
 */
using fhw.core.social.messages.incoming;
using jux.tournaments;
using jux.trade;

namespace jux.socialv2;

/// <summary>Finds the command that presents a notification.</summary>
public static class NotificationCommandMap
{
    /// <summary>
    /// Keys are compared with the payload's MessageName, and each factory casts, so a key paired
    /// with the wrong type throws only when such a notification arrives. BonusProductsFulfilled
    /// derives from ProductsFulfilled and shares its command, which picks the bonus texts by the
    /// runtime type.
    /// </summary>
    private static readonly Dictionary<string, Func<NetworkMessageEvent, Command>> commandFactories = new()
    {
        [nameof(FriendInvitation)] = payload => new FriendInvitationCommand((FriendInvitation)payload),
        [nameof(LotCreatedForYou)] = payload => new LotCreatedForYouCommand((LotCreatedForYou)payload),
        [nameof(ProductsFulfilled)] = payload => new ProductsFulfilledCommand((ProductsFulfilled)payload),
        [nameof(BonusProductsFulfilled)] = payload => new ProductsFulfilledCommand((ProductsFulfilled)payload),
        [nameof(ProductsOpened)] = payload => new ProductsOpenedCommand((ProductsOpened)payload),
        [nameof(TradeCompleted)] = payload => new TradeCompletedCommand((TradeCompleted)payload),
        [nameof(TournamentCompleted)] = payload => new TournamentCompletedCommand((TournamentCompleted)payload),
        [nameof(WeeklyLeaderboardRewards)] = payload => new WeeklyLeaderboardRewardsCommand((WeeklyLeaderboardRewards)payload),
        [nameof(MonthlyLeaderboardRewards)] = payload => new MonthlyLeaderboardRewardsCommand((MonthlyLeaderboardRewards)payload),
    };

    /// <summary>
    /// Gives a Noop, not null or an exception, when the payload could not be read as a message or
    /// its name has no entry.
    /// </summary>
    public static Command GetCommandByNotification(Notification notification) =>
        notification.Payload is { } payload && commandFactories.TryGetValue(payload.MessageName, out var create)
            ? create(payload)
            : new Noop();
}
