namespace jux.playmat;

/// <summary>
/// The moves that the server makes for a player whose time to act ran out, in the game log: the kinds of line that tell of a move
/// that a player chose, and the line that says that the time ran out.
/// </summary>
public static class GameLogMoves
{
    private static readonly HashSet<GameLogActions> moves =
    [
        GameLogActions.PlayToBench,
        GameLogActions.NewActiveVexling,
        GameLogActions.AttachEnergy,
        GameLogActions.AttachVexlingTool,
        GameLogActions.PlayTrainerStadium,
        GameLogActions.Evolved,
        GameLogActions.Retreat,
        GameLogActions.ZamoAbility,
        GameLogActions.Damage,
        GameLogActions.NonDamage,
        GameLogActions.PrizeCard,
    ];

    public static bool IsMove(GameLogActions kind) => moves.Contains(kind);

    /// <summary>
    /// The local player's time to act ran out and the server took the choice over: the log says so, and the lines of the moves that
    /// it makes for them say that they were made for them, until the player is offered a choice of their own again.
    /// </summary>
    public static void TimeRanOut(this QuibGameLog log)
    {
        var zones = log.model?.matchEntities is { } entities
            ? log.playerIsOwner(entities.Player1Zones.Player)
                ? entities.Player1Zones
                : entities.Player2Zones
            : null;
        log.addLogItem(
            new GameLogEntry
            {
                Type = GameLogActions.TimeRanOut,
                IsPlayer = true,
                Actor = log.GetPlayerName(zones?.Player),
                playerEntity = zones?.Player,
            }
        );
        log.MovesMadeForThePlayer = true;
    }
}
