namespace jux.versus;

/// <summary>Holds the versus season that runs now, for the versus screens.</summary>
public sealed class VersusSeasonManager : Behaviour
{
    /// <summary>Nothing between seasons.</summary>
    public VersusSeason? SeasonConfig { get; private set; }

    /// <summary>
    /// Set after a season began while the client runs, until the server next updates the account's season points or sends the
    /// current season: until then the account's points are those of the season before, and read as 0.
    /// </summary>
    public bool IgnoreServerSeasonPointAttribute { get; set; }

    public static VersusSeasonManager Find() => Finder.FindOrThrow<VersusSeasonManager>();

    public void SetConfig(VersusSeason? seasonConfig) => SeasonConfig = seasonConfig;
}
