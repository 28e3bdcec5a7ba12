namespace jux.app;

/// <summary>Hands over from the intro to the boot object.</summary>
public sealed class StartBootStrapCommand : Command
{
    protected override IEnumerator execute()
    {
        if (World.Find(BootStrap.ObjectName) is { } boot)
        {
            boot.GetComponent<BootStrap>()?.Go();
            yield break;
        }

        Log.Error("The boot object is gone; going on to sign-in.");
        new ChangeSceneCommand(SceneNames.Login).Execute();
    }
}
