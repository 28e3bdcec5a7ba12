/*
 * Works out each frame whether the corner should be raised and passes changes on to the animator.
 * Off mobile devices, update reads afresh whether the mouse is over the corner; on them, the long
 * press handlers set displayed, and update only forwards it or clears it during a drag.
 * modelChanged picks which player's parameter is driven.
 */
namespace jux.playmat;

/// <summary>
/// Raises a player's corner while the pointer rests on it, or on a touch screen while a long press holds it, by a boolean of the
/// corner's animator; a card being dragged lowers it again.
/// </summary>
public sealed class TogglePlayerAnimParamFromInput : Subscriber<EntityComponent>
{
    public const string Player1Parameter = "Player1CornerRaised";
    public const string Player2Parameter = "Player2CornerRaised";

    [Authored]
    public Animator animator = null!;

    [Authored]
    public string P1AnimParamNameToToggle = Player1Parameter;

    [Authored]
    public string P2AnimParamNameToToggle = Player2Parameter;

    private string animParamNameToToggle = Player2Parameter;
    private InputManager? input;
    private JuxClickAndDragPile? clickAndDrag;
    private PlaymatProvider? provider;
    private bool displayed;
    private bool cachedDisplayed;

    /// <summary>Whether the corner is raised now.</summary>
    public bool Displayed => displayed;

    protected override void start()
    {
        clickAndDrag = Finder.TryFind<JuxClickAndDragPile>();
        input = Finder.TryFind<InputManager>();
        provider = Finder.TryFind<PlaymatProvider>();
        // Off mobile devices hovering alone decides, so the long press events are not listened to.
        if (!Device.IsMobile)
            return;
        Transform.AddListener<LongPressStartedEvent>(handleLongPressStarted);
        Transform.AddListener<LongPressEndedEvent>(handleLongPressEnded);
    }

    protected override void onDestroy()
    {
        Transform.RemoveListener<LongPressStartedEvent>(handleLongPressStarted);
        Transform.RemoveListener<LongPressEndedEvent>(handleLongPressEnded);
    }

    protected override void modelChanged()
    {
        // The provider is looked up here in case the model comes before start has run. An entity
        // that is not player 1's takes player 2's parameter.
        var player1 = (provider ?? Finder.TryFind<PlaymatProvider>())?.model?.Player1EntityID;
        animParamNameToToggle = Model.EntityID == player1 ? P1AnimParamNameToToggle : P2AnimParamNameToToggle;
    }

    protected override void update()
    {
        // A drag wins over either kind of input. On a mobile device the corner then stays down
        // after the drag until another long press starts.
        if (clickAndDrag?.DragInProgress == true)
            displayed = false;
        else if (!Device.IsMobile)
            displayed = input?.IsMouseOver(Transform) == true;
        setParam(displayed);
    }

    private void handleLongPressStarted(LongPressStartedEvent evt)
    {
        if (clickAndDrag?.DragInProgress == true)
            return;
        if (evt.Press.Current.Contains(Transform))
            displayed = true;
    }

    private void handleLongPressEnded(LongPressEndedEvent evt)
    {
        if (evt.Press.Down.Contains(Transform))
            displayed = false;
    }

    private void setParam(bool value)
    {
        // The animator hears only of changes: ten frames of hovering in a row make one SetBool
        // call.
        if (value == cachedDisplayed)
            return;
        cachedDisplayed = value;
        animator.SetBool(animParamNameToToggle, value);
    }
}
