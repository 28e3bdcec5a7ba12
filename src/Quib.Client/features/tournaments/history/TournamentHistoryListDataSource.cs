using static jux.tournaments.TournamentRecords;

namespace jux.tournaments;

/// <summary>The player's past tournaments, one row each.</summary>
public sealed class TournamentHistoryListDataSource : EzDataSource<TournamentHistoryListRenderer, HistoryEntry>;
