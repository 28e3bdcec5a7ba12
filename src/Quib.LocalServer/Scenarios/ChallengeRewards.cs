using Quib.LocalServer.Collection;
using Quib.LocalServer.Decks;

namespace Quib.LocalServer.Scenarios;

/// <summary>
/// What a won trainer-challenge game adds to the end of the game: the stars of the difficulty it was played at, and the first win
/// over a trainer unlocks cards of the trainer's own deck for the player's collection.
/// </summary>
internal static class ChallengeRewards
{
    public const string StarsReward = "TCStars";

    /// <summary>How many different cards of the trainer's deck a first win unlocks.</summary>
    public const int UnlockedCards = 2;

    public static IReadOnlyList<object> ForWin(Server server, Guid account, string? difficulty, bool firstWin, Deck? trainerDeck)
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
        if (!firstWin || trainerDeck is null)
            return rewards;

        var unlocked = trainerDeck
            .Piles.GetValueOrDefault(DeckWire.MainPile, [])
            .Distinct()
            .Where(card => server.Catalog.FindCard(card) is { Set.IsFreeEnergy: false })
            .Take(UnlockedCards)
            .ToArray();
        server.Service<Inventory>().Grant(account, unlocked, tradable: false);
        rewards.AddRange(
            unlocked.Select(card => new
            {
                name = EndOfGameWire.CardUnlock,
                rewardType = EndOfGameWire.ArchetypeType,
                rewardAmount = 1,
                rewardProductID = card,
            })
        );
        return rewards;
    }
}
