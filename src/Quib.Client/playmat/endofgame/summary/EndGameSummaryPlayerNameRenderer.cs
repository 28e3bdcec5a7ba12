using FreeTypePlugin;

namespace jux.playmat;

/// <summary>The name of one player of the finished game.</summary>
public sealed class EndGameSummaryPlayerNameRenderer : Subscriber<EndGameSummaryData>
{
    [Authored]
    public bool isPlayer1 = true;

    [Authored]
    public FreeTypePluginTextArea nameLabel = null!;

    protected override void modelChanged() => nameLabel.Text = isPlayer1 ? Model.playerName : Model.opponentName;
}
