using jux.playmat;
using Quib.Journeys.Playmat;
using Quib.Journeys.Versus;
using static Quib.Journeys.Social.SocialSteps;

namespace Quib.Journeys.Social;

internal static class MatchChatSteps
{
    /// <summary>Queues for a versus game with the first deck and waits until the other person's board stands.</summary>
    public static void MeetOnTheBoard(this Player player, string name)
    {
        player.QueueWithTheFirstDeck(name);
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Playmat, seconds: 160f);
        Assert.True(MatchSetupModel.Current is { HumanOpponent: true });
        player.WaitUntil(() => Finder.TryFind<PlaymatProvider>()?.model?.matchEntities is not null, seconds: 60f);
        player.PastTheToss();
    }

    /// <summary>
    /// Waits for the other person to reach a mark while this one sits at the board, answering the board's question whether the
    /// player is still there: a long wait, with a choice of the player's open, runs into it.
    /// </summary>
    public static void AtTheTableUntil(this Player player, string mark)
    {
        player.WaitUntilReached(mark, meanwhile: () => AnswerStillThere(player));
        AnswerStillThere(player);
    }

    private static void AnswerStillThere(Player player)
    {
        if (player.CanClick(StillThere))
            player.Click(StillThere);
    }

    private static string StillThere => L.LT("playmat.shotclock.resume")!;

    /// <summary>
    /// Calls the toss or chooses to go first, whichever is asked, until the match asks for an active and its chat is there.
    /// </summary>
    public static void PastTheToss(this Player player)
    {
        // The toss and the choice of who goes first come before anything else can be pressed; then each player picks an active.
        var goFirst = L.LT("match.choice.gofirst")!;
        var chooseActive = L.LT("match.prompt.active")!;
        for (var second = 0; second < 120 && !(player.Sees(chooseActive) && player.CanClick("MatchChat")); second++)
        {
            if (player.CanClick("Heads"))
                player.Click("Heads");
            else if (player.CanClick(goFirst))
                player.Click(goFirst);
            player.Wait(1f);
        }
        player.WaitUntilShown("MatchChat", seconds: 30f);
    }
}
