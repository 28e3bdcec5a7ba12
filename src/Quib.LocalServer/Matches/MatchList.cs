using System.Globalization;
using Quib.LocalServer.Cards;
using Quib.LocalServer.Decks;
using Quib.LocalServer.Opponent;
using Quib.LocalServer.Rules;
using Quib.LocalServer.Scenarios;
using Quib.LocalServer.Tournaments;

namespace Quib.LocalServer.Matches;

/// <summary>
/// A player who asks for a game: the account, the name it shows, and the deck it brought, as stored when it is on the shelf.
/// </summary>
public sealed record Entrant(Guid Account, string Name, IReadOnlyList<Card> Cards, Deck? Record);

/// <summary>The games that are being played. They live in memory: a restarted server has none.</summary>
public sealed class MatchList(Server server)
{
    // Kept in the order in which they began, so that the newest of a player's games is known.
    private readonly OrderedDictionary<Guid, Match> games = [];
    private int dealt;

    public Match? Find(Guid gameId) => games.GetValueOrDefault(gameId);

    /// <summary>
    /// The running game in which the account plays. A player waiting for a tournament may play another game meanwhile, and then
    /// sits in two once the bracket begins. The one they are at is the newest whose board they have: a client that is in a game
    /// turns down a game found meanwhile, and stays. Otherwise it is the newest.
    /// </summary>
    public Match? Of(Guid account)
    {
        var theirs = AllOf(account).ToList();
        return theirs.LastOrDefault(match => match.Watchers.Contains(account)) ?? theirs.LastOrDefault();
    }

    /// <summary>Every running game in which the account plays, the oldest first.</summary>
    public IEnumerable<Match> AllOf(Guid account) => games.Values.Where(match => match.SeatOf(account) is not null);

    /// <summary>Sets an account against a computer trainer, who plays one of the theme decks.</summary>
    public Match Start(Guid account, string name, IReadOnlyList<Card> deck, Deck? record, Dictionary<string, string> options) =>
        Start(new Entrant(account, name, deck, record), options);

    /// <summary>
    /// Sets a player against a computer trainer, who plays one of the theme decks, or the one given, dealt from any seed or the one given.
    /// </summary>
    public Match Start(Entrant entrant, Dictionary<string, string> options, ThemeDeck? computerDeck = null, int? dealtFrom = null)
    {
        var (gameId, seed, random) = Deal(dealtFrom);
        // A practice request may name the computer trainer it wants; any other gets one at random.
        var opponent = OpponentNames.ByKey.ElementAt(random.Next(OpponentNames.ByKey.Count));
        if (options.GetValueOrDefault(GameOptionKeys.TrainerName) is { } asked)
            opponent = OpponentNames.ByKey.FirstOrDefault(pair => pair.Value == asked || pair.Key == asked, opponent);
        var theirs = computerDeck ?? ComputerDeck(random);
        options[GameOptionKeys.TrainerName] = opponent.Key;
        // Marks the game as one against the computer, by the trainer's place among them; the client hides the info panel for it.
        options[GameOptionKeys.OpponentIndex] = OpponentIndexOf(opponent.Key).ToString(CultureInfo.InvariantCulture);
        options[GameOptionKeys.Practice] = GameOptionKeys.On;
        var trainer = new Seat(StableId.Of($"computer/{opponent.Key}"), ComputerNames.Marked(opponent.Value), IsComputer: true);
        return Open(gameId, seed, options, [Player(entrant), Computer(trainer, theirs)]);
    }

    /// <summary>
    /// Sets a player who has waited alone in a versus queue against one of the simulated players, whom the computer plays with one
    /// of the theme decks. The game is told as one between two people: no trainer, no practice.
    /// </summary>
    public Match StartAgainstSimulated(Entrant entrant, Dictionary<string, string> options)
    {
        var (gameId, seed, random) = Deal();
        // Drawn where a trainer would be, so that a seed deals the same decks and plays whoever the opponent is.
        var draw = random.Next(SimulatedPlayers.Roster.Count);
        var member = server.Service<SimulatedPlayers>().Opponent(entrant.Account, Match.IsThemeDeckQueue(options), draw);
        var theirs = ComputerDeck(random);
        var account = server.Service<SimulatedPlayers>().AccountOf(member);
        return Open(
            gameId,
            seed,
            options,
            [Player(entrant), Computer(new Seat(account, member.Name, IsComputer: true, IsSimulated: true), theirs)]
        );
    }

