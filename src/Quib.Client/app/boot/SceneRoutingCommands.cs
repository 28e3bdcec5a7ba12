namespace jux.app;

/// <summary>Moves on to a patch check as soon as there are texts to show; by default to this platform's.</summary>
public class EnterPatchSceneCommand(string? scene = null) : Command
{
    protected override IEnumerator execute()
    {
        while (World.FindComponent<InitLocalization>() is not null)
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
