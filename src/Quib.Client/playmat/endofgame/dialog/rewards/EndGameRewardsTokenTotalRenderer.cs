namespace jux.playmat;

/// <summary>The total of the tokens that a game earned.</summary>
public sealed class EndGameRewardsTokenTotalRenderer : FuiControl
{
    /// <summary>Shown as it stands.</summary>
    public const string TotalText = "Total";

    [Authored]
    public FuiLabel TotalLabel = null!;

    [Authored]
    public FuiLabel TotalAmountLabel = null!;

    public readonly Prop<string> Total = new("");

    protected override void OnCreate()
    {
        TotalLabel.Text.SetValue(TotalText);
        bind(Total, total => TotalAmountLabel.Text.SetValue(total));
    }
}
