namespace jux.playmat;

/// <summary>
/// The ticker of the shot-clock popup: it counts down the seconds of the popup's model. When they have run out the server has ended
/// the player's turn for them, so the popup goes unanswered; another time-out while it asks starts the count again. A model of no
/// seconds is a question asked before the board was given any time to act: it shows no count and stays until the board's countdown of
/// the time to act starts, and then counts that down.
/// </summary>
public sealed class PlaymatShotClockTimer : ClockTimer
{
    private bool counting;
    private bool waitingForACount;

    protected override void start()
    {
        Countdown = true;
        // Without its model the ticker stays at zero.
        if (Finder.TryFind<PopupManagerBehaviour>()?.CurrentPopup?.Model is not ShotClockModel model)
            return;
        if (model.Seconds <= 0)
            waitingForACount = true;
        else
            Restart(model.AskedAt is { } asked ? Math.Max(0, model.Seconds - (int)(Clock.RealTime - asked)) : model.Seconds);
    }

    /// <summary>Counts down from these seconds afresh.</summary>
    public void Restart(int seconds)
    {
        Init(seconds);
        (counting, waitingForACount) = (true, false);
    }

    protected override void update()
    {
        if (waitingForACount && Finder.TryFind<PlaymatProvider>()?.idleTimer is { running: true, SecondsLeft: > 0 and var left })
            Restart(left);
        base.update();
        if (!counting || Seconds > 0 || Finder.TryFind<PopupManagerBehaviour>() is not { } popups)
            return;
        counting = false;
        popups.TakeAwayUnanswered(
            popups.Popups.LastOrDefault(popup => popup.View.StillExists() && (Transform == popup.View || Transform.IsChildOf(popup.View)))
        );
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
