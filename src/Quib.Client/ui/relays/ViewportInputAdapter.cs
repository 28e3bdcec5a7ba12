namespace jux.ui;

/// <summary>
/// Lets a toolkit control that is drawn through a viewport's camera, which no toolkit camera picks, hear the game's mouse as the
/// toolkit's own notifications. Under a toolkit camera it stays silent, so that nothing hears a pointer twice.
/// </summary>
public sealed class ViewportInputAdapter : Behaviour
{
    /// <summary>Sent when the pointer comes over the object's hierarchy; the toolkit itself has no such notice.</summary>
    public const string EnteredMessage = "OnMouseEntered";

    /// <summary>Sent when the pointer leaves the object's hierarchy.</summary>
    public const string ExitedMessage = "OnMouseExited";

    [NotCopied]
    public bool hasUICamera;

    [NotCopied]
    public bool downOnTarget;

    private bool listening;

    protected override void OnStart()
    {
        hasUICamera = GetComponentInParent<WidgetCamera>(includeInactive: true) is not null;
        if (hasUICamera)
            return;

        Transform.AddListener<MouseDownEvent>(mouseDown);
        Transform.AddListener<MouseUpEvent>(mouseUp);
        Transform.AddListener<MouseEnteredEvent>(entered);
        Transform.AddListener<MouseExitedEvent>(exited);
        listening = true;
    }

    protected override void OnFrame()
    {
        if (listening)
            SceneObject.SendMessage(WidgetMessages.Hover, MouseManager.IsMouseOver(Transform));
    }

    protected override void OnDestroyed()
    {
        if (!listening)
            return;

        Transform.RemoveListener<MouseDownEvent>(mouseDown);
        Transform.RemoveListener<MouseUpEvent>(mouseUp);
        Transform.RemoveListener<MouseEnteredEvent>(entered);
        Transform.RemoveListener<MouseExitedEvent>(exited);
    }

    private void mouseDown(MouseDownEvent down)
    {
        downOnTarget = down.OriginalSource == Transform;
        sendPress(downOnTarget, down.Button);
    }

    // A click comes as the release it ends with, so this hears every release once.
    private void mouseUp(MouseUpEvent up)
    {
        sendPress(false, up.Button);
        if (!downOnTarget)
            return;

        SceneObject.SendMessage(WidgetMessages.Click);
        if (up.Button == MouseButton.Left)
            SceneObject.SendMessage(WidgetMessages.LeftClick);
        else if (up.Button == MouseButton.Right)
            SceneObject.SendMessage(WidgetMessages.RightClick);
    }

    private void entered(MouseEnteredEvent _) => SceneObject.SendMessage(EnteredMessage);

    private void exited(MouseExitedEvent _) => SceneObject.SendMessage(ExitedMessage);

    // The toolkit's buttons follow the left-button notices; the plain ones are for any button.
    private void sendPress(bool down, MouseButton button)
    {
        SceneObject.SendMessage(WidgetMessages.Press, down);
        if (button == MouseButton.Left)
            SceneObject.SendMessage(WidgetMessages.LeftPress, down);
    }
}
