using Quib.LocalServer.Accounts;
using Quib.LocalServer.Collection;

namespace Quib.LocalServer.Daily;

/// <summary>
/// The daily reward track: five tiers that versus wins climb, one a win, with a ticket at the third and two at the last. A new track
/// begins at every midnight (UTC), and with it the player's wins start again from none.
/// </summary>
public sealed class DailyTrail(Server server)
{
    public const string TrackName = "Lantern Trail";
    public const string TierTokensName = "DailyTrailTokens";
    public const string TierTicketName = "DailyTrailTicket";
    public const string TierDescription = "daily.reward.tier";

    /// <summary>What each tier pays; the tickets are the big rewards.</summary>
    public static readonly (int Currency, int Amount, bool Special)[] Tiers =
    [
        (AttributeIds.Tokens, 5, false),
        (AttributeIds.Tokens, 5, false),
        (AttributeIds.Tickets, 1, true),
        (AttributeIds.Tokens, 10, false),
        (AttributeIds.Tickets, 2, true),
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

    private static object Reward((int Currency, int Amount, bool Special) tier) =>
        tier.Currency == AttributeIds.Tokens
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
