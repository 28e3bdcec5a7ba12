namespace jux.play;

/// <summary>
/// The wizard's own button on a screen whose play buttons stand beside it: once every step is answered it reads as ready, and a
/// press then presses the play button of the chosen branch, the one shown, which checks for itself whether the game can start. While
/// a game asked for from the screen is on its way it is off, as the play buttons are.
/// </summary>
public sealed class WizardReadyButton : PlayScreenPlayNow
{
    [Authored]
    public ImageButton[] playButtons = [];

    private PlayRequestLock? requestLock;
    private bool held;

    protected override void OnStart() => requestLock = PlayRequestLock.Find();

    protected override void OnFrame()
    {
        if (held == (requestLock is { Held: true }))
            return;
        held = !held;
        if (held)
            button.IsEnabled = false;
        else
            controller.optionsUpdated();
    }

    public override void playAGame()
    {
        if (requestLock is { Held: true })
            return;
        if (playButtons.FirstOrDefault(play => play.IsActiveAndEnabled && play.IsEnabled) is { } play)
            play.SceneObject.SendMessage(WidgetMessages.Click);
        else if (!controller.onLastOption() && controller.options is [.., var last])
            // Every step holds an answer, some perhaps from a challenge made elsewhere, but the player stands on an earlier one, where
            // the branch's play button is not shown: the press leads to the last step, which shows it beside the answers.
            controller.GotoOption(last);
    }
}
