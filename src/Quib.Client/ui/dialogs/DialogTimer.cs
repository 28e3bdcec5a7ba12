namespace jux.ui;

/// <summary>Starts a dialog's clock.</summary>
public sealed class DialogTimer : Subscriber<DialogTimerData>
{
    /// <summary>The one on this object unless it is set.</summary>
    [Authored(Optional = true)]
    public ClockTimer? Timer;

    protected override void modelChanged()
    {
        if (Model is null)
            return;

        Timer ??= RequireComponent<ClockTimer>();
        Timer.Countdown = Model.Countdown;
        Timer.Init(Model.Seconds);
    }
}
