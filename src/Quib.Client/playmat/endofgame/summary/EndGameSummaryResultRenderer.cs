using FreeTypePlugin;

namespace jux.playmat;

/// <summary>The word at the head of the summary: won or lost, from the player's side.</summary>
public sealed class EndGameSummaryResultRenderer : Subscriber<EndGameSummaryData>
{
    [Authored]
    public FreeTypePluginTextArea resultLabel = null!;

    protected override void modelChanged() =>
        resultLabel.Text = L.LT(GameResultModel.Current?.WonMatch == true ? EndOfGameTexts.Victory : EndOfGameTexts.Defeat) ?? "";
}
