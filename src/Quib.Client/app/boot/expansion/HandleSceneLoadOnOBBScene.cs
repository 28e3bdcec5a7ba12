namespace jux.app;

/// <summary>Outlives the expansion-file scene, and notes when it has been left.</summary>
public sealed class HandleSceneLoadOnOBBScene : Behaviour
{
    public bool SceneLoaded { get; private set; }

    protected override void OnStart()
    {
        SceneObject.KeepAcrossScenes();
        SceneLoader.Loaded += noteLoad;
    }

    protected override void OnDestroyed() => SceneLoader.Loaded -= noteLoad;

    private void noteLoad(string scene, SceneLoadMode mode) => SceneLoaded = true;
}
