using Quib.LocalServer.Accounts;
using Quib.LocalServer.Collection;

namespace Quib.LocalServer.Daily;

/// <summary>
/// The daily reward track: five tiers that versus wins climb, one a win, with a ticket at the third, a creature card at the fourth
/// and two tickets at the last. A new track begins at every midnight (UTC), and with it the player's wins start again from none.
/// </summary>
public sealed class DailyTrail(Server server)
{
    public const string TrackName = "Lantern Trail";
    public const string TierTokensName = "DailyTrailTokens";
    public const string TierTicketName = "DailyTrailTicket";
    public const string TierDescription = "daily.reward.tier";

    /// <summary>A tier pays an amount of a currency, or the creature card at that position in the catalogue.</summary>
    public sealed record Tier(int Currency, int Amount, bool Special, int? Creature = null);

    /// <summary>What each tier pays; the tickets are the big rewards.</summary>
    public static readonly Tier[] Tiers =
    [
        new(AttributeIds.Tokens, 5, false),
        new(AttributeIds.Tokens, 5, false),
        new(AttributeIds.Tickets, 1, true),
        new(0, 1, false, Creature: 9),
        new(AttributeIds.Tickets, 2, true),
    ];

    private AccountBook book => server.Service<AccountBook>();

    public DateTimeOffset TrackStart => new(server.Now.UtcDateTime.Date, TimeSpan.Zero);

    public DateTimeOffset NextExpiry => TrackStart.AddDays(1);

    /// <summary>The track as the client reads it.</summary>
    public object Track() =>
        new
        {
            name = TrackName,
            isDefault = true,
            rewardTiers = Tiers.Select(
                (tier, index) =>
                    new
                    {
                        wins = index + 1,
                        isDefaultReward = !tier.Special,
                        isSpecialReward = tier.Special,
                        rewards = new[] { Reward(tier) },
                    }
            ),
        };

    /// <summary>The player's wins on today's track: none when the last counted win was on an earlier track.</summary>
    public Progress ProgressOf(Guid account)
    {
        var stored = book.Attribute<Progress>(account, AttributeIds.DailyRewardTrackProgress);
        return stored is not null && stored.MostRecentWin >= TrackStart.ToUnixTimeMilliseconds() ? stored : new Progress(0, 0);
    }

    /// <summary>Stores the player's progress as it stands today and tells the client.</summary>
    public void PublishProgress(Guid account)
    {
        var progress = ProgressOf(account);
        book.SetAttribute(account, AttributeIds.DailyRewardTrackProgress, progress);
        book.Publish(account, AttributeIds.DailyRewardTrackProgress, progress);
    }

    /// <summary>
    /// A won versus game moves the player a tier up and pays that tier; on a complete track it counts nothing. The rewards it gives
    /// go into the game's reward list.
    /// </summary>
    public IReadOnlyList<object> RecordWin(Guid account)
    {
        var progress = ProgressOf(account);
        if (progress.Wins >= Tiers.Length)
            return [];
        var tier = Tiers[progress.Wins];
        if (CardOf(tier) is { } card)
            server.Service<Inventory>().Grant(account, [card], tradable: false);
        else
            server.Service<Wallets>().TryChange(account, tier.Currency, tier.Amount);
        var reached = new Progress(progress.Wins + 1, server.Now.ToUnixTimeMilliseconds());
        book.SetAttribute(account, AttributeIds.DailyRewardTrackProgress, reached);
        book.Publish(account, AttributeIds.DailyRewardTrackProgress, reached);
        return
        [
            new
            {
                name = DailyTrackWire.TrackAdvancedReward,
                rewardType = DailyTrackWire.TrackRewardType,
                rewardAmount = reached.Wins,
            },
        ];
    }

    /// <summary>The creature card that a tier pays, if it pays one.</summary>
    public Guid? CardOf(Tier tier)
    {
        if (tier.Creature is not { } position)
            return null;
        var creatures = server.Catalog.Released.OfType<CreatureCard>().ToList();
        return creatures[position % creatures.Count].Id;
    }

    private object Reward(Tier tier) =>
        CardOf(tier) is { } card
            ? (object)
                new
                {
                    name = EndOfGameWire.ArchetypeType,
                    rewardType = EndOfGameWire.ArchetypeType,
                    rewardAmount = tier.Amount,
                    rewardProductID = card,
                }
        : tier.Currency == AttributeIds.Tokens
            ? new
            {
                name = TierTokensName,
                rewardType = EndOfGameWire.TokensType,
                rewardAmount = tier.Amount,
                rewardDescription = Json.Text(TierDescription),
            }
        : new
        {
            name = TierTicketName,
            rewardType = EndOfGameWire.PromoTicketType,
            rewardAmount = tier.Amount,
            rewardDescription = Json.Text(TierDescription),
        };

    /// <summary>The value of the account attribute: the wins on the track and the server time of the last one, in milliseconds.</summary>
    public sealed record Progress(int Wins, long MostRecentWin);
}
