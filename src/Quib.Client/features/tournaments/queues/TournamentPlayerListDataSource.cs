using static jux.tournaments.TournamentRecords;

namespace jux.tournaments;

/// <summary>The players of the waiting room, one row each.</summary>
public sealed class TournamentPlayerListDataSource : EzDataSource<TournamentPlayerListRenderer, Player>;
