namespace jux.play;

/// <summary>The leagues of the trainer challenge.</summary>
public static class LeagueTypes
{
    public enum League
    {
        NONE,
        Gold,
        Platinum,
        CityChampionship,
    }
}
