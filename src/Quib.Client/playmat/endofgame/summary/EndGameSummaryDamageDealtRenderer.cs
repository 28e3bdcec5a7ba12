using FreeTypePlugin;

namespace jux.playmat;

/// <summary>The damage that the player's creatures dealt.</summary>
public sealed class EndGameSummaryDamageDealtRenderer : Subscriber<EndGameSummaryData>
{
    [Authored]
    public FreeTypePluginTextArea damageLabel = null!;

    protected override void modelChanged() => damageLabel.Text = Model.damageDealt;
}
