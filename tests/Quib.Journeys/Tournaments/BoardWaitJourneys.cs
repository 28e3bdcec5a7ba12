using System.Text.RegularExpressions;
using Quib.Journeys.Match;
using Quib.Journeys.Versus;
using static Quib.Journeys.Tournaments.TournamentSteps;

namespace Quib.Journeys.Tournaments;

/// <summary>
/// Two people enter the open one after the other and so meet in its first round, but one of them has signed out when it begins. The
/// other's board says, on its prompt line, whom it waits for and for how long, until the game begins: at once with the opponent who
/// comes in time, or without them once the wait is over, when the board says that they are away, and later that they are back.
/// </summary>
public sealed class BoardWaitJourneys
{
    private const string Present = "Tamsin";
    private const string Away = "Vasilisa";

    // The server's clock runs twice as fast as the real one, so that the seats fill and the board's wait runs out in half the time.
    private const double ClockFactor = 2;

    // Long enough for the second player to join before the computer takes the seat beside the first; the rest fill as fast.
    private static readonly TimeSpan SeatWait = TimeSpan.FromSeconds(20);

    // On the server's clock: long enough for the absent player to sign in again and come to the board.
    internal static readonly TimeSpan AbsenceWait = TimeSpan.FromSeconds(120);

    [Theory]
    [InlineData(true, "en_US", 1024, 768)]
    [InlineData(false, "ru_RU", 2560, 1440)]
    public void A_player_whose_opponent_is_away_when_the_round_begins_reads_on_the_board_whom_it_waits_for(
        bool comesInTime,
        string locale,
        int width,
        int height
    )
    {
        var row = $"{(comesInTime ? "in-time" : "too-late")}-{locale}-{width}x{height}";
        Together.Play(
            options =>
                options with
                {
                    TournamentGameScript = null,
                    Time = new FastTime(ClockFactor),
                    TournamentSeatWait = SeatWait,
                    AbsenceWait = AbsenceWait,
                },
            (EventScreens with { TextsAtTheirOwnSize = true }).Sized(width, height),
            ($"{Present}-{row}", player => player.WaitForTheOpponent(Present, Away, comesInTime, locale == "ru_RU", row)),
            ($"{Away}-{row}", player => player.StayAway(Away, comesInTime, row))
        );
    }
}
