namespace jux.playmat;

/// <summary>A row of the statistics tab: the statistic, then the player's and the opponent's figure.</summary>
public sealed class EndGameStatsItemRenderer : EndGameLineItemRenderer<StatsLineData>
{
    [Authored]
    public FuiLabel DescriptionLabel = null!;

    [Authored]
    public FuiLabel PlayerContentLabel = null!;

    [Authored]
    public FuiLabel OpponentContentLabel = null!;

    protected override void show(StatsLineData record)
    {
        DescriptionLabel.Text.SetValue(record.description);
        PlayerContentLabel.Text.SetValue(record.playerContent);
        OpponentContentLabel.Text.SetValue(record.opponentContent);
    }
}
