namespace jux.play;

/// <summary>
/// The wizard's own button on a screen whose play buttons stand beside it: once every step is answered it reads as ready, and a
/// press then presses the play button of the chosen branch, the one shown, which checks for itself whether the game can start.
/// </summary>
public sealed class WizardReadyButton : PlayScreenPlayNow
{
    [Authored]
    public ImageButton[] playButtons = [];

    public override void playAGame()
    {
        if (playButtons.FirstOrDefault(play => play.IsActiveAndEnabled && play.IsEnabled) is { } play)
            play.SceneObject.SendMessage(WidgetMessages.Click);
    }
}
