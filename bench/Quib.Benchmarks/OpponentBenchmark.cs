using Quib.Content;
using Quib.Content.Products;
using Quib.Contract;
using Quib.enums;
using Quib.LocalServer.Opponent;
using Quib.LocalServer.Rules;

namespace Quib.Benchmarks;

/// <summary>
/// How the computer plays at each difficulty: seeded games of each theme deck, at that difficulty, against the expert with the other
/// decks in turn, seats taken in turn, and as many against a random answerer, which plays the same however the computer changes. For
/// each difficulty, and against the expert for each deck at it, the games won, the games lost by having no creature left in play, the
/// computer's own turns up to its first attack, the games in which it never attacked, its creatures knocked out by their own
/// confusion, the turns that it ended with an empty bench, and of those the turns in which it could have benched a creature.
/// </summary>
public sealed class OpponentBenchmark : IBenchmark
{
    private const int GamesPerDeck = 40;
    private const int MostOffers = 20_000;
    private const string Against = "Expert";

    public string Prefix => "opponent";

    public IEnumerable<Figure> Run()
    {
        var decks = Catalog.Load().ThemeDecks;
        var games = GamesPerDeck;
        if (Environment.GetEnvironmentVariable("QUIB_OPPONENT_GAMES") is { } asked && int.TryParse(asked, out var count))
            games = count;
        foreach (var difficulty in ChallengeDifficulties.Ordered)
        {
            var level = difficulty.ToLowerInvariant();
            foreach (var figure in Games(decks, games, difficulty, random: true).All.Figures($"random.{level}"))
                yield return figure;
            var (all, byDeck) = Games(decks, games, difficulty, random: false);
            foreach (var figure in all.Figures(level))
                yield return figure;
            foreach (var (deck, tally) in byDeck)
            {
                foreach (var figure in tally.Figures($"{level}.{Slug(deck)}"))
                    yield return figure;
            }
        }
    }

    /// <summary>So many games of each deck at the difficulty, against the expert or a random answerer.</summary>
    private static (Tally All, List<(string Deck, Tally Tally)> ByDeck) Games(
        IReadOnlyList<ThemeDeck> decks,
        int games,
        string difficulty,
        bool random
    )
    {
        var all = new Tally();
        var byDeck = new List<(string Deck, Tally Tally)>();
        for (var deck = 0; deck < decks.Count; deck++)
        {
            var tally = new Tally();
            for (var round = 0; round < games; round++)
            {
                var seed = deck * 1000 + round;
                var seat = round % 2;
                var theirs = decks[(deck + 1 + round / 2) % decks.Count].Cards;
                var game = seat == 0 ? new Game(decks[deck].Cards, theirs, seed) : new Game(theirs, decks[deck].Cards, seed);
                tally.Add(Play(game, seat, difficulty, random ? new RandomPlayer(seed) : null));
            }
            all.Add(tally);
            byDeck.Add((decks[deck].Name, tally));
        }
        return (all, byDeck);
    }

    private static string Slug(string name) => new([.. name.ToLowerInvariant().Select(c => char.IsLetterOrDigit(c) ? c : '_')]);

    /// <summary>
    /// Plays one game out, the computer at the difficulty in its seat and the expert, or else the random answerer, in the other, and
    /// counts it.
    /// </summary>
    private static Tally Play(Game game, int seat, string difficulty, RandomPlayer? random)
    {
        var tally = new Tally { Games = 1 };
        var ownTurns = 0;
        int? firstAttack = null;
        var lastTurn = -1;
        game.Start();
        for (var offers = 0; game.Pending is { } offer; offers++)
        {
            if (offers > MostOffers)
                throw new InvalidOperationException($"A game of {difficulty} did not end.");
            var mine = offer.Player == seat;
            var answer =
                mine ? ComputerPlayer.Choose(game, offer, difficulty)
                : random is not null ? random.Choose(offer)
                : ComputerPlayer.Choose(game, offer, Against);
            GameCard? confused = null;
            if (mine && offer is TurnOffer turn)
            {
                if (game.Turn != lastTurn)
                {
                    lastTurn = game.Turn;
                    ownTurns++;
                }
                var chosen = answer is ActionAnswer action ? turn.Actions[action.Action] : null;
                if (chosen?.Kind == ActionKind.Attack)
                {
                    firstAttack ??= ownTurns;
                    if (chosen.Card.Has(SpecialConditions.Confused))
                        confused = chosen.Card;
                }
                if (chosen is null or { Kind: ActionKind.Attack } && game.Sides[seat].Bench.Count == 0)
                {
                    tally.EmptyBenchTurns++;
                    tally.UnbenchedTurns += turn.Actions.Any(Benches) ? 1 : 0;
                }
            }
            var before = game.Events.Count;
            if (!game.Answer(offer.Player, answer))
                throw new InvalidOperationException($"{answer} did not fit its {offer.GetType().Name}.");
            var tails = game
                .Events.Skip(before)
                .OfType<CoinsFlipped>()
                .Any(flip => flip.Moment == SequenceNames.FlipForConfusion && !flip.Heads[0]);
            if (confused is not null && tails && confused.Zone is not (Zone.Active or Zone.Bench))
                tally.ConfusionKnockouts++;
        }
        tally.Won = game.Result!.Winner == seat ? 1 : 0;
        tally.LostWithNoCreature = game.Result.Winner != seat && game.Result.Reason == WinReason.NoVexlings ? 1 : 0;
        tally.Turns = ownTurns;
        if (firstAttack is { } first)
            tally.FirstAttackTurns = first;
        else
            tally.NeverAttacked = 1;
        return tally;
    }

    private static bool Benches(TurnAction action) => action.Kind is ActionKind.Bench or ActionKind.BenchPieces;

    /// <summary>What a number of games added up to.</summary>
    private sealed class Tally
    {
        public int Games;
        public int Won;
        public int Turns;
        public int FirstAttackTurns;
        public int NeverAttacked;
        public int ConfusionKnockouts;
        public int EmptyBenchTurns;
        public int UnbenchedTurns;
        public int LostWithNoCreature;

        public void Add(Tally other)
        {
            Games += other.Games;
            Won += other.Won;
            Turns += other.Turns;
            FirstAttackTurns += other.FirstAttackTurns;
            NeverAttacked += other.NeverAttacked;
            ConfusionKnockouts += other.ConfusionKnockouts;
            EmptyBenchTurns += other.EmptyBenchTurns;
            UnbenchedTurns += other.UnbenchedTurns;
            LostWithNoCreature += other.LostWithNoCreature;
        }

        public IEnumerable<Figure> Figures(string name)
        {
            yield return new($"{name}.win_rate", Won / (double)Games, "ratio");
            yield return new($"{name}.first_attack_turn", FirstAttackTurns / (double)Math.Max(1, Games - NeverAttacked), "turns");
            yield return new($"{name}.never_attacked", NeverAttacked, "games");
            yield return new($"{name}.confusion_knockouts", ConfusionKnockouts, "knockouts");
            yield return new($"{name}.lost_with_no_creature", LostWithNoCreature, "games");
            yield return new($"{name}.empty_bench_turns", EmptyBenchTurns, "turns");
            yield return new($"{name}.unbenched_turns", UnbenchedTurns, "turns");
            yield return new($"{name}.own_turns", Turns / (double)Games, "turns");
        }
    }
}
