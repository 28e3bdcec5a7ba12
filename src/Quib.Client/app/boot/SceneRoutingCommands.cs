namespace jux.app;

/// <summary>Moves on to a patch check as soon as there are texts to show; by default to this platform's.</summary>
public class EnterPatchSceneCommand(string? scene = null) : Command
{
    // The built-in localizer is always ready, so only the database counts, and only once its built-in texts are in.
    private static bool textsReady =>
        L.Localizer is LocalizationDB { Initialized: true } && World.FindComponent<InitLocalization>() is null;

    protected override IEnumerator execute()
    {
        while (!textsReady)
            yield return null;

        var usual = Device.Platform switch
        {
            PlatformKind.IOS => SceneNames.iOSPatchScene,
            PlatformKind.Android => SceneNames.AndroidPatchScene,
            _ => SceneNames.CheckForPatch,
        };
        new ChangeSceneCommand(scene ?? usual).Execute();
    }
}

/// <summary>Moves on to the patch check of iOS.</summary>
public sealed class EnterAltPatchSceneCommand() : EnterPatchSceneCommand(SceneNames.iOSPatchScene);

/// <summary>Moves on from a patch check.</summary>
public sealed class EnterPreloadSceneCommand : Command
{
    protected override IEnumerator execute() => new ChangeSceneCommand(SceneNames.Preload);
}
