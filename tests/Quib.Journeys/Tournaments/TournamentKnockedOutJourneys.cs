using jux.socialv2;
using jux.tournaments;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Tournaments;
using static Quib.Journeys.Tournaments.TournamentRoundSteps;
using static Quib.Journeys.Tournaments.TournamentSteps;

namespace Quib.Journeys.Tournaments;

/// <summary>
/// A player knocked out in the first round, on the tournament's screen while the others play on: the play menu's way to the
/// tournaments, My results as the tournament ends, and another tournament entered meanwhile.
/// </summary>
public sealed class TournamentKnockedOutJourneys
{
    /// <summary>
    /// A player knocked out in the first round leaves the bracket and looks at My results, still empty, while the others play on:
    /// when the tournament ends, its results show over the screen, and My results lists it at once.
    /// </summary>
    [Fact]
    public void A_tournament_that_ends_while_My_results_is_open_is_listed_there() =>
        Journey.Play(
            player =>
            {
                KnockOutInTheFirstRound(player);

                // Out of it, the player leaves the bracket at once and looks at their past tournaments: none yet.
                player.Click("Leave");
                player.WaitUntilShown(TournamentSteps.Cup, seconds: 10f);
                player.Click("HistoryTab");
                player.WaitUntilShown(L.LT(TournamentTexts.NoHistory)!);

                // The results pop up as the tournament ends; the past tournament's own Results button comes with its row.
                player.WaitUntil(() => World.FindComponent<TournamentFinalStandingsView>() is { Message: not null }, seconds: 90f);
                player.Wait(0.5f);
                player.Click(Target.Inside("Results", "OK"));
                player.WaitUntil(() => World.FindComponent<TournamentFinalStandingsView>() is null);
                var row = Target.Inside("History", TournamentSteps.Open);
                player.WaitUntil(() => row.Candidates().Any(Sight.IsShown), seconds: 10f, what: "the tournament under My results");
                Assert.False(player.Sees(L.LT(TournamentTexts.NoHistory)!));
                player.Wait(0.5f);
                player.Screenshot("history-after-the-end");
            },
            EventScreens
        );

    /// <summary>Back from the board, a Russian player finds the running tournament's room named as the tournament is, in Russian.</summary>
    [Fact]
    public void The_tournaments_room_after_a_game_bears_the_tournaments_name_in_the_players_language() =>
        Journey.Play(
            player =>
            {
                KnockOutInTheFirstRound(player, inRussian: true);

                var social = SocialProvider.Find();
                player.WaitUntil(() => social.JoinedRooms.FindByType(RoomType.Active_Tournament) is not null);
                var room = social.JoinedRooms.FindByType(RoomType.Active_Tournament);
                Assert.Equal(L.LT(TournamentCatalog.Offers[1].NameKey), ChatLobbyAreaListDataSource.RoomName(room));
            },
            EventScreens
        );

    /// <summary>
    /// Knocked out, the player may look for another tournament, so the play menu's Tournaments is lit over the bracket: choosing it
    /// there closes the menu and leaves the bracket as it was.
    /// </summary>
    [Fact]
    public void Play_Tournaments_over_the_bracket_of_a_player_knocked_out_closes_the_menu() =>
        Journey.Play(
            player =>
            {
                // On the real clock the others' games take the best part of a minute and a half, longer than the steps.
                KnockOutInTheFirstRound(player, clockFactor: 1);
                var entry = Target.Inside("Menu", "Tournaments");
                player.Click("Play");
                player.WaitUntil(() => player.CanClick(entry), what: "the menu's Tournaments to be lit");
                player.Wait(0.5f);
                player.Screenshot("menu-over-the-bracket");
                player.Click(entry);
                player.WaitUntil(() => !entry.Candidates().Any(Sight.IsShown), seconds: 5f, what: "the menu to close");
                player.Wait(1f);
                Assert.Equal(SceneNames.Tournament, SceneLoader.ActiveScene);
                Assert.True(player.Sees("Bracket"));
                Assert.Equal(TournamentModel.State.Lost, model.CurrentState.Value);
                player.Screenshot("menu-closed-over-the-bracket");
            },
            EventScreens
        );

    /// <summary>
    /// Knocked out while the others play on, the player leaves the bracket and enters the open again: the server seats them, where
    /// it told them that they were still playing in a tournament, and the new one begins.
    /// </summary>
    [Fact]
    public void A_player_knocked_out_enters_another_tournament_while_the_first_plays_on() =>
        Journey.Play(
            player =>
            {
                KnockOutInTheFirstRound(player);
                var first = model.ActiveTournamentID;
                player.Click("Leave");
                player.WaitUntilShown(TournamentSteps.Cup, seconds: 10f);

                player.JoinTheOpen();
                player.Wait(0.5f);
                Assert.False(player.Sees(L.LT(TournamentWire.Refusals.AlreadyPlaying)!));
                player.Screenshot("knocked-out-and-queued-again");
                player.WaitUntil(
                    () => model.CurrentState.Value == TournamentModel.State.InProgress && model.ActiveTournamentID != first,
                    seconds: 60f,
                    what: "the second tournament to begin"
                );
            },
            EventScreens
        );
}
