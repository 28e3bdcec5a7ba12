namespace jux.trade;

/// <summary>Shows a button only to players who may trade.</summary>
public sealed class ToggleTradeButton : Behaviour
{
    [Authored]
    public SceneObject TradeButton = null!;

    protected override void OnStart() => TradeButton.SetActive(UserModel.User()?.UserFlags?.CanTrade ?? false);
}
