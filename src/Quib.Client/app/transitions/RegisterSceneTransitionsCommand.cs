namespace jux.app;

/// <summary>Files the redirections, with the way home as their only entry.</summary>
public sealed class RegisterSceneTransitionsCommand : Command
{
    protected override IEnumerator execute()
    {
        var registry = new SceneTransitionRegistry();
        registry.UpdateOrAddTransition(SceneTransitionRegistry.DefaultKey, SceneNames.LandingPage);
        Finder.FindOrThrow<FHWDataManager>().Add(registry);
        yield break;
    }
}
