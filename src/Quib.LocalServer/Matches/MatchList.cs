using System.Globalization;
using Quib.LocalServer.Decks;
using Quib.LocalServer.Rules;

namespace Quib.LocalServer.Matches;

/// <summary>The games that are being played. They live in memory: a restarted server has none.</summary>
public sealed class MatchList(Server server)
{
    private readonly Dictionary<Guid, Match> games = [];

    public Match? Find(Guid gameId) => games.GetValueOrDefault(gameId);

    /// <summary>The running game in which the account plays.</summary>
    public Match? Of(Guid account) => games.Values.FirstOrDefault(match => match.SeatOf(account) is not null);

    /// <summary>Sets an account against the computer, who plays one of the theme decks.</summary>
    public Match Start(Guid account, string name, IReadOnlyList<Card> deck, Deck? record, Dictionary<string, string> options)
    {
        var gameId = Guid.NewGuid();
        var seed = server.Options.MatchSeed ?? gameId.GetHashCode();
        var random = new Random(seed);
        // A practice request may name the computer trainer it wants; any other gets one at random.
        var opponent = OpponentNames.ByKey.ElementAt(random.Next(OpponentNames.ByKey.Count));
        if (options.GetValueOrDefault(GameOptionKeys.TrainerName) is { } asked)
            opponent = OpponentNames.ByKey.FirstOrDefault(pair => pair.Value == asked || pair.Key == asked, opponent);
        // Only the decks that the computer plays count here, so that a deck for players alone leaves every seed's deal as it was.
        ThemeDeck[] computerDecks = [.. server.Catalog.ThemeDecks.Where(deck => deck.ComputerPlays)];
        var theirs = computerDecks[random.Next(computerDecks.Length)];
        var computer = StableId.Of($"computer/{opponent.Key}");
        Seat[] seats = [new(account, name, IsComputer: false), new(computer, $"{opponent.Value} (computer)", IsComputer: true)];

        foreach (var seat in seats)
            options[string.Format(GameOptionKeys.AvatarNamePattern, seat.AccountId)] = seat.Name;
        options[GameOptionKeys.TrainerName] = opponent.Key;
        // Marks the game as one against the computer, by the trainer's place among them; the client hides the info panel for it.
        options[GameOptionKeys.OpponentIndex] = OpponentIndexOf(opponent.Key).ToString(CultureInfo.InvariantCulture);
        options[GameOptionKeys.Practice] = GameOptionKeys.On;
        options[GameOptionKeys.PromptPauseLimit] = Match.HeldAtMost.TotalSeconds.ToString(CultureInfo.InvariantCulture);
        options[string.Format(GameOptionKeys.SleevePattern, computer)] = Pictured(BundleNames.DefaultSleeve).ToString();
        options[string.Format(GameOptionKeys.CoinPattern, computer)] = Pictured(BundleNames.DefaultCoin).ToString();
        // Each side's deck stands beside its box: the computer's theme deck beside its own, the player's beside the chosen one.
        options[string.Format(GameOptionKeys.DeckImagePattern, computer)] = theirs.Image;
        var box = record?.Attribute<Guid?>(AttributeIds.DeckBox) is { } boxId
            ? server.Catalog.Products.FirstOrDefault(product => product.Id == boxId)
            : null;
        options[string.Format(GameOptionKeys.DeckImagePattern, account)] = box?.Image ?? BundleNames.DefaultDeckBox;
        var tokens = deck.Concat(theirs.Cards)
            .SelectMany(card => card.Abilities)
            .Select(ability => ability.Limit)
            .Where(limit => limit != GameLimit.None)
            .Distinct()
            .Order()
            .Select(limit => limit == GameLimit.ZO ? GameOptionKeys.ZOMarker : GameOptionKeys.BROLMMarker);
        options[GameOptionKeys.Tokens] = string.Join(',', tokens);
        if (record is not null)
        {
            options[string.Format(GameOptionKeys.DeckIDPattern, account)] = record.DeckID.ToString();
            if (record.Attribute<Guid?>(AttributeIds.Sleeve) is { } sleeve)
                options[string.Format(GameOptionKeys.SleevePattern, account)] = sleeve.ToString();
            if (record.Attribute<Guid?>(AttributeIds.Coin) is { } coin)
                options[string.Format(GameOptionKeys.CoinPattern, account)] = coin.ToString();
        }
        var match = new Match(server, new MatchTable(gameId, seats, seed), new Game(deck, theirs.Cards, seed), options)
        {
            PlayerDeck = record,
            Seed = seed,
            ComputerDeck = Deck.Of(theirs.Name, new(), DeckWire.MainPile, theirs.Cards.Select(card => card.Id)),
        };
        games[gameId] = match;
        return match;
    }

    /// <summary>The 0-based place of a computer trainer among <see cref="OpponentNames.ByKey"/>.</summary>
    public static int OpponentIndexOf(string trainerKey) => OpponentNames.ByKey.Keys.ToList().IndexOf(trainerKey);

    internal void Ended(Match match) => games.Remove(match.Table.GameId);

    private Guid Pictured(string image) => server.Catalog.Products.First(product => product.Image == image).Id;
}
