namespace jux.playmat;

/// <summary>One row of the summary tab: what it is and how it came out.</summary>
public sealed record SummaryLineData(string description, string content);

/// <summary>One statistic of the statistics tab, the player's beside the opponent's.</summary>
public sealed record StatsLineData(string description, string playerContent, string opponentContent);

/// <summary>One bonus of a trainer challenge's score.</summary>
public sealed record ScoreLineData(string description, string content);
