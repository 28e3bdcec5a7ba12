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

/// <summary>The button of the shot-clock popup that tells the server the player is back, and closes the popup.</summary>
public sealed class PlaymatShotClockResumeButtonBehaviour : Behaviour
{
    public void OnClick()
    {
        CommandUtil.Execute(new SendUserTimeoutStatusCommand());
        Finder.TryFind<PopupManagerBehaviour>()?.DequeuePopup(Transform);
    }
}
