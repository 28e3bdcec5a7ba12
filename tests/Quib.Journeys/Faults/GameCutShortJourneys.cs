using Quib.Journeys.Match;

namespace Quib.Journeys.Faults;

/// <summary>
/// The server starts again under a player at the board of a practice game: the player meets the notice of the lost connection, signs
/// in again, and the landing page says that the game against the trainer ended with the server's stop, once.
/// </summary>
public sealed class GameCutShortJourneys
{
    private const string Name = "Tamsin";

    [Fact]
    public void A_game_that_the_servers_stop_cut_short_is_told_of_at_the_next_sign_in() =>
        Journey.Play(
            player =>
            {
                player.SignIn(Name);
                player.StartAPracticeGame();
                var opponent = MatchSetupModel.Current!.OpponentExtras!.AvatarName!;

                player.Stage.RestartServer();
                player.WaitUntil(() => player.ShownNotice() is not null, seconds: 60f, what: "a notice of the lost connection");
                player.Click("OK");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Login, seconds: 30f);
                player.SignIn(Name);
                var title = L.LT(MatchResultWire.CutShortTitle)!;
                player.WaitUntilShown(title, seconds: 30f);
                player.WaitForText(L.LT(MatchResultWire.CutShortMessage, opponent)!);
                player.Wait(1f);
                player.Screenshot("game-cut-short");
                player.Click(Target.Inside("EventNotice", "Confirm"));
                player.WaitUntilGone(title);
            },
            new JourneyOptions { ScreenFolder = "faults" }
        );
}
