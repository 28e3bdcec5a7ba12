using static jux.tournaments.TournamentRecords;

namespace jux.tournaments;

/// <summary>The prizes of a tournament, one row per band of places.</summary>
public sealed class TournamentPrizesListDataSource : EzDataSource<TournamentPrizesListRenderer, Prize>;
