using State = jux.tournaments.TournamentModel.State;

namespace jux.tournaments;

/// <summary>The live bracket of the running tournament, with the round title and the round's clock.</summary>
public sealed class TournamentBracketView : VersionedView<TournamentModel>
{
    /// <summary>
    /// Out of the tournament, the round's clock gives way to the word that the player is out, at the clock's size in the danger colour
    /// under the eliminated title, so that it reads at a glance beside the bracket that plays on.
    /// </summary>
    public const string EliminatedTimerKey = TournamentGlobalTimer.OutTimerKey;

    [Authored]
    public SceneObject[] Round1Seats = [];

    [Authored]
    public SceneObject[] Round2Seats = [];

    [Authored]
    public SceneObject[] Round3Seats = [];

    [Authored]
    public SceneObject Winner = null!;

    [Authored]
    public TimerClock timerClock = null!;

    [Authored]
    public JuxFTPTextArea timerLabel = null!;

    [Authored]
    public JuxFTPTextArea BracketTitleLabel = null!;

    [Authored]
    public JuxFTPTextArea TimerTitleLabel = null!;

    [Authored]
    public JuxFTPTextArea AvatarMessage = null!;

    private TournamentManager manager = null!;

    public BracketSeats Seats =>
        field ??= new()
        {
            Round1 = Round1Seats,
            Round2 = Round2Seats,
            Round3 = Round3Seats,
            Winner = Winner,
        };

    protected override void OnStart()
    {
        base.OnStart();
        manager = TournamentManager.Find();
        Model = manager.Model;
    }

    protected override void dirtyUpdate()
    {
        var running = Model.TournamentData.Value;
        switch (Model.CurrentState.Value)
        {
            case State.Lost:
                // The clock stops while the player is out: it no longer counts anything of theirs.
                timerClock.Stop();
                timerClock.CountDown = false;
                timerLabel.Text = L.LT(EliminatedTimerKey);
                timerLabel.Color = Palette.Danger;
                roundTitle(running);
                AvatarMessage.Text = "";
                TimerTitleLabel.Text = L.LT(TournamentTexts.EliminatedTitle);
                break;
            case State.InProgress:
                timerLabel.Color = Palette.Text;
                timerClock.SetSeconds(Model.GetTimerSeconds());
                timerClock.CountDown = true;
                timerClock.Go();
                roundTitle(running);
                // The screen stays open from one tournament to the next: the farewell of the last one goes with its end.
                AvatarMessage.Text = "";
                TimerTitleLabel.Text = L.LT(Model.NextRoundStartTime < 0 ? TournamentTexts.RoundTimeTitle : TournamentTexts.NextRoundTitle);
                break;
            case State.Complete:
                timerLabel.Color = Palette.Text;
                timerClock.SetSeconds(Model.GetTimerSeconds());
                timerClock.Stop();
                timerClock.CountDown = false;
                BracketTitleLabel.Text = L.LT(TournamentTexts.CompleteTitle);
                TimerTitleLabel.Text = L.LT(TournamentTexts.CompleteTimerTitle);
                AvatarMessage.Text = L.LT(TournamentTexts.CompleteMessage);
                break;
            default:
                timerClock.SetSeconds(Model.GetTimerSeconds());
                break;
        }
        if (running is not null)
            Seats.Layout(running.Matchups);
    }

    private void roundTitle(TournamentRecords.TournamentResult? running)
    {
        if (running is not null)
            BracketTitleLabel.Text = L.LT(TournamentTexts.RoundTitle, running.CurrentRound);
    }
}
