namespace jux.playmat;

/// <summary>A row of the score tab: one bonus and the points it gave.</summary>
public sealed class EndGameScoreItemRenderer : EndGameLineItemRenderer<ScoreLineData>
{
    [Authored]
    public FuiLabel DescriptionLabel = null!;

    [Authored]
    public FuiLabel ContentLabel = null!;

    protected override void show(ScoreLineData record)
    {
        DescriptionLabel.Text.SetValue(record.description);
        ContentLabel.Text.SetValue(record.content);
    }
}
