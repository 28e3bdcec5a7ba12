namespace jux.trade;

/// <summary>Enables a button that leads to trading while that is open to the player. A guest can always press it, to be offered an account.</summary>
public sealed class TradeButtonMediator : Behaviour
{
    [Authored]
    public NavButtonSpriteSwap Swapper = new();

    [Authored(Optional = true)]
    public SceneObject? DisabledTooltip;

    private ExchangeClosedModel? tradeModel;
    private bool? cachedTradeStatus;

    protected override void OnStart() =>
        tradeModel = Finder.FindOrThrow<FHWDataManager>().Get<ExchangeClosedModel>(ExchangeClosedModel.Name);

    protected override void OnFrame()
    {
        if (tradeModel is not { IsOpen: var isOpen } || isOpen == cachedTradeStatus)
            return;

        cachedTradeStatus = isOpen;
        updateStatus(isOpen);
    }

    private void updateStatus(bool isOpen)
    {
        if (SceneLoader.ActiveScene == SceneNames.Trade || UserModel.User() is not { UserFlags: { } flags } user)
            return;

        var enabled = (isOpen && flags.CanTrade) || user.IsDeviceAccount;
        RequireComponent<ImageButton>().IsEnabled = enabled;
        DisabledTooltip?.SetActive(!enabled);
        Swapper.SwapSprites(enabled);
        Swapper.SetSpriteActive(flags.CanTrade || user.IsDeviceAccount);
    }
}
