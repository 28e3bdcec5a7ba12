namespace jux.content;

/// <summary>A place that scenes are loaded from.</summary>
public abstract class SceneLoadSource
{
    public abstract Task LoadSceneSync(string scene, SceneLoadMode mode);

    public abstract Task<AsyncOperation> LoadSceneAsync(string scene, SceneLoadMode mode);
}

/// <summary>The scenes that are built into the client.</summary>
public sealed class BuildSettingsSceneLoadSource : SceneLoadSource
{
    public override Task LoadSceneSync(string scene, SceneLoadMode mode) => LoadSceneAsync(scene, mode);

    public override Task<AsyncOperation> LoadSceneAsync(string scene, SceneLoadMode mode) => Task.FromResult(SceneLoader.Load(scene, mode));
}
