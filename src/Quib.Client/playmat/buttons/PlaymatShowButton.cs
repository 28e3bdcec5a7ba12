namespace jux.playmat;

/// <summary>A playmat button that asks the toggle of a window over the board to show the board.</summary>
public sealed class PlaymatShowButton : PlaymatButton
{
    public const string NoMessage = PlaymatCancelButton.NoMessage;
    public const string ShowMessage = nameof(TogglePlaymatOnClick.HandleTogglePlaymatView);

    [Authored(Optional = true)]
    public SceneObject? receiver;

    public string message { get; private set; } = NoMessage;

    /// <summary>Enables or disables the button, with its label afresh.</summary>
    public void Reset(bool isEnabled)
    {
        SetButtonEnabled(isEnabled);
        label.Text = L.LT(ViewerTexts.ShowPlaymat);
    }

    public override void OnClick()
    {
        if (message != NoMessage)
            receiver?.SendMessage(message);
        base.OnClick();
    }

    protected override void OnCreate()
    {
        label.Text = L.LT(ViewerTexts.ShowPlaymat);
        message = ShowMessage;
        SetButtonEnabled(false);
    }
}
