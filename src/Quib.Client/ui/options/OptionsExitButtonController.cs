namespace jux.ui;

/// <summary>Offers the way out of the game only outside a match.</summary>
public sealed class OptionsExitButtonController : Behaviour
{
    [Authored]
    public SceneObject ExitButton = null!;

    protected override void OnEnabled() => ExitButton.SetActive(SceneLoader.ActiveScene != SceneNames.Playmat);
}
