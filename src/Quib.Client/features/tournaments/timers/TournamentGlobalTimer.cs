using State = jux.tournaments.TournamentModel.State;

namespace jux.tournaments;

/// <summary>
/// The clock in the tournament screen's header while the player is queued, playing, eliminated or done: the round's countdown, the
/// queue's player count, the ended text once it is over, or, with nothing of the player's left to count, the word that the player is
/// out of it. It shows nothing while the player's tournament runs on a round whose time is not known.
/// </summary>
public sealed class TournamentGlobalTimer : VersionedView<TournamentModel>
{
    public const string endedTimerKey = "tournaments.detail.endedTimer";

    /// <summary>What the clock says once nothing of the player's is left to count: that they are out of the tournament.</summary>
    public const string OutTimerKey = "tournaments.detail.outTimer";

    /// <summary>The marks beside the clock's words: its face, and the players' mark while it counts the seats taken.</summary>
    public const string ClockIcon = "ClockIcon";

    public const string SeatsIcon = "SeatsIcon";

    [Authored]
    public TriggeredInstantiator timerInstantiator = null!;

    public bool Logging;

    private TimerClock? timer;
    private JuxFTPTextArea? label;

    public enum TimerState
    {
        NONE,
        Complete,
        CountDown,
        PlayerCount,
        Lost,
    }

    public TimerClock? Timer => timer;

    protected override void OnStart()
    {
        base.OnStart();
        Model = TournamentManager.Find().Model;
    }

    protected override void dirtyUpdate()
    {
        var state = Model.CurrentState.Value;
        TimerState? chosen =
            (Model.TournamentData.Value is not null || Model.SelectedTournament.Value is not null) && state >= State.WaitinginQueue
                ? state switch
                {
                    // Until a round's time is known there is nothing to count down: a clock at 00:00 would say a round began now.
                    State.InProgress => Model.KnowsRoundTime ? TimerState.CountDown : null,
                    State.Complete => TimerState.Complete,
                    State.Lost => TimerState.Lost,
                    _ when Model.Players.Value is { Count: > 0 } => TimerState.PlayerCount,
                    _ => null,
                }
                : null;
        if (chosen is not { } shown)
        {
            timerInstantiator.DestroyInstance();
            (timer, label) = (null, null);
            return;
        }
        if (timer is null)
        {
            timer = timerInstantiator.Instantiate<TimerClock>();
            label = timer?.tickerLabel;
        }
        SetState(shown);
    }

    public void SetState(TimerState state)
    {
        Log($"Tournament timer: {state}");
        if (timer is null || label is null)
            return;
        foreach (var mark in timer.SceneObject.SelfAndDescendants())
            if (mark.Name is ClockIcon or SeatsIcon)
                mark.SetActive(mark.Name == SeatsIcon == (state == TimerState.PlayerCount));
        switch (state)
        {
            case TimerState.Complete:
                timer.Stop();
                label.Text = L.LT(endedTimerKey);
                break;
            case TimerState.CountDown:
                timer.CountDown = true;
                timer.SetSeconds(Model.GetTimerSeconds());
                timer.Go();
                break;
            case TimerState.PlayerCount:
                timer.Stop();
                label.Text = Model.PlayerCountReadable;
                break;
            case TimerState.Lost:
                // Nothing of the player's is left to count: the clock stops on the word that the player is out, which no time would say.
                timer.Stop();
                label.Text = L.LT(OutTimerKey);
                break;
            default:
                label.Text = L.LT(OutTimerKey);
                break;
        }
    }

    private void Log(string text)
    {
        if (Logging)
            Quib.Engine.Logging.Log.Info(text, this);
    }
}
