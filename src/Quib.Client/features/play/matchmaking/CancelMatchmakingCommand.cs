/*
 * Sends the request to leave the queue, then logs an analytics event with the time since the
 * set-up's transaction time, all in one step without waiting for the server's answer.
 */
using jux.diagnostics;

namespace jux.play;

/// <summary>Takes the player out of the matchmaking queue, and counts how long they waited.</summary>
public sealed class CancelMatchmakingCommand : Command
{
    protected override IEnumerator execute()
    {
        MessageCenterBehaviour.Find().SendSimpleMessage(MatchWire.CancelMatchRequest);
        dispatchMatchmakingKontagentEvent(AnalyticsTypes.MatchSuccess.User_Cancel);
        yield break;
    }

    private static void dispatchMatchmakingKontagentEvent(AnalyticsTypes.MatchSuccess result)
    {
        // The withdrawal has been sent by now, so a missing play screen or match set-up costs only
        // the analytics event.
        if (PlayScreenModel.Find() is not { } playScreen || MatchSetupModel.Current is not { } setup)
            return;
        Finder
            .FindOrThrow<KontagentManager>()
            .LogKontagentMessage(
                new MatchmakingEvent(
                    MatchmakingEventUtil.TimerString(setup.TransactionTime),
                    MatchmakingEventUtil.MatchType(playScreen.SelectedDeckType),
                    result
                )
            );
    }
}
