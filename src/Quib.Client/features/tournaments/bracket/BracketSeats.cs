using static jux.tournaments.TournamentRecords;

namespace jux.tournaments;

/// <summary>
/// The fifteen seats of an eight-player bracket and how matchups fill them: the players of round 1, then only the winners who go on.
/// Both bracket views lay themselves out through it.
/// </summary>
public sealed class BracketSeats
{
    public const int FirstRoundTables = 4;
    public const int SecondRoundTables = 2;

    public SceneObject[] Round1 { get; init; } = [];
    public SceneObject[] Round2 { get; init; } = [];
    public SceneObject[] Round3 { get; init; } = [];
    public SceneObject Winner { get; init; } = null!;

    public void Layout(IEnumerable<Matchup> matchups)
    {
        // A later matchup of the same round and table replaces an earlier one.
        var byRound = matchups
            .GroupBy(matchup => matchup.Round)
            .ToDictionary(
                round => round.Key,
                round => round.GroupBy(game => game.Table).ToDictionary(table => table.Key, table => table.Last())
            );

        if (byRound.GetValueOrDefault(1) is { } first)
            for (var table = 0; table < FirstRoundTables; table++)
            {
                if (!first.TryGetValue(table, out var game))
                {
                    Round1[2 * table].SetActive(false);
                    Round1[2 * table + 1].SetActive(false);
                    continue;
                }
                showPlayers(game, Round1[2 * table], Round1[2 * table + 1]);
                show(Round2[table], game.Winner?.Username);
            }
        else
            foreach (var seat in Round1)
                seat.SetActive(false);

        var second = byRound.GetValueOrDefault(2);
        for (var table = 0; table < SecondRoundTables; table++)
            show(Round3[table], second?.GetValueOrDefault(table)?.Winner?.Username);

        show(Winner, byRound.GetValueOrDefault(3)?.GetValueOrDefault(0)?.Winner?.Username);
    }

    // A matchup without two players (a bye) names the one player there is and leaves the other seat empty.
    private static void showPlayers(Matchup game, SceneObject firstSeat, SceneObject secondSeat)
    {
        if (game is { Player1: { } one, Player2: { } two })
        {
            show(firstSeat, one.Username);
            show(secondSeat, two.Username);
            return;
        }
        show(firstSeat, game.Players.FirstOrDefault()?.Username);
        show(secondSeat, null);
    }

    private static void show(SceneObject seat, string? name)
    {
        seat.SetActive(name is not null);
        if (name is not null)
            seat.GetComponentInChildren<JuxFTPTextArea>(includeInactive: true)!.Text = PlayerNames.Shown(name);
    }
}
