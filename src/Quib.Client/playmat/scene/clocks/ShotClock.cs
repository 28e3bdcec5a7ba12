namespace jux.playmat;

/// <summary>The ticker of the shot-clock popup: it counts down the seconds of the popup's model.</summary>
public sealed class PlaymatShotClockTimer : ClockTimer
{
    protected override void start()
    {
        Countdown = true;
        // Without its model the ticker stays at zero.
        if (Finder.TryFind<PopupManagerBehaviour>()?.CurrentPopup?.Model is ShotClockModel model)
            Init(model.Seconds);
    }
}

/// <summary>
/// The button of the shot-clock popup that tells the server the player is back, and closes the popup. While the board still plays what
/// came before the player's next offer, such as the computer's turn, it tells nothing: the server holds the player's clock until the
/// board says that the offer shows, and a word from the button meanwhile would run that clock through moves still being played.
/// </summary>
public sealed class PlaymatShotClockResumeButtonBehaviour : Behaviour
{
    public void OnClick()
    {
        if (Finder.TryFind<Selection>()?.CurrentOffer is not null)
            CommandUtil.Execute(new SendUserTimeoutStatusCommand());
        Finder.TryFind<PopupManagerBehaviour>()?.DequeuePopup(Transform);
    }
}
