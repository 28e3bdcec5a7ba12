using FreeTypePlugin;

namespace jux.playmat;

/// <summary>The word at the head of the summary: won or lost, from the player's side, or no result for a game cut short.</summary>
public sealed class EndGameSummaryResultRenderer : Subscriber<EndGameSummaryData>
{
    [Authored]
    public FreeTypePluginTextArea resultLabel = null!;

    protected override void modelChanged() =>
        resultLabel.Text =
            L.LT(
                GameResultModel.Current switch
                {
                    { WonMatch: true } => EndOfGameTexts.Victory,
                    { LostMatch: true } => EndOfGameTexts.Defeat,
                    _ => EndOfGameTexts.NoResult,
                }
            ) ?? "";
}
