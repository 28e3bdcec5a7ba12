using Quib.Content.Products;
using Quib.LocalServer.Collection;
using Quib.LocalServer.Decks;

namespace Quib.LocalServer.Scenarios;

/// <summary>
/// What the trainer challenge gives. Every won game shows the stars of the difficulty it was played at, and takes a card of the
/// trainer's deck into the ready-made deck that won (<see cref="ChallengeDeckUnlocks"/>). The first win over a trainer pays the trainer's
/// place on the league's reward track (tokens, a pack for the last), the win that completes a league pays the league's large prize,
/// and each star first reached against a trainer pays its own reward. The scenarios show the same rewards that a win pays, from here.
/// </summary>
internal static class ChallengeRewards
{
    public const string StarsReward = "TCStars";

    /// <summary>Each trainer but a league's last gives this many tokens times their place in the league.</summary>
    public const int TrackTokens = 50;

    /// <summary>The large prize of each league, from the first: packs, tokens, packs.</summary>
    public const int GoldPrizePacks = 3;
    public const int PlatinumPrizeTokens = 750;
    public const int CityPrizePacks = 5;

    /// <summary>The reward of a trainer's place on the track: tokens, and a pack of the league's own for the last.</summary>
    public static Reward[] TrackOf(Server server, int level, int order, int trainers) =>
        order == trainers
            ?
            [
                new(
                    EndOfGameWire.PresentedReward,
                    EndOfGameWire.BoosterName,
                    1,
                    PackOf(server, level).Id,
                    Json.Text(ChallengeTexts.TrackRewardDescription)
                ),
            ]
            :
            [
                new(
                    EndOfGameWire.PresentedReward,
                    EndOfGameWire.TokensType,
                    TrackTokens * order,
                    null,
                    Json.Text(ChallengeTexts.TrackRewardDescription)
                ),
            ];

    /// <summary>The prize for completing a league, one entry a pack so that each is presented on its own.</summary>
    public static Reward[] LargePrizeOf(Server server, int level)
    {
        var description = Json.Text(ChallengeTexts.LargePrizeDescription);
        if (level == 2)
            return [new(EndOfGameWire.PresentedReward, EndOfGameWire.TokensType, PlatinumPrizeTokens, null, description)];
        var pack = new Reward(EndOfGameWire.PresentedReward, EndOfGameWire.BoosterName, 1, PackOf(server, level).Id, description);
        return [.. Enumerable.Repeat(pack, level == 1 ? GoldPrizePacks : CityPrizePacks)];
    }

    /// <summary>
    /// What a win pays for the stars it reaches beyond <paramref name="before"/>, the best of the earlier wins over the trainer: the
    /// tokens of each of the first three stars and a pack of the league's own for the fourth. A win that reaches no new star pays nothing.
    /// </summary>
    public static Reward[] StarRewardsOf(Server server, int level, int before, int reached)
    {
        var description = Json.Text(ChallengeTexts.StarRewardDescription);
        var tokens = ChallengeDifficulties.StarTokens;
        var rewards = new List<Reward>();
        for (var star = before + 1; star <= reached; star++)
            rewards.Add(
                star <= tokens.Count
                    ? new(EndOfGameWire.PresentedReward, EndOfGameWire.TokensType, tokens[star - 1], null, description)
                    : new(EndOfGameWire.PresentedReward, EndOfGameWire.BoosterName, 1, PackOf(server, level).Id, description)
            );
        return [.. rewards];
    }

    /// <summary>The largest pack of a set, a different set for each league where the catalogue has enough.</summary>
    private static Pack PackOf(Server server, int level)
    {
        var packs = server
            .Catalog.Products.OfType<Pack>()
            .GroupBy(pack => pack.Set)
            .Select(packs => packs.MaxBy(pack => pack.Size)!)
            .OrderBy(pack => pack.Name, StringComparer.Ordinal)
            .ToArray();
        return packs[(level - 1) % packs.Length];
    }

    private static object CardChange(string name, string type, Guid card) =>
        new
        {
            name,
            rewardType = type,
            rewardAmount = 1,
            rewardProductID = card,
        };

    /// <summary>
    /// Pays a won game against a trainer and returns what the end of the game shows. <paramref name="completed"/> are the scenarios
    /// that this win completed for the first time, so that nothing is paid twice. The ready-made deck that won takes a card of the
    /// trainer's into it: the end of the game shows the card that came in and the one whose place it took, and whether the deck grew.
    /// </summary>
    public static (IReadOnlyList<object> Rewards, bool DeckGrew) ForWin(
        Server server,
        Guid account,
        Guid trainer,
        string? difficulty,
        IReadOnlyList<Guid> completed,
        Guid? playerDeck,
        Deck? trainerDeck
    )
    {
        var rewards = new List<object>
        {
            new
            {
                name = StarsReward,
                rewardType = EndOfGameWire.TrainerChallengeStars,
                rewardAmount = ChallengeDifficulties.StarsFor(difficulty),
            },
        };
        var granted = new List<Item>();
        var paid = new List<Reward>();
        var grew = false;
        var place = ScenarioHandlers.PlaceOf(trainer);
        // Asked before the game is recorded, so these are the best stars of the earlier wins.
        var before = server.Service<ScenarioRecords>().StarsOf(account).GetValueOrDefault(trainer);
        if (place is var (starLevel, _, _))
            paid.AddRange(StarRewardsOf(server, starLevel, before, ChallengeDifficulties.StarsFor(difficulty)));
        if (
            playerDeck is { } played
            && trainerDeck is not null
            && ChallengeDeckUnlocks.AfterWin(server, account, played, trainerDeck) is var (taken, given, copies)
        )
        {
            grew = true;
            granted.AddRange(copies);
            rewards.Add(CardChange(EndOfGameWire.CardUnlock, EndOfGameWire.ArchetypeType, taken));
            rewards.Add(CardChange(EndOfGameWire.CardUnlockRemoved, EndOfGameWire.CardLeftDeckType, given));
        }
        if (completed.Contains(trainer) && place is var (level, order, trainers))
        {
            paid.AddRange(TrackOf(server, level, order, trainers));
            if (completed.Contains(ScenarioHandlers.LeagueId(level)))
                paid.AddRange(LargePrizeOf(server, level));
        }
        granted.AddRange(Reward.Pay(server, account, paid));
        rewards.AddRange(paid);
        // The collection hears of its new cards and packs now, not at the next sign-in.
        if (granted.Count > 0)
            server.Sessions.Of(account)?.Send("ItemsAddedToCollection", new { items = granted });
        return (rewards, grew);
    }
}
