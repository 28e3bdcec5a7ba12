namespace jux.tournaments;

/// <summary>
/// Counts down, in the body of the notice that the next round is coming, the seconds until it begins, for as long as the notice
/// stands; once they have run out it says that the round is beginning. The count runs on the real clock, as the server's does.
/// </summary>
public sealed class NextRoundCountdown(StandardDialog dialog, int seconds) : DialogCountdown(dialog, seconds)
{
    public const string BodyKey = "tournament.next_round.body";
    public const string BeginningKey = "tournament.next_round.now";

    /// <summary>The notice's body with these seconds left, in the words that agree with their count.</summary>
    public static string? Words(int seconds) => seconds > 0 ? L.LT(CountForms.Key(BodyKey, seconds), seconds) : L.LT(BeginningKey);

    protected override string? BodyFor(int secondsLeft) => Words(secondsLeft);
}