    /// <summary>Sets a player against the simulated player whom a tournament's bracket has paired them with.</summary>
    public Match StartAgainst(Entrant entrant, SimulatedPlayers.Member member, Dictionary<string, string> options)
    {
        var (gameId, seed, random) = Deal();
        var seat = new Seat(server.Service<SimulatedPlayers>().AccountOf(member), member.Name, IsComputer: true, IsSimulated: true);
        return Open(gameId, seed, options, [Player(entrant), Computer(seat, ComputerDeck(random))]);
    }

    /// <summary>
    /// Sets a player against a friend whom the computer plays, with one of the theme decks: the game of a challenge it took.
    /// </summary>
    public Match StartAgainstComputerFriend(Entrant entrant, Guid friend, string name, Dictionary<string, string> options)
    {
        var (gameId, seed, random) = Deal();
        var seat = new Seat(friend, name, IsComputer: true, IsSimulated: true);
        return Open(gameId, seed, options, [Player(entrant), Computer(seat, ComputerDeck(random))]);
    }

    /// <summary>Sets two players of one queue against each other; the one who waited sits first.</summary>
    public Match StartBetween(Entrant first, Entrant second, Dictionary<string, string> options)
    {
        var (gameId, seed, _) = Deal();
        return Open(gameId, seed, options, [Player(first), Player(second)]);
    }

    /// <summary>The 0-based place of a computer trainer among <see cref="OpponentNames.ByKey"/>.</summary>
    public static int OpponentIndexOf(string trainerKey) => OpponentNames.ByKey.Keys.ToList().IndexOf(trainerKey);

    internal void Ended(Match match)
    {
        games.Remove(match.Table.GameId);
        server.Service<GamesCutShort>().Over(match.Table.GameId);
    }

    private (Guid GameId, int Seed, Random Random) Deal(int? dealtFrom = null)
    {
        var gameId = Guid.NewGuid();
        // A seeded server deals each match from the next seed, so that a run of matches comes out the same each time.
        var seed = dealtFrom ?? server.Options.MatchSeed + dealt ?? gameId.GetHashCode();
        dealt++;
        return (gameId, seed, new Random(seed));
    }

    // Only the decks that the computer plays count here, so that a deck for players alone leaves every seed's deal as it was.
    private ThemeDeck ComputerDeck(Random random)
    {
        ThemeDeck[] computerDecks = [.. server.Catalog.ThemeDecks.Where(deck => deck.ComputerPlays)];
        return computerDecks[random.Next(computerDecks.Length)];
    }

    /// <summary>One side of a game: who sits there, the cards it plays, the deck that the end of the game shows, and its looks.</summary>
    private sealed record Sitter(Seat Seat, IReadOnlyList<Card> Cards, Deck? Shown, Dictionary<string, string> Looks);

    private Sitter Player(Entrant entrant)
    {
        var (account, record) = (entrant.Account, entrant.Record);
        var looks = new Dictionary<string, string>();
        // The player's deck stands beside the box that it is kept in. A theme deck kept in none stands beside its theme's own box, as
        // on the deck screen and as the computer's theme decks do, and so names no box as an item, which the board would show instead.
        var box = record?.Attribute<Guid?>(AttributeIds.DeckBox) is { } boxId
            ? server.Catalog.Products.FirstOrDefault(product => product.Id == boxId)
            : null;
        var theme = box is null ? record?.Attribute<string>(AttributeIds.BoxImage) : null;
        looks[string.Format(GameOptionKeys.DeckImagePattern, account)] = box?.Image ?? theme ?? BundleNames.DefaultDeckBox;
        // The box as an item too, which the end of the game shows beside the cards that a win unlocked.
        if (theme is null)
            looks[string.Format(GameOptionKeys.DeckBoxPattern, account)] = (
                box?.Id ?? server.Catalog.Pictured(BundleNames.DefaultDeckBox).Id
            ).ToString();
        if (record is not null)
        {
            looks[string.Format(GameOptionKeys.DeckIDPattern, account)] = record.DeckID.ToString();
            if (record.Attribute<Guid?>(AttributeIds.Sleeve) is { } sleeve)
                looks[string.Format(GameOptionKeys.SleevePattern, account)] = sleeve.ToString();
            if (record.Attribute<Guid?>(AttributeIds.Coin) is { } coin)
                looks[string.Format(GameOptionKeys.CoinPattern, account)] = coin.ToString();
        }
        return new(new Seat(account, entrant.Name, IsComputer: false), entrant.Cards, record, looks);
    }

    private Sitter Computer(Seat seat, ThemeDeck theirs)
    {
        var looks = new Dictionary<string, string>
        {
            [string.Format(GameOptionKeys.SleevePattern, seat.AccountId)] = server
                .Catalog.Pictured(BundleNames.DefaultSleeve)
                .Id.ToString(),
            [string.Format(GameOptionKeys.CoinPattern, seat.AccountId)] = server.Catalog.Pictured(BundleNames.DefaultCoin).Id.ToString(),
            // The computer's theme deck stands beside its own box.
            [string.Format(GameOptionKeys.DeckImagePattern, seat.AccountId)] = theirs.Image,
        };
        return new(seat, theirs.Cards, Deck.Of(theirs.Name, new(), DeckWire.MainPile, theirs.Cards.Select(card => card.Id)), looks);
    }

