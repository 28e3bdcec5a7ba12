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

    /// <summary>
    /// What the first visit to versus holds up as the season track's prizes, left to right: the rare at the top of the track, the
    /// booster that the track pays, and a rare that it pays early. The track pays each of them.
    /// </summary>
    public static readonly string[] FirstArrivalShowcase =
    [
        "786f6274-2464-3108-f33f-d0beb2811fc5",
        "878021b5-8479-6cad-fddb-bebb6d9c1d46",
        "44d445b1-f934-ceca-18a2-7d08d8054551",
    ];
}
