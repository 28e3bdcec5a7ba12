/*
 * Copies the model's game time as it stands into the text area when the summary model changes.
 */
using FreeTypePlugin;

namespace jux.playmat;

/// <summary>How long the finished game lasted.</summary>
public sealed class EndGameSummaryTimerRenderer : Subscriber<EndGameSummaryData>
{
    [Authored]
    public FreeTypePluginTextArea timeLabel = null!;

    protected override void modelChanged() => timeLabel.Text = Model.gameTime;
}
