namespace Quib.Contract;

/// <summary>The profile screen's texts.</summary>
public static class ProfileTexts
{
    public const string Title = "profile.title";
    public const string AvatarTab = "nav.avatar";
    public const string QuestsTab = "nav.quests";
    public const string StatsTab = "nav.stats";
    public const string GameCategory = "profile.stats.game";
    public const string CollectionCategory = "profile.stats.collection";

    /// <summary>Take the stat's name.</summary>
    public const string GameStatPattern = "profile.stat.{0}";
    public const string GameStatValuePattern = "profile.stat.{0}.value";

    /// <summary>Takes days, hours and minutes, when the days are exactly one.</summary>
    public const string PlayTimeOneDay = "profile.stat.playtime.oneday";
    public const string NoValue = "profile.stat.none";

    public const string UniqueCards = "profile.stat.unique";
    public const string TotalCards = "profile.stat.total";
    public const string MostCompleteSet = "profile.stat.mostcomplete";
    public const string CompletedSets = "profile.stat.completed";
    public const string MostOwnedCard = "profile.stat.mostowned";
    public const string Foils = "profile.stat.foils";

    /// <summary>Filled into the set name pattern when no set is meant.</summary>
    public const string NoSetCode = "none";
    public const string NoMostOwnedCard = "profile.stat.mostowned.none";

    /// <summary>Takes the card's name, its set's name and its number.</summary>
    public const string MostOwnedCardLine = "profile.stat.mostowned.line";
    public const string NoCompletedSets = "profile.stat.completed.none";
}
