namespace jux.trade;

/// <summary>While a trade is being put together, a wish to leave the screen asks first whether to throw the trade away.</summary>
public sealed class CreateTradeDialogMediator : SceneChangeRequestMediatorBehaviour
{
    /// <summary>What the open create dialog does with a wish to leave; it adds itself as it starts.</summary>
    public Action? HandleUnsavedChangesCallback { get; set; }

    public override void HandleSignal(object? payload) => HandleUnsavedChangesCallback?.Invoke();

    protected override void start() => Finder.FindOrThrow<FHWDataManager>().Add(new SceneChangeVerificationModel());

    protected override void onDestroy()
    {
        if (AppStateManager.Running())
            Finder.TryFind<FHWDataManager>()?.Remove(ModelNames.SceneChangeVerificationModel);
    }
}
