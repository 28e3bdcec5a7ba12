/*
 * Gathers the authored seats of the three rounds and the winner into a BracketSeats and has it lay
 * out the matchups that TournamentFinalStandingsView passes on; with null matchups the seats stay
 * as they are.
 */
using static jux.tournaments.TournamentRecords;

namespace jux.tournaments;

/// <summary>The bracket of a finished tournament, inside its results popup.</summary>
public sealed class TournamentFinalStandingsBracketView : Behaviour
{
    [Authored]
    public SceneObject[] Round1Seats = [];

    [Authored]
    public SceneObject[] Round2Seats = [];

    [Authored]
    public SceneObject[] Round3Seats = [];

    [Authored]
    public SceneObject Winner = null!;

    public void SetTournamentMatchups(Matchup[]? matchups)
    {
        if (matchups is null)
            return;
        new BracketSeats
        {
            Round1 = Round1Seats,
            Round2 = Round2Seats,
            Round3 = Round3Seats,
            Winner = Winner,
        }.Layout(matchups);
    }
}
