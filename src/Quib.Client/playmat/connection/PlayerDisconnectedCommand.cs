namespace jux.playmat;

/// <summary>
/// The opponent has dropped: the clocks stop and a dialog says how long the match waits for them, counting the seconds down
/// (<see cref="OpponentAwayCountdown"/>).
/// </summary>
[method: MessageCommandConstructor]
public sealed class PlayerDisconnectedCommand(PlayerDisconnected message) : Command
{
    private const int MillisecondsPerSecond = 1000;

    private readonly PlaymatView view = PlaymatProvider.Find().view;

    public AccountID AccountID { get; } = message.AccountID;

    /// <summary>Whole seconds, the remainder dropped.</summary>
    public int WaitSeconds { get; } = message.WaitTime / MillisecondsPerSecond;

    /// <summary>
    /// The server's wait began as it sent the word, which the board may play a while after it came, behind what it was showing: the
    /// count runs from its coming, or from now for a word that came by no queue.
    /// </summary>
    private readonly float since = message.ArrivedAt;

    protected override IEnumerator execute()
    {
        view.chessClock.StopClocks();
        if (view.matchModel?.MatchInfo?.GameOptions.ContainsKey(GameOptionKeys.ClockOnDisconnect) != true)
            view.chessClock.Enabled = false;
        var from = float.IsNaN(since) ? Clock.RealTime : since;
        view.disconnectedDlg = StandardDialog.DefaultDialogNoButtons(
            PlaymatTexts.OpponentLeftTitle,
            OpponentAwayCountdown.Words(DialogCountdown.SecondsLeft(WaitSeconds, from))
        );
        // The count runs beside the game's messages, so that the return that ends it is not held behind it.
        if (view.disconnectedDlg is { } waiting)
            new OpponentAwayCountdown(waiting, WaitSeconds, from).Execute();
        yield break;
    }
}
