/*
 * Turns the message's two millisecond durations into seconds on construction, then waits for the
 * match scene and starts the board's idle timer with their sum, or stops it.
 */
namespace jux.playmat;

/// <summary>Starts or stops the local player's idle countdown as the server's idle timer for that player starts or stops.</summary>
public sealed class SetIdleTimerCommand : Command
{
    private const float MillisecondsPerSecond = 1000f;

    private readonly SetIdleTimer message;
    private readonly float inactivitySeconds;
    private readonly float endTurnSeconds;
    private readonly bool stop;

    [MessageCommandConstructor]
    public SetIdleTimerCommand(SetIdleTimer message)
    {
        this.message = message;
        (inactivitySeconds, endTurnSeconds) = (
            message.inactivityDuration / MillisecondsPerSecond,
            message.endTurnDuration / MillisecondsPerSecond
        );
        // Both durations at zero mean stop; 20000 and 10000 start a count of 30 seconds.
        stop = message.inactivityDuration + message.endTurnDuration == 0;
    }

    protected override IEnumerator execute()
    {
        yield return null;
        while (SceneLoader.ActiveScene != SceneNames.Playmat)
            yield return null;
        // Without the null test, a message naming no player would match when no user is present,
        // as null equals null.
        if (message.playerID is null || message.playerID != UserModel.User()?.AccountID)
            yield break;
        var timer = Finder.FindOrThrow<PlaymatProvider>().idleTimer;
        if (stop)
            timer.stop();
        else
            timer.start(inactivitySeconds + endTurnSeconds);
    }
}
