using jux.playmat;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.sequences.cards;

/// <summary>The server ends a choice by force; on the first player's turn the board awaits the choice that is on its way.</summary>
public sealed class ForceSelectionFinishedTests : MatchBoardFixture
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

    /// <summary>
    /// The player answers a choice just as the server's time for it runs out: the server makes it for them, finishes it and asks the
    /// next, and its finish comes after the answer, however slow the line. That choice is over already; the next is the player's to
    /// make. A finish that comes after the next offer has come, before the board has shown it, is of that offer and ends it.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, false, true)]
    [InlineData(false, 0f, false, true)]
    [InlineData(true, 30f, false, true)]
    [InlineData(true, 0f, true, false)]
    public void A_finish_that_crosses_the_players_answer_leaves_the_next_choice_open(
        bool ownTurn,
        float afterTheAnswer,
        bool nextCameFirst,
        bool nextOpen
    )
    {
        Lay(EmptyBoard());
        var sent = new List<string>();
        var selection = Selection.Get();
        KeepAnswersIn(sent);
        Model.activePlayerAccount = ownTurn ? Model.player1Account : Model.player2Account;
        var queue = GameQueueManager.Find();
        queue.HandleGameMessage(Buttons(counter: 4));
        var commands = Finder.FindOrThrow<JuxSelectionNodeCommandFactory>();
        StepUntil(() => commands.CurrentCommand is CustomChoicePromptCommand { InIdle: true }, 2f, "the buttons");
        ((CustomChoicePromptCommand)commands.CurrentCommand!).Buttons[0].ReceiveClick();
        StepUntil(() => sent.Count > 0, 1f, "the answer");
        StepSeconds(afterTheAnswer);

        // The board plays its queue at the end of a frame: an offer that came just before the finish has not been shown.
        if (nextCameFirst)
            queue.HandleGameMessage(Buttons(counter: 6));
        var finish = new ForceSelectionFinishedCommand(new ForceSelectionFinished());
        finish.Execute();
        StepSeconds(0.3f);
        if (!nextCameFirst)
            queue.HandleGameMessage(Buttons(counter: 6));
        StepSeconds(0.3f);

        Assert.True(finish.Completed, "the finish still waits for a choice");
        Assert.Equal(nextOpen ? 6 : null, selection.OfferMessage?.Counter);
    }

    private SelectionMessage Buttons(int counter) =>
        JSON.Deserialize<SelectionMessage>(
            $$$"""
            {"name":"CustomChoiceRequired","value":{"gameID":"{{{Model.gameID}}}","counter":{{{counter}}},"offerLength":15,
             "startingTimestamp":1000,"buttons":[{"id":"match.choice.yes"},{"id":"match.choice.no"}],"kind":"Buttons"}}
            """
        )!;
}
