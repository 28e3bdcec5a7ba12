using jux.play;

namespace jux.shop;

/// <summary>What a day of the login schedule pays.</summary>
public enum DailyPrizeType
{
    UnSet = 0,
    Booster = 1,
    Coin = 2,
    Ticket = 3,
    Deck = 4,
    Card = 5,
}

/// <summary>One day's prize: its kind, the archetype it grants (or the empty one) and how many.</summary>
public readonly record struct DailyPrizeData(DailyPrizeType PrizeType, Guid PrizeGuid, int Amount);

/// <summary>
/// The week of daily login prizes, for the landing page's views: three days in the player's first week, five after. The list is
/// built once the card definitions are loaded, because a prize's kind may depend on its archetype.
/// </summary>
public sealed class DailyLoginModel : NamedModel
{
    public const string Name = "DailyLoginModel";
    public const int NewbieWeekDays = 3;
    public const int WeekDays = 5;

    private const int NewbieWeekActivations = 4;

    /// <summary>The amount of a prize whose kind the client does not know.</summary>
    private const int UnknownAmount = -1;

    public DailyLoginModel(string name, DailyLogin message)
        : base(name)
    {
        NextRewardTimestamp = message.NextRewardTimestamp;
        NewbieWeek = message.Activations < NewbieWeekActivations;
        CommandUtil.Execute(buildPrizeList(message));
    }

    public bool NewbieWeek { get; set; }

    /// <summary>Zero-based.</summary>
    public int TodayIndex { get; set; }

    /// <summary>Nothing until the card definitions have been loaded.</summary>
    public List<DailyPrizeData>? RewardList { get; set; }

    /// <summary>Milliseconds of server time.</summary>
    public float NextRewardTimestamp { get; set; }

    public DailyPrizeData TodayPrize => RewardList is { } list && TodayIndex >= 0 && TodayIndex < list.Count ? list[TodayIndex] : default;

    private IEnumerator buildPrizeList(DailyLogin message)
    {
        TodayIndex = message.RewardDay - 1;
        var dayLimit = NewbieWeek ? NewbieWeekDays : WeekDays;
        while (!Archetypes.Find().Initialized)
            yield return null;
        List<DailyPrizeData> prizes = [];
        for (var day = 0; day < message.WeeksRewards.Length && day < dayLimit; day++)
        {
            if (message.WeeksRewards[day] is [var first, ..] rewards)
                prizes.Add(classify(rewards, first));
        }
        RewardList = prizes;
    }

    private static DailyPrizeData classify(GameRewardDefinition[] rewards, GameRewardDefinition first)
    {
        var guid = (Guid)first.RewardProductID;
        if (rewards.Length > 1 && first.RewardType == DailyLoginWire.ProductType)
        {
            var type = first.Name == DailyLoginWire.BoosterName ? DailyPrizeType.Booster : DailyPrizeType.UnSet;
            if (RewardArchetypes.Of(first.RewardProductID) is { } archetype)
            {
                if (archetype.TryGetOne<ProductComponent>() is { } product)
                    type =
                        product.IsDeck ? DailyPrizeType.Deck
                        : product.IsPack ? DailyPrizeType.Booster
                        : type;
                if (archetype.TryGetOne<CardTypeData>() is not null)
                    type = DailyPrizeType.Card;
            }
            var amount = rewards.Where(reward => reward.RewardType == DailyLoginWire.ProductType).Sum(reward => reward.RewardAmount);
            return new(type, guid, amount);
        }

        var kind = first.RewardType switch
        {
            DailyLoginWire.BoosterType => first.Name == DailyLoginWire.BoosterPackName ? DailyPrizeType.Booster : DailyPrizeType.UnSet,
            DailyLoginWire.ProductType => first.Name == DailyLoginWire.BoosterName ? DailyPrizeType.Booster : productKind(first),
            DailyLoginWire.TokensType => DailyPrizeType.Coin,
            DailyLoginWire.TicketsType => DailyPrizeType.Ticket,
            _ => (DailyPrizeType?)null,
        };
        return kind is { } known ? new(known, guid, first.RewardAmount) : new(DailyPrizeType.UnSet, guid, UnknownAmount);
    }

    private static DailyPrizeType productKind(GameRewardDefinition reward)
    {
        var archetype = RewardArchetypes.Of(reward.RewardProductID);
        if (archetype?.TryGetOne<CardTypeData>() is not null)
            return DailyPrizeType.Card;
        return archetype?.TryGetOne<ProductComponent>() switch
        {
            { IsDeck: true } => DailyPrizeType.Deck,
            { IsPack: true } => DailyPrizeType.Booster,
            _ => DailyPrizeType.UnSet,
        };
    }
}
