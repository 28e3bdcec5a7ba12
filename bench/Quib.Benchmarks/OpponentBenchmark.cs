using Quib.Content;
using Quib.Contract;
using Quib.enums;
using Quib.LocalServer.Opponent;
using Quib.LocalServer.Rules;

namespace Quib.Benchmarks;

/// <summary>
/// How the computer plays at each difficulty: seeded games of each theme deck, at that difficulty, against the expert with the next
/// deck, seats taken in turn. For each difficulty, and for each deck at it, the games won, the computer's own turns up to its first
/// attack, the games in which it never attacked, its creatures knocked out by their own confusion, and the turns that it ended with
/// an empty bench while it could have benched a creature.
/// </summary>
public sealed class OpponentBenchmark : IBenchmark
{
    private const int GamesPerDeck = 24;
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
                    tally.Add(Play(game, seat, difficulty));
                }
                all.Add(tally);
                byDeck.Add((decks[deck].Name, tally));
            }
            var level = difficulty.ToLowerInvariant();
            foreach (var figure in all.Figures(level))
                yield return figure;
            foreach (var (deck, tally) in byDeck)
            {
                foreach (var figure in tally.Figures($"{level}.{Slug(deck)}"))
                    yield return figure;
            }
        }
    }

    private static string Slug(string name) => new([.. name.ToLowerInvariant().Select(c => char.IsLetterOrDigit(c) ? c : '_')]);

    /// <summary>Plays one game out, the computer at the difficulty in its seat and the expert in the other, and counts it.</summary>
    private static Tally Play(Game game, int seat, string difficulty)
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
            var answer = ComputerPlayer.Choose(game, offer, mine ? difficulty : Against);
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
                var side = game.Sides[seat];
                if (chosen is null or { Kind: ActionKind.Attack } && side.Bench.Count == 0 && turn.Actions.Any(Benches))
                    tally.EmptyBenchTurns++;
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

        public void Add(Tally other)
        {
            Games += other.Games;
            Won += other.Won;
            Turns += other.Turns;
            FirstAttackTurns += other.FirstAttackTurns;
            NeverAttacked += other.NeverAttacked;
            ConfusionKnockouts += other.ConfusionKnockouts;
            EmptyBenchTurns += other.EmptyBenchTurns;
        }

        public IEnumerable<Figure> Figures(string name)
        {
            yield return new($"{name}.win_rate", Won / (double)Games, "ratio");
            yield return new($"{name}.first_attack_turn", FirstAttackTurns / (double)Math.Max(1, Games - NeverAttacked), "turns");
            yield return new($"{name}.never_attacked", NeverAttacked, "games");
            yield return new($"{name}.confusion_knockouts", ConfusionKnockouts, "knockouts");
            yield return new($"{name}.empty_bench_turns", EmptyBenchTurns, "turns");
            yield return new($"{name}.own_turns", Turns / (double)Games, "turns");
        }
    }
}
