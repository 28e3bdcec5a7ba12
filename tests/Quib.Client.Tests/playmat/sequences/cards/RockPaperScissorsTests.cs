/*
 * Checks what a settled rock-paper-scissors round writes to the game log: a single entry with both
 * throws and the outcome as player 1 sees it, or nothing when a throw is unusable. Player 1 is
 * signed in through the base constructor, and the command runs on an empty board.
 */
using jux.playmat;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.sequences.cards;

public class RockPaperScissorsTests() : CardSequenceFixture(localAccount: Player1)
{
    [Fact]
    public void A_settled_rock_paper_scissors_without_an_open_choice_does_nothing()
    {
        Lay([]);
        // The effect carries no choices and no offer is open, and the command must still complete.
        Run(new RockPaperScissorsCommand(new RockPaperScissorsEffect()));
        Assert.Null(Selection.Get().CurrentOffer);
        Assert.Empty(Provider.gameLog.Entries);
    }

    [Theory]
    [InlineData(0, 2, "Rock", "Scissors", "won")]
    [InlineData(2, 0, "Scissors", "Rock", "lost")]
    [InlineData(null, 0, null, null, null)]
    [InlineData(1, 3, null, null, null)]
    public void A_settled_rock_paper_scissors_logs_the_local_players_throw_beside_the_others(
        int? thrown,
        int? otherThrown,
        string? word,
        string? otherWord,
        string? outcome
    )
    {
        Lay([]);
        // Player 2 comes first in the dictionary, so the local throw has to be found by account
        // and not by position.
        var choices = new Dictionary<AccountID, int?> { [Player2] = otherThrown, [Player1] = thrown };

        Run(new RockPaperScissorsCommand(new RockPaperScissorsEffect { Choices = choices }));

        // The rows without words hold a missing throw (null) or the number 3, outside the throws 0
        // to 2; either one suppresses the whole entry.
        if (word is null)
        {
            Assert.Empty(Provider.gameLog.Entries);
            return;
        }
        var entry = Assert.Single(Provider.gameLog.Entries);
        Assert.Equal(GameLogActions.RockPaperScissors, entry.Type);
        Assert.True(entry.IsPlayer);
        Assert.Equal(
            new Dictionary<string, string>
            {
                ["throw"] = word,
                ["otherthrow"] = otherWord!,
                ["outcome"] = outcome!,
            },
            entry.Words!.ToDictionary()
        );
    }
}
