using jux.playmat;
using Quib.Journeys.Playmat;
using static Quib.Journeys.Versus.VersusSteps;

namespace Quib.Journeys.Versus;

internal static class SetUpWaitSteps
{
    private const string OwnActive = "Choose your Active Vexling.";

    private static readonly TimeSpan OtherClient = TimeSpan.FromSeconds(Together.ReachSeconds);

    /// <summary>
    /// Meets the other person on the board, answers the coin and who begins, and puts out the starters in turn: the one who goes
    /// first chooses first and then waits, the other waits and then chooses. The second chooser then gives the game up.
    /// </summary>
    public static void SetUpInTurn(this Player player, string name, string opponent, int width)
    {
        var (me, them) = (name.ToLowerInvariant(), opponent.ToLowerInvariant());
        player.QueueAndMeet(name, opponent);
        player.ComeToTheBoard(opponent);
        var waiting = L.LT(MatchPrompts.OpponentSetsUp)!;
        var model = PlaymatProvider.Find().model!;

        if (player.AnswerTheOpeningUntilTheStarters(waiting))
        {
            Assert.False(player.Sees(waiting));
            // The other board has said, meanwhile, that this player is choosing.
            player.WaitUntilReached($"{them}-waits");
            player.ChooseStarters((IEntityListSelection)Selection.Get().CurrentChoice!);
            player.Stage.StepPastInRealTime(
                () => player.Sees(waiting) ? null : "the board has not said that the opponent chooses.",
                OtherClient
            );
            player.AssertThePromptLineReads(waiting);
            player.Wait(1f);
            player.Screenshot($"setup-first-chooser-waits-{width}");
            Together.Reach($"{me}-waits");

            player.Stage.StepPastInRealTime(
                () => MatchSteps.IsOwnTurn(model) ? null : "the player's first turn has not begun.",
                OtherClient
            );
            player.WaitUntil(() => !player.Sees(waiting), 10f);
            Together.Reach($"{me}-turn");
            player.AwaitTheResult(defeat: false);
            return;
        }

        player.AssertThePromptLineReads(waiting);
        Assert.Null(Selection.Get().CurrentChoice);
        player.Wait(1f);
        player.Screenshot($"setup-second-chooser-waits-{width}");
        Together.Reach($"{me}-waits");

        player.Stage.StepPastInRealTime(
            () => Selection.Get().CurrentChoice is IEntityListSelection ? null : "the player's own choice of starters has not come.",
            OtherClient
        );
        player.WaitForText(OwnActive);
        Assert.False(player.Sees(waiting));
        player.AssertThePromptLineReads(OwnActive);
        player.Wait(1f);
        player.Screenshot($"setup-second-chooser-own-choice-{width}");
        // The first chooser's board says now that this player chooses.
        player.WaitUntilReached($"{them}-waits");
        player.ChooseStarters((IEntityListSelection)Selection.Get().CurrentChoice!);

        player.WaitUntilReached($"{them}-turn");
        player.Click("Concede");
        player.Click(Target.Inside("Dialog", "Confirm"));
        player.AwaitTheResult(defeat: true);
    }

    /// <summary>
    /// Calls heads, goes first when asked and closes what the opening shows, until the player's own choice of starters comes, which
    /// gives true, or the words that the opponent chooses them, which gives false.
    /// </summary>
    private static bool AnswerTheOpeningUntilTheStarters(this Player player, string waiting)
    {
        while (true)
        {
            string? click = null;
            player.Stage.StepPastInRealTime(
                () =>
                {
                    click = Selection.Get().CurrentChoice switch
                    {
                        IEntityListSelection => "",
                        CoinFlipChoiceNode when player.CanClick("Heads") => "Heads",
                        GoFirstChoiceNode when player.CanClick("Go first") => "Go first",
                        _ when player.CanClick("Done") => "Done",
                        _ when player.Sees(waiting) => "",
                        _ => null,
                    };
                    return click is null ? "neither the player's choice of starters nor the opponent's has begun." : null;
                },
                OtherClient
            );
            if (click == "")
                return Selection.Get().CurrentChoice is IEntityListSelection;
            player.Click(click!);
        }
    }

    /// <summary>The board's one prompt line is up and shows these words.</summary>
    private static void AssertThePromptLineReads(this Player player, string words)
    {
        var prompt = JuxPromptListener.Find();
        player.WaitUntil(() => prompt.label.Text == words && player.Sees(words), 10f);
    }

    /// <summary>Waits, in real seconds, for the banner of the game's end, which the other client's concession brings.</summary>
    private static void AwaitTheResult(this Player player, bool defeat)
    {
        var module = Finder.FindOrThrow<PlaymatProvider>().view.EndOfGameModule!;
        player.Stage.StepPastInRealTime(
            () => module.CurrentAnimation is EOGAnimationController_VictoryDefeat ? null : "no result of the game has shown.",
            OtherClient
        );
        Assert.Equal(defeat, ((EOGAnimationController_VictoryDefeat)module.CurrentAnimation!).isDefeat);
    }
}
