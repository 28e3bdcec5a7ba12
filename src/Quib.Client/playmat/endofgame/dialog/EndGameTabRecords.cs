namespace jux.playmat;

/// <summary>One row of the summary tab: what it is and how it came out.</summary>
public sealed record SummaryLineData(string description, string content);

/// <summary>One statistic of the statistics tab, the player's beside the opponent's.</summary>
public sealed record StatsLineData(string description, string playerContent, string opponentContent);

/// <summary>One bonus of a trainer challenge's score.</summary>
public sealed record ScoreLineData(string description, string content);

/// <summary>The result of a finished game, for a view that reads it as it came.</summary>
public sealed class EndGameMessageData(GameCompletedMessage message) : DataComponent
{
    public GameCompletedMessage message { get; } = message;
}

/// <summary>One step of a progress bar's animation: where the bar stands and what its label reads, at its start and at its end.</summary>
public sealed record ProgressAnimationData(Vector3 beginProgress, Vector3 endProgress, int startLabelValue, int endLabelValue)
{
    /// <summary>A step that stands still at nothing.</summary>
    public ProgressAnimationData()
        : this(Vector3.Zero, Vector3.Zero, 0, 0) { }
}
