namespace jux.app;

/// <summary>Asks for an update from the store when the build is older than the server allows.</summary>
public abstract class StorePatchCheck : Behaviour
{
    public IEnumerator CheckForPatch()
    {
        while (JuxDynamicConfig.Current is null || Finder.TryFind<TransitionManager>() is { LoadingScene: true })
            yield return null;

        if (ClientVersionInfo.BuildNumber >= lowestBuild(JuxDynamicConfig.Current))
            UserUpToDateContinueLoading();
        else
            PromptUserForUpdate();
    }

    protected static void UserUpToDateContinueLoading() => new EnterPreloadSceneCommand().Execute();

    protected abstract int lowestBuild(DynamicConfigData config);

    protected virtual void patchDialogCallback(object? sender, EventArgs arguments) => ClientVersionInfo.SendUserForUpdate();

    private void PromptUserForUpdate() =>
        StandardDialog.DefaultDialog(
            L.LT("patch.update.title"),
            L.LT("patch.update.message"),
            L.LT("patch.update.button"),
            patchDialogCallback
        );
}

/// <summary>On Android an old build may go on after the player was sent to the store.</summary>
public sealed class AndroidCheckForPatchBehavior : StorePatchCheck
{
    protected override IEnumerator? OnStartRoutine() => AppStateManager.Running() ? CheckForPatch() : null;

    protected override int lowestBuild(DynamicConfigData config) => config.AndroidPatchVersion;

    protected override void patchDialogCallback(object? sender, EventArgs arguments)
    {
        base.patchDialogCallback(sender, arguments);
        UserUpToDateContinueLoading();
    }
}

/// <summary>On iOS an old build stays here.</summary>
public sealed class iOSCheckForPatchBehaviour : StorePatchCheck
{
    /// <summary>A patch server that cannot be reached lets the player in, as an up-to-date build would be.</summary>
    public void CouldntConnectToPatchServer(object? sender, EventArgs arguments) => UserUpToDateContinueLoading();

    protected override int lowestBuild(DynamicConfigData config) => config.IosPatchVersion;
}
