using jux.playmat;

namespace Quib.Client.Tests.playmat.sequences.cards;

/// <summary>The server ends a choice by force; on the first player's turn the board awaits the choice that is on its way.</summary>
public sealed class ForceSelectionFinishedTests : MatchSceneFixture
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_choice_ended_on_the_first_players_turn_is_awaited_until_the_game_is_over(bool endedBefore)
    {
        Model.activePlayerAccount = Model.player1Account;
        Model.gameCompleted = endedBefore;
        var finish = new ForceSelectionFinishedCommand(new ForceSelectionFinished());
        finish.Execute();

        if (!endedBefore)
        {
            // No choice has come yet and the game goes on: it may still come.
            for (var frame = 0; frame < 30; frame++)
                Step();
            Assert.False(finish.Completed);
            // The game is lost on time before the board shows the next offer: none will come.
            Model.gameCompleted = true;
        }

        StepUntil(() => finish.Completed, 2f, "the forced finish to end");
        Assert.Null(SelectionUtils.Find().selectionNode);
    }

    [Fact]
    public void A_choice_ended_on_the_first_players_turn_is_no_longer_awaited_once_its_board_is_left()
    {
        Model.activePlayerAccount = Model.player1Account;
        var finish = new ForceSelectionFinishedCommand(new ForceSelectionFinished());
        finish.Execute();
        for (var frame = 0; frame < 30; frame++)
            Step();
        Assert.False(finish.Completed);

        // The player leaves the board, or the session ends, before the game is over: the scene goes, and no choice will come to it.
        Scene.Destroy();
        StepUntil(() => finish.Completed, 2f, "the forced finish to end");
        Assert.DoesNotContain(finish, CommandRegistry.GetRunningCommands());
    }
}
