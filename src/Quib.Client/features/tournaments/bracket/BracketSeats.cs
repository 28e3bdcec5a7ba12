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

    /// <summary>How much of its ground a beaten player's seat keeps.</summary>
    private const float BeatenAlpha = 0.45f;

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

        var second = byRound.GetValueOrDefault(2);
        var final = byRound.GetValueOrDefault(3)?.GetValueOrDefault(0);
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
                show(Round2[table], game.Winner?.Username, second?.GetValueOrDefault(table / 2)?.Winner);
            }
        else
            foreach (var seat in Round1)
                seat.SetActive(false);

        for (var table = 0; table < SecondRoundTables; table++)
            show(Round3[table], second?.GetValueOrDefault(table)?.Winner?.Username, final?.Winner);

        show(Winner, final?.Winner?.Username);
    }

    // A matchup without two players (a bye) names the one player there is and leaves the other seat empty.
    private static void showPlayers(Matchup game, SceneObject firstSeat, SceneObject secondSeat)
    {
        if (game is { Player1: { } one, Player2: { } two })
        {
            show(firstSeat, one.Username, game.Winner);
            show(secondSeat, two.Username, game.Winner);
            return;
        }
        show(firstSeat, game.Players.FirstOrDefault()?.Username, game.Winner);
        show(secondSeat, null);
    }

    /// <param name="next">The winner of the game that the seat's player played next, once it is decided.</param>
    private static void show(SceneObject seat, string? name, PlayerRef? next = null)
    {
        seat.SetActive(name is not null);
        if (name is null)
            return;
        var label = seat.GetComponentInChildren<JuxFTPTextArea>(includeInactive: true)!;
        label.Text = PlayerNames.Shown(name);
        // A player beaten in that game stays in their seat, greyed and struck through, so that the bracket shows who went out where.
        if (seat.Transform.Find(BracketDrawing.StruckName) is not { } struck)
            return;
        var beaten = next is not null && next.Username != name;
        struck.SceneObject.SetActive(beaten);
        label.Color = beaten ? Palette.MutedText : Palette.Text;
        seat.Transform.Find("Background")!.SceneObject.RequireComponent<Widget>().Alpha = beaten ? BeatenAlpha : 1f;
    }
}
