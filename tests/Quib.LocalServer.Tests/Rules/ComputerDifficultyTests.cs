/*
 * Plays whole seeded games to see what a difficulty changes in the computer's play. KindsPlayed
 * sets the computer against a random answerer and gathers the kinds of action it chooses, which
 * the first test compares between a difficulty and none. The second test lets the computer play
 * both seats, one as expert and one at the lowest difficulty, and counts the wins. The seeds fix
 * the decks and the game, so a failure can be played again.
 */
using Quib.Contract;
using Quib.LocalServer.Opponent;
using Quib.LocalServer.Rules;

namespace Quib.LocalServer.Tests.Rules;

public sealed class ComputerDifficultyTests
{
    /// <summary>
    /// The duel plays twice as many games, so that the expert sits in each seat this many times.
    /// </summary>
    private const int Seeds = 16;

    [Theory]
    [InlineData("Beginner", new[] { ActionKind.PlayTrainer, ActionKind.AttachTool, ActionKind.PlayStadium, ActionKind.Retreat })]
    [InlineData("Intermediate", new[] { ActionKind.Retreat })]
    [InlineData("Hard", new ActionKind[0])]
    // The deck manager's quick game names its difficulty in lower case.
    [InlineData("intermediate", new[] { ActionKind.Retreat })]
    [InlineData("bEGINNER", new[] { ActionKind.PlayTrainer, ActionKind.AttachTool, ActionKind.PlayStadium, ActionKind.Retreat })]
    public void Below_the_expert_the_computer_holds_back_what_its_difficulty_leaves_out(string difficulty, ActionKind[] heldBack)
    {
        // No difficulty named: the run that the held-back kinds are measured against.
        var full = KindsPlayed(null);
        var played = KindsPlayed(difficulty);

        // The same games played in full use every one of them, so their absence is the difficulty's doing.
        Assert.All(heldBack, kind => Assert.Contains(kind, full));
        Assert.Empty(played.Intersect(heldBack));
        // Without this, a computer that did nothing at all would pass the check above.
        Assert.Contains(ActionKind.Attack, played);
    }

    [Fact]
    public void An_expert_beats_a_beginner_more_often_than_a_beginner_beats_an_expert()
    {
        var decks = SelfPlay.Decks;
        var expertWins = 0;
        for (var seed = 0; seed < 2 * Seeds; seed++)
        {
            // Even seeds seat the expert first and odd ones second, which evens out any gain from
            // a seat.
            var expertSeat = seed % 2;
            var game = new Game(decks[seed % decks.Count].Cards, decks[(seed + 1) % decks.Count].Cards, seed);
            game.Start();
            while (game.Pending is { } offer)
            {
                var difficulty = offer.Player == expertSeat ? "Expert" : ChallengeDifficulties.Ordered[0];
                Assert.True(game.Answer(offer.Player, ComputerPlayer.Choose(game, offer, difficulty)));
            }
            expertWins += game.Result!.Winner == expertSeat ? 1 : 0;
        }

        // More than half is asked for: 17 of 32 passes, 16 does not.
        Assert.True(expertWins > Seeds, $"The expert won {expertWins} of {2 * Seeds}.");
    }

    /// <summary>The kinds of action that the computer chose over seeded games against a random answerer.</summary>
    private static HashSet<ActionKind> KindsPlayed(string? difficulty)
    {
        var kinds = new HashSet<ActionKind>();
        for (var seed = 0; seed < Seeds; seed++)
        {
            var game = new Game(SelfPlay.Decks[seed % SelfPlay.Decks.Count].Cards, SelfPlay.Decks[0].Cards, seed);
            var random = new RandomPlayer(seed);
            game.Start();
            for (var offers = 0; game.Pending is { } offer; offers++)
            {
                // A bound on the answers turns a game that never ends into a failure that names
                // its seed.
                Assert.True(offers < SelfPlay.MostOffers, $"Seed {seed} did not end.");
                var answer = offer.Player == 0 ? ComputerPlayer.Choose(game, offer, difficulty) : random.Choose(offer);
                // The answer holds only an index into this turn's actions, so the kind is looked
                // up there. The random player's choices are left out.
                if (offer is TurnOffer { Player: 0 } turn && answer is ActionAnswer { Action: var chosen })
                    kinds.Add(turn.Actions[chosen].Kind);
                Assert.True(game.Answer(offer.Player, answer));
            }
        }
        return kinds;
    }
}
