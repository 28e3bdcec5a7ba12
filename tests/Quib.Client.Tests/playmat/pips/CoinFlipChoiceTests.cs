using jux.playmat;
using Quib.Client.Tests.playmat.sequences;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.pips;

/// <summary>The opening coin question in the real match scene.</summary>
public sealed class CoinFlipChoiceTests : MatchBoardFixture
{
    public CoinFlipChoiceTests()
    {
        Lay(EmptyBoard());
        Selection.Get().OverrideFactory(new JuxSelectionNodeFactory());
    }

    [Fact]
    public void A_playmat_left_during_the_first_second_of_the_coin_question_is_not_touched_again()
    {
        AskForTheToss();
        var factory = Finder.FindOrThrow<JuxSelectionNodeCommandFactory>();
        StepUntil(() => factory.CurrentCommand is CoinFlipChoiceCommand, 1f, "the coin question");
        var command = factory.CurrentCommand!;

        // As signing out does: the scene goes, and the command that presents the question runs on.
        Scene.Destroy();
        StepSeconds(2f);

        Assert.True(command.Completed);
    }

    [Fact]
    public void A_playmat_left_while_the_coin_question_waits_for_its_answer_ends_the_question_with_it()
    {
        AskForTheToss();
        var factory = Finder.FindOrThrow<JuxSelectionNodeCommandFactory>();
        StepUntil(() => factory.CurrentCommand is CoinFlipChoiceCommand { InIdle: true }, 3f, "the coin question to be asked");
        var command = factory.CurrentCommand!;

        // As a match that ends before the toss is called: the scene goes, and no next choice will ever follow the question.
        Scene.Destroy();
        StepSeconds(1f);

        Assert.True(command.Completed);
        Assert.DoesNotContain(command, CommandRegistry.GetRunningCommands());
    }

    [Fact]
    public void The_toss_of_a_sudden_death_shows_its_buttons_again_in_the_dialog_that_the_first_games_toss_dismissed()
    {
        var dialog = PlaymatProvider.Find().initialCoinFlipAnimator.SceneObject;
        var buttons = dialog.FindChild("Buttons")!;
        // As the first game's opening leaves the dialog: the toss called, the flip shown and the dialog put away.
        dialog.SetActive(true);
        var animator = dialog.GetComponent<Animator>()!;
        animator.SetBool(CoinDialog.CoinChoice, true);
        animator.SetBool(CoinParameters.CoinChoiceMade, true);
        animator.SetBool(ActivePlayerSetSequence.CoinFlipDoneParameter, true);
        StepSeconds(2f);
        Assert.False(buttons.ActiveInHierarchy);

        AskForTheToss();
        StepSeconds(3f);

        Assert.True(buttons.ActiveInHierarchy);
    }

    private void AskForTheToss() =>
        Selection
            .Get()
            .BeginOffer(
                new CoinFlipChoiceRequired
                {
                    GameID = Model.gameID,
                    Prompt = new("match.prompt.callcoin"),
                    Buttons = [new(PlaymatTexts.Heads), new(PlaymatTexts.Tails)],
                }
            );
}
