namespace jux.app;

/// <summary>Clears away what the expansion-file scene left, and moves on to Android's patch check.</summary>
public sealed class LeaveObbSceneCommand : Command
{
    protected override IEnumerator execute()
    {
        if (World.FindComponent<HandleSceneLoadOnOBBScene>() is { } marker)
        {
            while (!marker.SceneLoaded)
                yield return null;
            marker.SceneObject.Destroy();
        }
        yield return new EnterPatchSceneCommand(SceneNames.AndroidPatchScene);
    }
}
