namespace jux.playmat;

/// <summary>
/// Counts down, in the body of the dialog that waits for an absent opponent, the seconds for which the game still waits for them,
/// until the dialog goes: the opponent is back, or the game is over. Once the seconds have run out it says that the wait is over,
/// as the server then ends the game without them. The count runs on the real clock, as the server's wait does, from when the word of
/// the absence came.
/// </summary>
public sealed class OpponentAwayCountdown(StandardDialog dialog, int seconds, float since) : DialogCountdown(dialog, seconds, since)
{
    /// <summary>The dialog's body with these seconds left, in the words that agree with their count.</summary>
    public static string? Words(int seconds) =>
        seconds > 0 ? L.LT(CountForms.Key(PlaymatTexts.OpponentLeftBody, seconds), seconds) : L.LT(PlaymatTexts.OpponentLeftOver);

    protected override string? BodyFor(int secondsLeft) => Words(secondsLeft);
}
