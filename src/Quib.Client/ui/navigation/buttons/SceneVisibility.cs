namespace jux.ui;

/// <summary>Shows an object only in one scene, or in all but that one.</summary>
public sealed class SetObjectActiveByScene : Behaviour
{
    [Authored]
    public SceneObject ObjectToSet = null!;

    [Authored]
    public string SceneName = "";

    [Authored]
    public bool IsActiveInScene = true;

    protected override void OnCreate() => ObjectToSet.SetActive(SceneLoader.ActiveScene == SceneName == IsActiveInScene);
}

/// <summary>Hides its object once that has been created.</summary>
public sealed class OnStartHideMe : Behaviour
{
    protected override void OnStart() => SceneObject.SetActive(false);
}
