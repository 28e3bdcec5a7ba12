using jux.playmat;
using static Quib.Journeys.Versus.VersusSteps;

namespace Quib.Journeys.Versus;

internal static class TwoPlayerSteps
{
    /// <summary>
    /// How long the server lets a player queue alone before it sets a simulated player against them: long enough that neither of two
    /// people is given one while the other is still signing in.
    /// </summary>
    public static readonly TimeSpan LoneWait = TimeSpan.FromMinutes(4);

    /// <summary>Signs in and queues for a versus game with the deck that the versus screen chooses first.</summary>
    public static void QueueWithTheFirstDeck(this Player player, string name)
    {
        player.SignIn(name);
        player.Click("Versus");
        player.WaitUntilShown("Your decks");
        player.WaitUntil(() => World.FindComponent<VersusDeckListDataSource>()?.currentSelectionData?.SelectedDeck is not null);
        player.Click("Play");
    }

    /// <summary>Signs in, queues for versus with the first deck and meets the other person on the versus screen's intro.</summary>
    public static void QueueAndMeet(this Player player, string name, string opponent)
    {
        player.QueueWithTheFirstDeck(name);
        player.WaitUntilShown(L.LT(QueueTexts.WaitingTitle)!);

        // The server sets the two against each other, not against a simulated player. The other client's sign-in is another
        // process's work, so this client waits for it in real seconds, up to the server's own wait for a lone player.
        player.Stage.StepPastInRealTime(
            () => SceneLoader.ActiveScene == SceneNames.VersusScreen ? null : "no opponent has been found.",
            LoneWait
        );
        Assert.True(MatchSetupModel.Current is { HumanOpponent: true, AiOpponent: false });
        player.WaitUntilShown(opponent, seconds: 20f);
    }

    /// <summary>Goes on from the intro to the match's board, which names the opponent.</summary>
    public static void ComeToTheBoard(this Player player, string opponent)
    {
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Playmat, seconds: 40f);
        player.WaitUntil(() => Finder.TryFind<PlaymatProvider>()?.model?.matchEntities is not null, seconds: 60f);
        player.WaitForText(opponent, seconds: 30f);
    }

    /// <summary>Queues with the first deck, meets the other person on the intro and plays until one of them concedes.</summary>
    public static void MeetAndPlay(this Player player, string name, string opponent, bool concedes)
    {
        var prefix = name.ToLowerInvariant();
        player.QueueAndMeet(name, opponent);
        player.WaitUntilShown(name);
        player.Wait(1f);
        player.Screenshot($"{prefix}-meets-{opponent.ToLowerInvariant()}");

        player.ComeToTheBoard(opponent);
        player.Wait(2f);
        player.Screenshot($"{prefix}-board");
        Together.Reach($"{prefix}-board");

        var module = Finder.FindOrThrow<PlaymatProvider>().view.EndOfGameModule!;
        if (concedes)
        {
            // A busy machine can bring the other client to its board much later; giving up before then would end a game it never saw.
            player.WaitUntilReached($"{opponent.ToLowerInvariant()}-board");
            player.Click("Concede");
            player.Click(Target.Inside("Dialog", "Confirm"));
        }
        // The concession is the other client's and the server's doing, not this client's: the wait is in real seconds, as this
        // client's own clock runs far ahead of real time while its board stands still.
        player.Stage.StepPastInRealTime(
            () => module.CurrentAnimation is EOGAnimationController_VictoryDefeat ? null : "no result of the game has shown.",
            TimeSpan.FromSeconds(Together.ReachSeconds)
        );
        var banner = (EOGAnimationController_VictoryDefeat)module.CurrentAnimation!;
        Assert.Equal(concedes, banner.isDefeat);
        player.Wait(1f);
        player.Screenshot($"{prefix}-result");
        if (!concedes)
            return;

        // A person met a person: the summary offers to befriend the winner.
        player.WaitUntilShown("Done", seconds: 90f);
        player.Wait(0.6f);
        Assert.True(player.Sees("Add friend"));
        player.Screenshot($"{prefix}-summary");

        // Add friend sends the request to the opponent of the game, who then stands on the player's roster as invited.
        var other = MatchSetupModel.Current!.OpponentExtras!.Account;
        player.Click("Add friend");
        player.WaitUntil(() => jux.socialv2.SocialProvider.Find().FriendsList.FindByAccountId(other) is not null, seconds: 20f);
    }
}
