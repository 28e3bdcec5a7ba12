namespace jux.ui;

/// <summary>Offers the way out of the game outside a match, and conceding inside one until the game is over.</summary>
public sealed class OptionsExitButtonController : Behaviour
{
    [Authored]
    public SceneObject ExitButton = null!;

    [Authored]
    public SceneObject ConcedeButton = null!;

    private MessageCenterBehaviour? messageCenter;
    private NUXManager? nuxManager;
    private bool gameCompleted;

    protected override void OnEnabled()
    {
        nuxManager ??= Finder.TryFind<NUXManager>();
        showButtons();
    }

    protected override void OnStart()
    {
        messageCenter = MessageCenterBehaviour.Find();
        messageCenter.AddListener<GameCompletedMessage>(onGameCompleted);
    }

    protected override void OnDestroyed() => messageCenter?.RemoveListener<GameCompletedMessage>(onGameCompleted);

    private void showButtons()
    {
        var inMatch = SceneLoader.ActiveScene == SceneNames.Playmat;
        ConcedeButton.SetActive(inMatch);
        ExitButton.SetActive(!inMatch);
        ConcedeButton.GetComponentOrThrow<ImageButton>().IsEnabled = !gameCompleted && nuxManager?.IsInFunnel != true;
    }

    private void onGameCompleted(GameCompletedMessage message)
    {
        gameCompleted = true;
        showButtons();
    }
}
