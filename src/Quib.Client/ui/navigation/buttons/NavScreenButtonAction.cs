namespace jux.ui;

/// <summary>A button that leads to one of the main screens, if the current one lets the player go.</summary>
public class NavScreenButtonAction : Behaviour
{
    [Authored]
    public NavScenes GotoScene;

    [Authored]
    public bool ButtonDefaultToDisabled;

    /// <summary>Named after the scenes, but for the one that only shows a notice.</summary>
    public enum NavScenes
    {
        Collection,
        TCPlayScreen,
        VSPlayScreen,
        DeckBuilder,
        NUXScene,
        EmptyScene,
        Tournament,
        Trade,
        Shop,
        ShopCodeRedemption,
    }

    public virtual void OnLeftClick()
    {
        if (GotoScene == NavScenes.EmptyScene)
            StandardDialog.DefaultDialog("nav.unavailable.title", "nav.unavailable.body");
        else
            LeaveRequest.Send(new ChangeSceneCommand(GotoScene == NavScenes.NUXScene ? SceneNames.Tutorial : GotoScene.ToString()));
    }

    protected override void OnStart()
    {
        if (ButtonDefaultToDisabled)
            RequireComponent<ImageButton>().IsEnabled = false;
    }
}
