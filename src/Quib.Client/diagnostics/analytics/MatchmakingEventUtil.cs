/*
 * Turns a waiting time into a ten-second bucket label and a deck type into its event word, without
 * any state.
 */
namespace jux.diagnostics;

/// <summary>Words the values of matchmaking events.</summary>
public static class MatchmakingEventUtil
{
    private const int BucketSeconds = 10;
    private const int LongestSeconds = 180;

    public static string TimerString(float seconds)
    {
        // Tested before rounding, so 180.4 already counts as over the limit.
        if (seconds > LongestSeconds)
            return $"Wait_over_{LongestSeconds}";

        var count = (int)MathF.Round(seconds);
        if (count <= 0)
            return $"Wait_{count}";

        // Rounds up to a multiple of ten: 10 stays 10 and gives 0_to_10, while 11 becomes 20 and
        // gives 11_to_20.
        var upper = (count + BucketSeconds - 1) / BucketSeconds * BucketSeconds;
        return $"Wait_{(upper == BucketSeconds ? 0 : upper - BucketSeconds + 1)}_to_{upper}";
    }

    public static string MatchType(DeckDefinitions.DeckType deckType) =>
        deckType switch
        {
            DeckDefinitions.DeckType.TrainerChallengeDeck => "TrainerChallenge",
            DeckDefinitions.DeckType.ThemeDeck => "Theme",
            _ => deckType.ToString(),
        };
}
