namespace jux.playmat;

/// <summary>Shows the settings button only on the playmat.</summary>
public sealed class PlaymatSettingsButtonVisibilityController : Behaviour
{
    [Authored]
    public SceneObject SettingsButton = null!;

    protected override void OnStart() => SettingsButton.SetActive(SceneLoader.ActiveScene == SceneNames.Playmat);
}
