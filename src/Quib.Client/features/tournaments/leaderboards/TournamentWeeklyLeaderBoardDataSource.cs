namespace jux.tournaments;

/// <summary>The rows of the weekly leaderboard.</summary>
public sealed class TournamentWeeklyLeaderBoardDataSource : EzDataSource<TournamentLeaderBoardRenderer, LeaderBoardEntry>;
