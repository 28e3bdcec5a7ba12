namespace jux.playmat;

/// <summary>The plus sign between two sources of tokens.</summary>
public sealed class EndGameRewardsTokenPlusRenderer : FuiControl
{
    [Authored]
    public FuiLabel PlusLabel = null!;

    protected override void OnCreate() => bind(Visible, visible => SceneObject.SetActive(visible));
}
