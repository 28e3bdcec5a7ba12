namespace jux.rewards;

/// <summary>
/// How a reward's presentation waits for the faces of its cards: it stands out of sight, in its gathering clip or state, until they
/// are made, or for <see cref="MostSeconds"/> at most, so that the time it is seen for counts from when the cards can be seen.
/// </summary>
public static class RewardCardGathering
{
    /// <summary>The clip or animator state in which a presentation stands out of sight while its cards are made.</summary>
    public const string State = "Gathering";

    /// <summary>The longest that cards wait for their faces; a face that has not come by then is shown as it stands.</summary>
    public const float MostSeconds = 6f;

    /// <summary>
    /// Waits frame by frame while the faces are not made, for <see cref="MostSeconds"/> at most; made ones cost no frame.
    /// </summary>
    public static IEnumerator UntilMade(Func<bool> made)
    {
        for (var waited = 0f; !made() && waited < MostSeconds; )
        {
            yield return null;
            waited += Clock.DeltaTime;
        }
    }
}