    private Match Open(Guid gameId, int seed, Dictionary<string, string> options, Sitter[] sitters)
    {
        if (PlaysReadyMadeDecks(options))
            sitters = [.. sitters.Select(AsShelved)];
        var versus = Match.IsVersusQueue(options);
        var betweenPeople = !sitters.Any(sitter => sitter.Seat.IsTrainer);
        foreach (var sitter in sitters)
        {
            var account = sitter.Seat.AccountId;
            options[string.Format(GameOptionKeys.AvatarNamePattern, account)] = sitter.Seat.Name;
            foreach (var (key, value) in sitter.Looks)
                options[key] = value;
            if (!betweenPeople)
                continue;
            // Two people, in a versus game, a friend's challenge or a tournament, each see what the other wears; a versus game also
            // shows their ratings and their streak.
            if (Outfit(account) is { Length: > 0 } outfit)
                options[string.Format(GameOptionKeys.AvatarPattern, account)] = string.Join(',', outfit);
            if (versus)
                server.Service<VersusRecords>().Describe(account, options);
        }
        if (sitters.Any(sitter => sitter.Seat.IsSimulated))
            options[GameOptionKeys.ComputerPlayedOpponent] = GameOptionKeys.On;
        options[GameOptionKeys.PromptPauseLimit] = Match.HeldAtMost.TotalSeconds.ToString(CultureInfo.InvariantCulture);
        var tokens = sitters
            .SelectMany(sitter => sitter.Cards)
            .SelectMany(card => card.Abilities)
            .Select(ability => ability.Limit)
            .Where(limit => limit != GameLimit.None)
            .Distinct()
            .Order()
            .Select(limit => limit == GameLimit.ZO ? GameOptionKeys.ZOMarker : GameOptionKeys.BROLMMarker);
        options[GameOptionKeys.Tokens] = string.Join(',', tokens);
        var table = new MatchTable(gameId, [.. sitters.Select(sitter => sitter.Seat)], seed);
        var match = new Match(server, table, new Game(sitters[0].Cards, sitters[1].Cards, seed), options)
        {
            Seed = seed,
            Decks = [.. sitters.Select(sitter => sitter.Shown)],
        };
        games[gameId] = match;
        server.Service<GamesCutShort>().Began(table);
        return match;
    }

    /// <summary>
    /// Whether the game is one of ready-made decks, where both sides start even: the ready-made decks' versus queue, a friend's
    /// challenge of that kind, or a tournament of that format.
    /// </summary>
    private bool PlaysReadyMadeDecks(Dictionary<string, string> options) =>
        Match.IsThemeDeckQueue(options)
        || options.GetValueOrDefault(GameOptionKeys.DeckType) == Formats.ThemeDeck
        || options.GetValueOrDefault(GameOptionKeys.Tournament) is { } tournament
            && server.Service<TournamentBoard>().Brackets.FirstOrDefault(bracket => bracket.Id.ToString() == tournament) is { } bracket
            && TournamentCatalog.FormatNameOf(bracket.Offer.Format) == Formats.ThemeDeck;

    /// <summary>
    /// A ready-made deck that has won cards in the trainer challenge plays a game of ready-made decks as it came from the shelf, its
    /// won cards left out, under its own name and looks.
    /// </summary>
    private Sitter AsShelved(Sitter sitter)
    {
        if (
            sitter.Seat.IsComputer
            || sitter.Shown is not { IsThemeDeck: true } deck
            || ChallengeDeckUnlocks.CountOf(deck) == 0
            || server.Catalog.ThemeDecks.FirstOrDefault(theme => theme.Name == deck.DeckName) is not { } shelved
        )
            return sitter;
        var piles = new Dictionary<string, Guid[]>(deck.Piles) { [DeckWire.MainPile] = [.. shelved.Cards.Select(card => card.Id)] };
        return sitter with { Cards = shelved.Cards, Shown = deck with { Piles = piles } };
    }

    /// <summary>The avatar items that an account wears, from its avatar deck.</summary>
    private Guid[]? Outfit(Guid account) =>
        server
            .Service<DeckShelf>()
            .Of(account)
            .FirstOrDefault(deck => deck.Attribute<bool>(AttributeIds.IsAvatarDeck))
            ?.Piles.GetValueOrDefault(DeckWire.AvatarPile);
}
