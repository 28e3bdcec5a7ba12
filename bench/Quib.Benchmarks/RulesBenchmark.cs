/*
 * Measures the rules engine and the computer player over a fixed range of seeds. Run sends each
 * seed through Play, which answers the game's pending offers until none is left and checks the
 * game after each answer. Play returns the finished game, or null once Broken has written the
 * fault to the error stream. Run tallies both outcomes and yields its figures only after the last
 * game.
 */
using Quib.Content;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Opponent;
using Quib.LocalServer.Rules;
using Card = Quib.Content.Cards.Card;

namespace Quib.Benchmarks;

/// <summary>
/// Plays seeded games between the theme decks, the computer against a random answerer, each player's view worded as the wire would carry
/// it. A game is broken when it throws, does not end, loses or doubles a card, or shows a player a card that player may not see.
/// </summary>
public sealed class RulesBenchmark : IBenchmark
{
    private const int Games = 2_000;
    private const int MostOffers = 20_000;

    public string Prefix => "rules";

    public IEnumerable<Figure> Run()
    {
        var decks = Catalog.Load().ThemeDecks;
        var broken = 0;
        var won = 0;
        var turns = 0L;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        for (var seed = 0; seed < Games; seed++)
        {
            var first = decks[seed % decks.Count].Cards;
            // The second deck moves on once the first has gone through them all: with 10 decks,
            // seed 23 pairs deck 3 with deck 2.
            var second = decks[seed / decks.Count % decks.Count].Cards;
            var computer = seed % 2;
            switch (Play(first, second, seed, computer))
            {
                case { } game:
                    // Play returns a game only when it has a result, so Result is not null here.
                    won += game.Result!.Winner == computer ? 1 : 0;
                    if (Environment.GetEnvironmentVariable("RULES_LOSSES") is not null && game.Result.Winner != computer)
                        Console.Error.WriteLine(
                            $"lost {game.Result.Reason} turn {game.Turn} first {decks[seed % decks.Count].Name} second "
                                + $"{decks[seed / decks.Count % decks.Count].Name} seat {computer}"
                        );
                    turns += game.Turn;
                    break;
                default:
                    broken++;
                    break;
            }
        }
        watch.Stop();
        yield return new("broken_games", broken, "games");
        // Broken games have no winner or turn count to add, so this average and the next leave
        // them out, while game_ms divides by all the games.
        yield return new("win_rate", won / (double)(Games - broken), "ratio");
        yield return new("turns_per_game", turns / (double)(Games - broken), "turns");
        yield return new("game_ms", watch.Elapsed.TotalMilliseconds / Games, "ms");
    }

    /// <returns>Null for a broken game.</returns>
    private static Game? Play(IReadOnlyList<Card> first, IReadOnlyList<Card> second, int seed, int computer)
    {
        var game = new Game(first, second, seed);
        var views = new[] { new PlayerView(game, 0), new PlayerView(game, 1) };
        var random = new RandomPlayer(seed);
        int[] sizes = [first.Count, second.Count];
        try
        {
            game.Start();
            for (var offers = 0; game.Pending is { } offer; offers++)
            {
                var answer = offer.Player == computer ? ComputerPlayer.Choose(game, offer) : random.Choose(offer);
                // The order matters: the limit is tested before Answer moves the game on, and the
                // audit and both views are read only after an accepted answer. Since offers counts
                // from 0, 20,001 answers may pass before the limit breaks the game.
                var fault =
                    offers > MostOffers ? "it does not end"
                    : !game.Answer(offer.Player, answer) ? $"{answer} does not fit its {offer.GetType().Name}"
                    : Audit.Faults(game, sizes).Concat(views.SelectMany(view => view.Disclosed())).FirstOrDefault();
                if (fault is not null)
                    return Broken(seed, fault);
            }
            return game.Result is null ? Broken(seed, "it stopped without a result") : game;
        }
        catch (Exception failure)
        {
            // An exception breaks only its own seed, and the run goes on to the next.
            return Broken(seed, failure.ToString());
        }
    }

    private static Game? Broken(int seed, string fault)
    {
        Console.Error.WriteLine($"Seed {seed} is broken: {fault}");
        return null;
    }
}
