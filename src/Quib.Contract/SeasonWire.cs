namespace Quib.Contract;

/// <summary>
/// The versus season that the server sends unasked: at sign-in, and to the players signed in as one season gives way to the next.
/// </summary>
public static class SeasonWire
{
    public const string CurrentSeason = "CurrentVersusSeason";

    /// <summary>Sent to the players signed in as a season ends, with the season that ended, and then the one that begins.</summary>
    public const string SeasonEnded = "VersusSeasonEnded";

    public const string SeasonBegan = "VersusSeasonBegan";

    /// <summary>The season's identifier: the year and month that it runs.</summary>
    public const string SeasonIdFormat = "season-{0:yyyy-MM}";

    /// <summary>The text key of the season's description.</summary>
    public const string Description = "season.description";

    /// <summary>The text key that describes the tokens of a threshold.</summary>
    public const string TokensDescription = "season.reward.tokens";

    /// <summary>The text key that describes a threshold's mystery box.</summary>
    public const string BoxDescription = "season.reward.box";
}
