using jux.tournaments;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Tournaments;
using static Quib.Journeys.Tournaments.TournamentRoundSteps;
using static Quib.Journeys.Tournaments.TournamentSteps;

namespace Quib.Journeys.Tournaments;

/// <summary>
/// A player who signs out while waiting in a queue, whose seat the server keeps: signed in again, they are back in its waiting
/// room, may leave it, and are taken to the round's game when the seats fill while they are elsewhere. A seat that a restart of the
/// server lost is paid back.
/// </summary>
public sealed class TournamentQueueJourneys
{
    [Fact]
    public void A_player_who_signs_in_again_while_waiting_in_a_queue_is_taken_back_to_its_waiting_room_and_may_leave_it() =>
        Journey.Play(
            player =>
            {
                var before = WaitAloneInTheOpen(player);

                SignInAgainInTheQueue(player);
                Assert.Equal(TournamentSteps.Open, model.SelectedTournament.Value?.GetName());
                player.WaitUntil(
                    () => model.Players.Value?.Any(seat => seat.Username == "Tamsin") == true,
                    seconds: 10f,
                    what: "the player among those waiting"
                );
                player.Wait(0.5f);
                player.Screenshot("queue-after-sign-in");

                player.Click("Leave");
                player.WaitUntilShown(L.LT(TournamentTexts.LeaveQueueTitle));
                player.Click(Target.Inside("Dialog", "Confirm"));
                player.WaitUntilShown(TournamentSteps.Cup, seconds: 10f);
                player.WaitUntil(() => Tickets(player) == before, seconds: 10f, what: "the fee given back");
                Assert.Equal(TournamentModel.State.SelectingTournament, model.CurrentState.Value);
                var server = player.Stage.Server;
                var account = (Guid)UserModel.User()!.AccountID;
                Assert.Null(server.Change(() => server.Service<TournamentBoard>().QueuedIn(account)));
            },
            EventScreens
        );

    /// <summary>
    /// Signed in again in the queue, the player goes to the shop, and the seats fill there: the start is taken up as that of the
    /// tournament whose queue they wait in, not the one that the list of tournaments chose meanwhile, and they are taken to its game.
    /// </summary>
    [Fact]
    public void A_player_back_in_a_queue_who_is_in_the_shop_when_its_seats_fill_is_taken_to_the_game_of_the_tournament_that_started() =>
        Journey.Play(
            player =>
            {
                // Slow enough for the sign-in again and the way to the shop to come before the last seat.
                StartServer(player, clockFactor: 1, seatWait: TimeSpan.FromSeconds(8));
                player.SignIn("Tamsin");
                player.OpenTheTournaments();
                player.JoinTheOpen();
                new LogoutCommand().Execute();
                player.SubmitCredentials("Tamsin");

                string? startedAs = null;
                var center = MessageCenterBehaviour.Find();
                void started(TournamentStarted _) => startedAs = model.SelectedTournament.Value?.GetName();
                center.AddListener<TournamentStarted>(started);
                try
                {
                    // Wherever the sign-in leads, the menu bar leads to the shop.
                    WaitForAMenuScene(player);
                    player.Wait(2f);
                    WaitForAMenuScene(player);
                    player.Click(Target.Inside("NavigationBar", "Shop"));
                    player.Click(Target.Inside("Menu", "Shop"));
                    player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Shop, seconds: 20f);
                    Assert.Null(startedAs);

                    var server = player.Stage.Server;
                    var account = (Guid)UserModel.User()!.AccountID;
                    Quib.LocalServer.Matches.Match? game() => server.Change(() => server.Service<MatchList>().Of(account));
                    player.WaitUntil(() => game() is not null, seconds: 120f, what: "the round's game");
                    Assert.Equal(TournamentSteps.Open, startedAs);
                    WaitAtTheTournamentBoard(player, game()!);
                    Assert.True(MatchSetupModel.Current is { Tournament: true, Practice: false });
                    player.Screenshot("tournament-game-after-sign-in-in-the-queue");
                }
                finally
                {
                    center.RemoveListener<TournamentStarted>(started);
                }
            },
            EventScreens
        );

    /// <summary>
    /// The server stops while the player waits in the open's queue, which it cannot keep: signed in again, the player is told on the
    /// landing page that the open could not finish, with the ticket it cost, which is back in the wallet.
    /// </summary>
    [Fact]
    public void A_player_whose_queue_the_server_lost_in_a_restart_is_told_so_at_the_next_sign_in_and_has_the_fee_back() =>
        Journey.Play(
            player =>
            {
                var before = WaitAloneInTheOpen(player);
                player.WaitUntil(() => Tickets(player) == before - 1, seconds: 10f, what: "the fee taken");

                new LogoutCommand().Execute();
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Login, seconds: 20f);
                player.Stage.RestartServer();
                player.SignIn("Tamsin");
                player.WaitUntilShown(L.LT(TournamentWire.FeeReturnedTitle)!, seconds: 30f);
                player.WaitForText($"{TournamentSteps.Open} was still under way");
                Assert.Equal(before, Tickets(player));
                player.Wait(1f);
                player.Screenshot("fee-back-after-a-restart");
                player.Click(Target.Inside("EventNotice", "Confirm"));
                player.WaitUntilGone(L.LT(TournamentWire.FeeReturnedTitle)!);
                // Nothing of the lost queue is left to wait in.
                Assert.NotEqual(TournamentModel.State.WaitinginQueue, model.CurrentState.Value);
            },
            EventScreens
        );

    /// <summary>Waits until the landing page or the tournaments screen shows, with no change of scene under way.</summary>
    private static void WaitForAMenuScene(Player player)
    {
        var models = Finder.FindOrThrow<FHWDataManager>();
        player.WaitUntil(
            () =>
                SceneLoader.ActiveScene is SceneNames.LandingPage or SceneNames.Tournament
                && Finder.TryFind<TransitionManager>()?.LoadingScene != true
                && models.Get<SceneTransitionRegistry>(SceneTransitionRegistry.Name) is not { InTransition: true },
            seconds: 30f,
            what: "a menu screen after the sign-in"
        );
    }

    /// <summary>Signs out and in again while waiting in the open's queue, and waits until the client shows its waiting room.</summary>
    private static void SignInAgainInTheQueue(Player player)
    {
        new LogoutCommand().Execute();
        player.SubmitCredentials("Tamsin");
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Tournament, seconds: 30f, what: "the tournament's screen");
        player.WaitUntilShown(L.LT(TournamentTexts.WaitingTitle), seconds: 20f);
        Assert.Equal(TournamentModel.State.WaitinginQueue, model.CurrentState.Value);
        player.WaitUntil(() => player.CanClick("Leave"), seconds: 10f, what: "Leave in the waiting room");
    }
}
