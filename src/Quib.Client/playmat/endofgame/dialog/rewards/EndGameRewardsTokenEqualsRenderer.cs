namespace jux.playmat;

/// <summary>The equals sign before the tokens' total.</summary>
public sealed class EndGameRewardsTokenEqualsRenderer : FuiControl
{
    [Authored]
    public FuiLabel EqualsLabel = null!;
}
