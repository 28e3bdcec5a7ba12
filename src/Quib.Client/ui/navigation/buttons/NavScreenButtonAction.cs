namespace jux.ui;

/// <summary>
/// A button that leads to one of the main screens, or starts a quick practice game against the computer, if the current screen lets
/// the player go.
/// </summary>
public class NavScreenButtonAction : Behaviour
{
    [Authored]
    public NavScenes GotoScene;

    [Authored]
    public bool ButtonDefaultToDisabled;

    /// <summary>What the last click asked for.</summary>
    public Command? transitionBehaviour { get; private set; }

    /// <summary>
    /// Named after the scenes, but for the one that only shows a notice and the quick game, which queues a practice game.
    /// </summary>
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
        QuickGame,
    }

    public virtual void OnLeftClick()
    {
        if (GotoScene == NavScenes.EmptyScene)
        {
            StandardDialog.DefaultDialog("nav.unavailable.title", "nav.unavailable.body");
            return;
        }
        transitionBehaviour = GotoScene switch
        {
            NavScenes.QuickGame => new QueuePracticeGameCommand(MatchWire.Queues.QuickPlayQueueId),
            NavScenes.NUXScene => new ChangeSceneCommand(SceneNames.Tutorial),
            _ => new ChangeSceneCommand(GotoScene.ToString()),
        };
        if (LeaveRequest.HandToMediators(transitionBehaviour))
            // The screen asks before letting the player go: the menu that the entry stood in makes way for its question.
            this.GetComponentOnAncestor<MenuControllerBehaviour>()?.CloseSubMenu();
        else
            transitionBehaviour.Execute();
    }

    protected override void OnStart()
    {
        if (ButtonDefaultToDisabled)
            RequireComponent<ImageButton>().IsEnabled = false;
    }
}
