using System.Globalization;
using jux.playmat;
using Quib.Journeys.Playmat;
using static Quib.Journeys.Tutorial.TutorialSteps;

namespace Quib.Journeys.Match;

/// <summary>The one-time tutorial dialogs that a finished game asks for, shown once the player reaches a screen that allows them.</summary>
public sealed class TutorialDialogJourneys
{
    private const float PlayerRating = 1500f;
    private const float OpponentRating = 1525f;

    /// <summary>
    /// The local server rates no one and sets a lone player against the computer, so a board stands for a versus game against a
    /// higher-rated player, with the ratings among its options as a rating server would send them.
    /// </summary>
    [Fact]
    public void A_versus_win_over_a_higher_rated_player_shows_the_upset_dialog_once_and_not_on_the_landing_page() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var account = UserModel.User()!.AccountID!;
                var setup = MatchSetupModel.Current!;
                var match = setup.MatchInfo!;
                var options = new Dictionary<string, string>(match.GameOptions)
                {
                    [Rating(account)] = PlayerRating.ToString(CultureInfo.InvariantCulture) + GameOptionKeys.RatingSeparator + "12",
                    [Rating(ScriptedBoard.Player2)] = OpponentRating.ToString(CultureInfo.InvariantCulture),
                };
                setup.MatchInfo = match with { Players = [account, ScriptedBoard.Player2], GameOptions = options };
                setup.OpponentKind = MatchSetupTypes.Opponent.PvP;

                var completed = JSON.Deserialize<GameCompletedMessage>(
                    $$$"""
                    {"name":"GameCompletedMessage","value":{"gameID":"{{{board.Model.gameID}}}","winner":"{{{account}}}",
                     "loser":"{{{ScriptedBoard.Player2}}}","rewardList":[],
                     "additionalParameters":{"{{{MatchResultWire.WinnerSide}}}":{"id":"{{{MatchResultWire.PlayerWon}}}"} } } }
                    """
                )!;
                new GameCompletedCommand(completed).Execute();
                player.WaitUntilShown("Done", seconds: 40f);
                player.Click("Done");

                // The landing page shows no tutorial dialog; the upset's waits for the next screen.
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.LandingPage, seconds: 20f);
                player.Wait(1f);
                var tutorial = NUXManager.Find();
                Assert.Equal([NUX.FirstUpset], tutorial.QueuedPresentations.Select(entry => entry.Kind));
                var title = L.LT("tutorial.nux.upset.title");
                Assert.False(player.Sees(title));

                player.Click("Versus");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.VSPlayScreen, seconds: 20f);
                player.WaitUntilShown(title, seconds: 20f);
                player.WaitUntilShown(L.LT("tutorial.guide.onya"));
                player.Wait(1f);
                player.Screenshot("first-upset");
                player.Click("NextLine");
                player.WaitUntilGone(title);
                Assert.Equal(1, GameAccountSettings.Instance[(int)NUX.FirstUpset].Value);

                // Seen once, it is not shown again.
                Assert.True(tutorial.EnqueueNUX(NUX.FirstUpset));
                player.Wait(1f);
                Assert.False(player.Sees(title));
            },
            TutorialScreens
        );

    private static string Rating(AccountID player) => string.Format(CultureInfo.InvariantCulture, GameOptionKeys.RatingPattern, player);
}
