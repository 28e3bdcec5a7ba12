using Quib.Journeys.Match;
using Quib.Journeys.Playmat;
using Quib.LocalServer.Collection;
using Quib.LocalServer.Tournaments;
using static Quib.Journeys.Tournaments.TournamentRoundSteps;
using static Quib.Journeys.Tournaments.TournamentSteps;

namespace Quib.Journeys.Tournaments;

/// <summary>
/// Tournaments chosen from the tournaments screen, entered and played: the bracket won through to its results, a sign-in
/// again in the middle, a knock-out in the first round, a game played on the board, a tournament pressed as the server's
/// list comes in again, the fee given back on leaving the queue, and a deck that the format does not take yet. The
/// leaderboards' rewards are <see cref="WeeklyBoardJourneys"/>, a round that begins while the player is elsewhere
/// <see cref="TournamentAwayJourneys"/>, a seat kept in a queue <see cref="TournamentQueueJourneys"/>, a player knocked out
/// <see cref="TournamentKnockedOutJourneys"/> and one who leaves between rounds <see cref="TournamentLeavingJourneys"/>. How
/// the screen itself is drawn is <see cref="TournamentScreenJourneys"/>.
/// </summary>
public sealed class TournamentEntryJourneys
{
    [Fact]
    public void A_player_wins_a_tournament_through_its_bracket_and_is_shown_the_results_with_the_prizes_added_up() =>
        Journey.Play(
            player =>
            {
                StartServer(player, ServerClockFactor);
                player.SignIn("Tamsin");
                player.OpenTheTournaments();
                Assert.True(player.Sees(TournamentSteps.Open));
                player.Wait(0.5f);
                player.Screenshot("list");

                // The notice board opens the hall's rules in the browser, from the content host, which has the page.
                player.Click("NoticeBoard");
                player.WaitUntil(() => Launcher.Opened.Count == 1);
                var board = Assert.Single(Launcher.Opened);
                Assert.EndsWith($"/{WebWire.TournamentNoticesPage}", board);
                using (var web = new HttpClient())
                    Assert.True(web.GetAsync(board).GetAwaiter().GetResult().IsSuccessStatusCode);

                // A festival key is needed for the invitational, and a new player has none.
                player.Click(TournamentSteps.Festival);
                player.WaitForText("By invitation");
                // Beside the fee, the panel says who may enter.
                player.WaitUntilShown(L.LT(TournamentTexts.EntryByInvitation)!);
                player.Click("Join");
                player.WaitUntilShown(L.LT(TournamentTexts.EntryFailedTitle));
                player.Wait(0.4f);
                player.Screenshot("entry-failed");
                player.Click(Target.Inside("EntryFailed", "OK"));
                player.WaitUntilGone("EntryFailed");

                player.Click(TournamentSteps.Cup);
                player.WaitForText("Bring any deck");
                player.WaitUntilShown(L.LT(TournamentTexts.EntryOpen)!);

                // The wallet explains its tickets, counting those won in events too.
                player.Hover(Target.Inside("Wallet", "Tickets"));
                player.WaitUntil(() =>
                    World.FindComponent<FTPTooltip>() is { TooltipSource: SimpleParameterStringTooltip, Text.Text: { } shown }
                    && shown.StartsWith("Tournament tickets", StringComparison.Ordinal)
                );
                player.Wait(0.5f);
                player.Screenshot("ticket-tooltip");
                player.Click("Prizes");
                player.WaitUntilShown("PrizeTable");
                player.Wait(0.5f);
                player.Screenshot("prizes");
                player.Click(Target.Inside("PrizeTable", "Close"));
                player.WaitUntilGone("PrizeTable");

                // Any built deck may enter the cup, and a new player has built none yet.
                player.Click("Join");
                player.WaitUntilShown(L.LT(TournamentTexts.NoDecksTitle));
                player.Click(Target.Inside("Dialog", "OK"));
                player.WaitUntilGone(L.LT(TournamentTexts.NoDecksTitle));
                Assert.False(model.DeckSelectionOpen);

                // The open takes the ready-made decks that every player has, for one ticket.
                var before = Tickets(player);
                player.JoinTheOpen();
                Assert.Equal(before - TournamentCatalog.Offers[1].FeeAmount, Tickets(player));
                player.WaitUntil(() => model.Players.Value is { Count: >= 3 }, seconds: 10f);
                player.Wait(0.3f);
                player.Screenshot("waiting-room");

                player.WaitUntil(() => model.TournamentData.Value?.CurrentRound == 1, seconds: 60f);
                // The bracket shows only until the round's game is ready, which on a busy machine can be at once.
                player.WaitUntil(() => player.Sees("Bracket") && player.Sees(L.LT(TournamentTexts.RoundTitle, 1)), seconds: 20f);
                player.Screenshot("bracket");
                Guid? game = null;
                for (var round = 1; round <= TournamentCatalog.Rounds; round++)
                    game = WinTheGame(player, game);
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Tournament, seconds: 30f);

                player.WaitUntilShown("Results", seconds: 60f);
                player.Wait(1f);
                player.Screenshot("results");
                // The prize of first place and the bonus for three won games are both tokens: one tile adds them up.
                var prizes = World.FindComponent<TournamentFinalPrizesDataSource>()!;
                Assert.Equal(2, prizes.Rewards.Count);
                Assert.Equal(400 + 3 * TournamentWire.TokensPerWin, Assert.Single(prizes.Merged).RewardAmount);
                player.Click(Target.Inside("Results", "OK"));
                player.WaitUntilGone("Results");
                player.Click("Leave");
                player.WaitUntilShown(TournamentSteps.Cup, seconds: 10f);
                Assert.Equal(TournamentModel.State.SelectingTournament, model.CurrentState.Value);

                // The history keeps the tournament just won.
                player.Click("HistoryTab");
                Assert.Equal(TournamentModel.State.ViewingHistory, model.CurrentState.Value);
                var row = Target.Inside("History", TournamentSteps.Open);
                player.WaitUntil(() => row.Candidates().Any(Sight.IsShown), seconds: 10f);
                player.Wait(0.5f);
                // Heads name the row's columns, the number of players among them, as over the tournaments on offer.
                Assert.True(player.Sees(L.LT(TournamentTexts.ColumnPlayed)!));
                Assert.True(player.Sees(L.LT(TournamentTexts.ColumnEnded)!));
                player.Screenshot("history");
                Assert.Equal(TournamentCatalog.Offers[1].Id, model.SelectedHistory.Value?.TournamentData.TournamentID);

                // The past tournament's results open again from the history, with the player's prizes in them.
                player.Click("Results");
                player.WaitUntil(() => World.FindComponent<TournamentFinalPrizesDataSource>() is { Rewards.Count: 2 });
                player.Wait(0.5f);
                player.Screenshot("history-results");
                player.Click(Target.Inside("Results", "OK"));
                player.WaitUntil(() => World.FindComponent<TournamentFinalPrizesDataSource>() is null);
            },
            EventScreens
        );

    [Fact]
    public void A_player_who_signs_in_again_mid_tournament_is_returned_to_its_bracket_and_may_leave_it() =>
        Journey.Play(
            player =>
            {
                SignInAgainAfterTheFirstRound(player);
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Tournament, seconds: 30f);
                player.WaitUntilShown("Bracket", seconds: 20f);
                player.WaitUntilShown("RoundClock");
                Assert.Equal(TournamentModel.State.InProgress, model.CurrentState.Value);
                // The first round is over, and the clock counts down the pause before the second under the title of the round played.
                Assert.Equal(1, model.TournamentData.Value?.CurrentRound);
                player.WaitUntil(() => player.Sees(L.LT(TournamentTexts.NextRoundTitle)));
                Assert.True(player.Sees(L.LT(TournamentTexts.RoundTitle, 1)!));
                player.Wait(1f);
                player.Screenshot("returned");

                // Leaving a running tournament asks first, then gives up the games to come.
                player.Click("Quit");
                player.WaitUntilShown(L.LT(TournamentTexts.LeaveTournamentTitle));
                player.Wait(0.5f);
                player.Screenshot("leave-round");
                player.Click(Target.Inside("Dialog", "Confirm"));
                player.WaitUntilShown(TournamentSteps.Cup, seconds: 10f);
                Assert.Equal(TournamentModel.State.SelectingTournament, model.CurrentState.Value);
                var server = player.Stage.Server;
                var account = (Guid)UserModel.User()!.AccountID;
                // The screen may go back before the server has handled the leave, so wait for the server's own record.
                player.WaitUntil(
                    () => server.Change(() => server.Service<TournamentBoard>().Following(account)) is null,
                    seconds: 10f,
                    what: "the server to drop the player from the bracket"
                );
            },
            EventScreens
        );

    [Fact]
    public void A_player_knocked_out_in_the_first_round_sees_the_bracket_go_on_and_both_clocks_stop() =>
        Journey.Play(
            player =>
            {
                KnockOutInTheFirstRound(player);
                player.WaitUntilShown(L.LT(TournamentTexts.EliminatedTitle)!);

                // The corner's clock stops on the word that the player is out, and the round's clock under the title gives way to it too.
                var corner = World.FindComponent<TournamentGlobalTimer>()!.Timer!.tickerLabel;
                player.WaitUntil(() => corner.Text == "Out");
                Assert.True(Sight.IsShown(corner.SceneObject));
                Assert.Equal("Out", World.FindComponent<TournamentBracketView>()!.timerLabel.Text);
                // The player stays in their seat of round 1, struck through, beside the winner who goes on.
                var seat = World
                    .FindComponent<TournamentBracketView>()!
                    .Round1Seats.Single(seat => seat.GetComponentInChildren<JuxFTPTextArea>()?.Text == "Tamsin");
                Assert.True(seat.Transform.Find(BracketDrawing.StruckName)!.SceneObject.ActiveSelf);
                player.Wait(1f);
                player.Screenshot("knocked-out");
                Assert.Equal("Out", corner.Text);
            },
            EventScreens.Sized(1024, 768)
        );

    [Fact]
    public void A_tournament_game_played_on_the_board_goes_on_after_the_computers_turn_and_ends_when_the_player_concedes() =>
        Journey.Play(
            player =>
            {
                StartServer(player, clockFactor: 1, dealtToTheBoard: false);
                player.SignIn("Tamsin");
                player.OpenTheTournaments();
                player.JoinTheOpen();
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Playmat, seconds: 90f);
                // The player goes second, so that the computer's turn comes first, straight after the opening.
                var second = L.LT("match.choice.gosecond")!;
                for (var waited = 0f; Selection.Get().CurrentChoice is not IEntityListSelection; waited += 0.5f)
                {
                    Assert.True(waited < 90f, "The opening never asked for the active creature.");
                    if (player.CanClick("Heads"))
                        player.Click("Heads");
                    else if (player.CanClick(second))
                        player.Click(second);
                    else if (player.CanClick("Done"))
                        player.Click("Done");
                    else
                        player.Wait(0.5f);
                }
                player.ChooseStarters((IEntityListSelection)Selection.Get().CurrentChoice!);
                var provider = PlaymatProvider.Find();
                var game = provider.model!;
                player.PlayUntilOwnTurn(game);
                if (game.turnCount <= 1)
                {
                    player.Click("End turn");
                    player.WaitUntil(() => game.activePlayerAccount != game.player1Account, 30f);
                    player.PlayUntilOwnTurn(game);
                }

                // After the computer's turn the player's own clock runs, and the computer's stands.
                player.WaitUntil(() => provider.view.ShownClock is { player1Rate: < 0, player2Rate: >= 0 }, 20f, "the player's clock runs");
                player.Screenshot("tournament-own-turn");
                player.Click("Concede");
                player.Click(Target.Inside("Dialog", "Confirm"));
                var module = provider.view.EndOfGameModule!;
                player.WaitUntil(
                    () => module.CurrentAnimation is EOGAnimationController_VictoryDefeat { isDefeat: true },
                    20f,
                    "the defeat shows"
                );
            },
            EventScreens.Sized(1024, 768)
        );

    /// <summary>
    /// The server's list of tournaments comes in again while the player holds the mouse on a row: that row is chosen all the same.
    /// </summary>
    [Fact]
    public void A_tournament_pressed_while_the_list_comes_in_again_is_chosen() =>
        Journey.Play(
            player =>
            {
                player.Stage.StartServer();
                player.SignIn("Oriel");
                player.WaitUntil(() => model.TournamentsVersion > 0);
                // The lists that the screen asks for as it opens are held until a row is pressed.
                var faults = player.Stage.Server.Faults;
                faults.Stall(TournamentWire.GetAvailableTournaments);
                player.OpenTheTournaments();
                var shown = model.TournamentsVersion;
                player.Press(TournamentSteps.Festival);
                faults.Release(TournamentWire.GetAvailableTournaments);
                player.WaitUntil(() => model.TournamentsVersion > shown);
                player.Stage.Step(2);
                player.Release();

                player.WaitForText("By invitation");
                Assert.Equal(TournamentSteps.Festival, model.SelectedTournament.Value?.GetName());
            },
            EventScreens
        );

    [Fact]
    public void A_player_who_leaves_the_queue_gets_the_fee_back() =>
        Journey.Play(
            player =>
            {
                var before = WaitAloneInTheOpen(player);
                Assert.Equal(before - TournamentCatalog.Offers[1].FeeAmount, Tickets(player));

                player.Click("Leave");
                player.WaitUntilShown(L.LT(TournamentTexts.LeaveQueueTitle));
                player.Wait(0.5f);
                player.Screenshot("leave-queue");
                player.Click(Target.Inside("Dialog", "Confirm"));
                player.WaitUntilShown(TournamentSteps.Cup, seconds: 10f);
                player.WaitUntil(() => Tickets(player) == before);
                Assert.Equal(TournamentModel.State.SelectingTournament, model.CurrentState.Value);
            },
            EventScreens
        );

    [Fact]
    public void A_deck_with_a_card_that_the_format_takes_only_later_is_marked_in_the_invitational_s_deck_choice_and_says_why() =>
        Journey.Play(
            player =>
            {
                // The newest set joins the limited formats in a month, so a deck that holds one of its cards must wait for them.
                player.Stage.StartServer(options => options with { NewSetLegalFrom = DateTimeOffset.UtcNow.AddDays(30) });
                player.SignIn("Oriel");
                var server = player.Stage.Server;
                var account = (Guid)UserModel.User()!.AccountID!;
                server.Change(() =>
                {
                    SaveDeckWithTheNewestSet(server, account);
                    server.Service<Wallets>().TryChange(account, AttributeIds.PromoTournamentKeys, 1);
                });
                new LogoutCommand().Execute();
                player.SignIn("Oriel");
                player.OpenTheTournaments();

                // The invitational, an Expanded tournament, is the only one of a limited format: its festival key lets the player in.
                player.Click(TournamentSteps.Festival);
                player.WaitForText("By invitation");
                // The panel's wallet counts the key that the new sign-in brought.
                var keys = player.WaitUntilShown("Wallet/Keys/Shown").GetComponentInChildren<JuxFTPTextArea>()!;
                Assert.Equal("1", keys.Text);
                player.Click("Join");
                player.WaitUntilShown("DeckSelect");
                var decks = World.FindComponent<TournamentDeckListDataSource>()!;
                player.WaitUntil(() => decks.RenderData.Any(deck => deck.DeckName() == NewSetDeckName));
                player.WaitUntilShown(NewSetDeckName);
                var row = World.FindComponents<PlayScreenDeckRenderer>().Single(row => row.nameLabel.Text == NewSetDeckName);
                Assert.True(row.isNewSetIllegal);
                Assert.True(Sight.IsShown(row.IsNewSetIllegalIconRenderer!));

                // The deck can be picked so that the list can say why, but it cannot join.
                player.Click(NewSetDeckName);
                player.WaitUntilShown(L.LT(TournamentTexts.NewSetNotLegal)!);
                Assert.False(World.Find("JoinWithDeck")!.RequireComponent<ImageButton>().IsEnabled);
                player.Wait(0.5f);
                player.Screenshot("new-set-waits");

                // The dialog's own close button, like its cross, puts the choice away.
                player.Click("CloseDeckSelect");
                player.WaitUntilGone("DeckSelect");
                Assert.False(model.DeckSelectionOpen);
            },
            EventScreens
        );

    [Fact]
    public void Return_never_joins_the_tournament_and_Join_does_once_a_deck_is_chosen() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Oriel");
                player.OpenTheTournaments();
                var decks = player.OpenTheOpensDeckChoice();
                player.Wait(0.5f);

                // No deck is chosen yet: Return leaves the choice standing, as the dimmed Join does.
                player.Press(Key.Return);
                player.Wait(1f);
                Assert.True(player.Sees("DeckSelect"), "the deck choice stays open");
                Assert.NotEqual(TournamentModel.State.WaitinginQueue, model.CurrentState.Value);

                // An entry may take the fee, so Return does not join once a deck is chosen either: Join is clicked.
                player.Click(decks.RenderData[0].DeckName());
                player.WaitUntil(() => World.Find("JoinWithDeck")!.RequireComponent<ImageButton>().IsEnabled);
                player.Screenshot("deck-choice");
                player.Press(Key.Return);
                player.Wait(1f);
                Assert.True(player.Sees("DeckSelect"), "the deck choice stays open after Return");
                Assert.NotEqual(TournamentModel.State.WaitinginQueue, model.CurrentState.Value);
                player.Click("JoinWithDeck");
                player.WaitUntilShown(L.LT(TournamentTexts.WaitingTitle), seconds: 10f);
                player.WaitUntil(() => model.CurrentState.Value == TournamentModel.State.WaitinginQueue, seconds: 10f);
            },
            EventScreens
        );

    private const string NewSetDeckName = "Moonlit Preview";

    /// <summary>An own copy of the first ready-made deck whose last card is one of the newest set, which the player owns.</summary>
    private static void SaveDeckWithTheNewestSet(Quib.LocalServer.Server server, Guid account)
    {
        var shelf = server.Service<Quib.LocalServer.Decks.DeckShelf>();
        EndSteps.SaveOwnCopyOfFirstDeck(shelf, account, NewSetDeckName);
        var copy = shelf.Of(account).Single(deck => deck.DeckName == NewSetDeckName);
        var newest = server.Catalog.Sets.Where(set => !set.IsPromo && !set.IsFreeEnergy && !set.IsHidden).MaxBy(set => set.Number)!;
        var card = server.Catalog.Cards.First(card => card.Set == newest && card is Quib.Content.Cards.CreatureCard).Id;
        var main = copy.Piles[DeckWire.MainPile];
        shelf.Save(account, copy with { Piles = new() { [DeckWire.MainPile] = [.. main[..^1], card] } });
        server.Service<Inventory>().Grant(account, [card], tradable: false);
    }
}
