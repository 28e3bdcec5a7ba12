using Quib.Journeys.Match;
using Quib.LocalServer.Matches;

namespace Quib.Journeys.Faults;

/// <summary>
/// A player signs out just as the server has found them a game, a practice game asked for or a running one rejoined at sign-in:
/// the game found as the session ends is dropped, and the client stays on the sign-in screen rather than going on to a match
/// scene without a connection. The tournament's round game is in <c>Tournaments/TournamentAwayJourneys</c>.
/// </summary>
public sealed class SignOutAsAGameIsFoundJourneys
{
    public enum Found
    {
        PracticeGame,
        Rejoin,
    }

    [Theory]
    [InlineData(Found.PracticeGame)]
    [InlineData(Found.Rejoin)]
    public void A_player_who_signs_out_as_a_game_is_found_stays_on_the_sign_in_screen(Found found) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                var server = player.Stage.Server;
                var account = (Guid)UserModel.User()!.AccountID!;
                if (found == Found.PracticeGame)
                {
                    CommandUtil.Execute(new QueuePracticeGameCommand(MatchWire.Queues.PracticeQueueId));
                    player.WaitUntil(() => server.Change(() => server.Service<MatchList>().Of(account)) is not null, what: "the game");
                }
                else
                {
                    player.StartAPracticeGame();
                    new LogoutCommand().Execute();
                    player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Login, seconds: 20f);
                    int asked() => server.Log.Requests.Count(request => request.Name == MatchWire.ReconnectToGame);
                    var before = asked();
                    player.SubmitCredentials("Wren");
                    player.WaitUntil(() => asked() > before, seconds: 30f, what: "the sign-in's rejoin");
                    // Handlers take turns with changes: this one waits until the rejoin has been answered with its game.
                    server.Change(() => { });
                }
                new LogoutCommand().Execute();

                player.StaysOnTheSignInScreen();
            },
            new JourneyOptions { Variant = found.ToString() }
        );
}
