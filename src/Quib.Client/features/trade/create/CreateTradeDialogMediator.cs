namespace jux.trade;

/// <summary>While a trade is being put together, a wish to leave the screen asks first whether to throw the trade away.</summary>
public sealed class CreateTradeDialogMediator : SceneChangeRequestMediatorBehaviour
{
    [Authored]
    public CreateTradeDialog dialog = null!;

    public override void HandleSignal(object? payload) => dialog.handleUnsavedChanges();

    protected override void start() => Finder.FindOrThrow<FHWDataManager>().Add(new SceneChangeVerificationModel());

    protected override void onDestroy()
    {
        if (AppStateManager.Running())
            Finder.TryFind<FHWDataManager>()?.Remove(ModelNames.SceneChangeVerificationModel);
    }
}
