namespace jux.playmat;

/// <summary>Shows a text in the game's tooltip while the pointer rests on the collider of this object of the board.</summary>
public sealed class Generic3dTooltip : Behaviour
{
    /// <summary>
    /// Only the pointer on this object's own collider shows the text, not one on an object under it: a card that a window above
    /// the board shows still hangs under its pile, and resting on it must not name the pile through the window.
    /// </summary>
    [Authored]
    public bool useSelfAsSourceOnly = true;

    private bool shown;

    public bool IsShowing => shown;

    public string? Text
    {
        get;
        set
        {
            field = value;
            if (shown)
                FTPTooltip.ShowText(value, this);
        }
    }

    protected override void OnCreate()
    {
        Transform.AddListener<MouseEnteredEvent>(entered);
        Transform.AddListener<MouseExitedEvent>(left);
    }

    protected override void OnDisabled() => hide();

    protected override void OnDestroyed()
    {
        Transform.RemoveListener<MouseEnteredEvent>(entered);
        Transform.RemoveListener<MouseExitedEvent>(left);
    }

    private void entered(MouseEnteredEvent evt)
    {
        if (useSelfAsSourceOnly && evt.OriginalSource != Transform)
            return;
        shown = true;
        FTPTooltip.ShowText(Text, this);
    }

    private void left(MouseExitedEvent evt) => hide();

    private void hide()
    {
        if (!shown)
            return;
        shown = false;
        FTPTooltip.HideText();
    }
}
