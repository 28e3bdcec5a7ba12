/*
 * Writes a summary record's two texts into the row's labels; the base class calls show whenever
 * new render data is a SummaryLineData.
 */
namespace jux.playmat;

/// <summary>A row of the summary tab.</summary>
public sealed class EndGameSummaryItemRenderer : EndGameLineItemRenderer<SummaryLineData>
{
    [Authored]
    public FuiLabel DescriptionLabel = null!;

    [Authored]
    public FuiLabel ContentLabel = null!;

    protected override void show(SummaryLineData record)
    {
        DescriptionLabel.Text.SetValue(record.description);
        ContentLabel.Text.SetValue(record.content);
    }
}
