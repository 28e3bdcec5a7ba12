/*
 * Keeps the paths as constants built on Folder, so that they can be used in attributes and a
 * change of Folder moves them all, the reward tile's path included.
 */
namespace jux.tournaments;

/// <summary>The paths of the tournament screen's popups.</summary>
public static class TournamentTemplates
{
    public const string Folder = "tournaments";
    public const string DeckSelect = Folder + "/DeckSelect";
    public const string EntryFailed = Folder + "/EntryFailed";
    public const string Prizes = Folder + "/Prizes";
    public const string Results = Folder + "/Results";
    public const string Rollover = Folder + "/Rollover";
    public const string WeeklyReward = Folder + "/WeeklyReward";
    public const string MonthlyReward = Folder + "/MonthlyReward";
}
