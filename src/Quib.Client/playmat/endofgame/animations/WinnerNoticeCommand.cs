namespace jux.playmat;

/// <summary>Tells a prize-wheel winner, once for each account, what the wheel is, and waits until they have read it.</summary>
public sealed class WinnerNoticeCommand(bool iswinner) : Command
{
    private bool waiting;

    protected override IEnumerator execute()
    {
        var seen = GameAccountSettings.Instance[GameAccountSettings.PrizeWheelNoticeSeenKey];
        if (iswinner && seen.Value != 1)
        {
            // A game that is shutting down opens no dialog, and then nobody could acknowledge it.
            waiting =
                StandardDialog.DefaultDialog(
                    L.LT(EndOfGameTexts.WheelNoticeTitle),
                    L.LT(EndOfGameTexts.WheelNoticeBody),
                    notificaitonAcknowledged
                )
                    is not null;
        }
        if (!waiting)
        {
            yield return null;
            yield break;
        }
        while (waiting)
            yield return null;
    }

    public void notificaitonAcknowledged(object? sender, EventArgs es)
    {
        GameAccountSettings.Instance[GameAccountSettings.PrizeWheelNoticeSeenKey].SetValue(1);
        waiting = false;
    }
}
