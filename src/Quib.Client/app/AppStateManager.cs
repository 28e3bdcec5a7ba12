namespace jux.app;

/// <summary>Says whether the application is running, so that no new work starts while it quits.</summary>
public sealed class AppStateManager : Behaviour, IApplicationQuitHandler
{
    private static AppState currentState;

    static AppStateManager() => StaticState.OnReset(() => currentState = AppState.UNINITIALIZED);

    private enum AppState
    {
        UNINITIALIZED,
        RUNNING,
        SHUTDOWN,
    }

    private enum AppBuildType
    {
        RELEASE,
        DEBUG,
    }

    // A development build of the engine counts as a debug build; every other build is a release.
    private static AppBuildType buildType => AppInfo.IsDevelopmentBuild ? AppBuildType.DEBUG : AppBuildType.RELEASE;

    public static bool Running() => currentState == AppState.RUNNING;

    public static bool IsRelease() => buildType == AppBuildType.RELEASE;

    public void HandleApplicationQuit()
    {
        currentState = AppState.SHUTDOWN;
        if (Finder.TryFind<KontagentManager>() is not null)
            new KontagentEvent("ApplicationQuit", "", "", "").Send();
    }

    protected override void OnStart() => currentState = AppState.RUNNING;
}
