namespace jux.playmat;

/// <summary>Shows a text in the game's tooltip while the pointer rests on the collider of this object of the board.</summary>
public sealed class Generic3dTooltip : Behaviour
{
    private bool shown;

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
