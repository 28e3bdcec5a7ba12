namespace jux.ui;

/// <summary>Offers the way out of the game outside a match, and conceding inside one until the game is over.</summary>
public sealed class OptionsExitButtonController : Behaviour
{
    [Authored]
    public SceneObject ExitButton = null!;

    [Authored]
    public SceneObject ConcedeButton = null!;

    /// <summary>The words under the concede button that say why it is greyed in a match of the tutorial.</summary>
    [Authored]
    public SceneObject ConcedeLocked = null!;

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
        var inTheFunnel = nuxManager?.IsInFunnel == true;
        ConcedeButton.GetComponentOrThrow<ImageButton>().IsEnabled = !gameCompleted && !inTheFunnel;
        ConcedeLocked.SetActive(inMatch && inTheFunnel);
    }

    private void onGameCompleted(GameCompletedMessage message)
    {
        gameCompleted = true;
        showButtons();
    }
}
