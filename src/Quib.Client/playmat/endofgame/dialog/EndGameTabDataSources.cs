namespace jux.playmat;

/// <summary>The rows of the end-game dialog's summary tab.</summary>
public sealed class EndGameSummaryDataSource : EzDataSource<EndGameSummaryItemRenderer, SummaryLineData>;

/// <summary>The rows of the end-game dialog's statistics tab.</summary>
public sealed class EndGameStatsDataSource : EzDataSource<EndGameStatsItemRenderer, StatsLineData>;

/// <summary>The rows of a trainer challenge's score tab.</summary>
public sealed class EndGameScoreDataSource : EzDataSource<EndGameScoreItemRenderer, ScoreLineData>;
