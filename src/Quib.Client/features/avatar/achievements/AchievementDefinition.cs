using System.Globalization;
using System.Text;

namespace jux.avatar;

/// <summary>An achievement that a player can complete: what it is called, how it is counted and what it pays.</summary>
public sealed class AchievementDefinition : IComparable
{
    /// <summary>
    /// Where achievement pictures lie in the bundles, before <see cref="ImagePathSeparator"/> and the achievement's name.
    /// </summary>
    public const string ImagePathPrefix = BundleNames.Achievements;

    public const string ImagePathSeparator = "/";

    private const int DescribedLength = 50;

    public enum Categories
    {
        NONE = 0,
        TrainerChallenge = 1,
        Tournament = 2,
        General = 3,
        Avatar = 4,
        Versus = 5,
    }

    public enum AchievementTypes
    {
        UNDEFINED = 0,
        Binary = 1,
        Progress = 2,
        Series = 3,
        Tiered = 4,
    }

    [JsonName]
    public Guid AchievementID { get; set; }

    [JsonName]
    public string? Name { get; set; }

    [JsonName]
    public LocalizableText? Title { get; set; }

    [JsonName]
    public LocalizableText? Description { get; set; }

    [JsonName]
    public Categories Category { get; set; }

    [JsonName]
    public int SortOrder { get; set; }

    [JsonName]
    public int Points { get; set; }

    [JsonName("xp")]
    public int XP { get; set; }

    [JsonName("achievementType")]
    public AchievementTypes Type { get; set; }

    [JsonName("achievementFamily")]
    public string? Family { get; set; }

    /// <summary>The asset request of this achievement's picture: the prefix, the separator and the name.</summary>
    public string ImagePath => ImagePathPrefix + ImagePathSeparator + Name;

    public static int CompareTitle(AchievementDefinition x, AchievementDefinition y) =>
        string.Compare(x.Title?.DisplayText, y.Title?.DisplayText, StringComparison.OrdinalIgnoreCase);

    public static int CompareCategory(AchievementDefinition x, AchievementDefinition y) => x.Category.CompareTo(y.Category);

    public static int CompareXP(AchievementDefinition x, AchievementDefinition y) => x.XP.CompareTo(y.XP);

    public static int ComparePoints(AchievementDefinition x, AchievementDefinition y) => x.Points.CompareTo(y.Points);

    /// <summary>Achievements pay no coins, so all are equal by them.</summary>
    public static int CompareCoins(AchievementDefinition x, AchievementDefinition y) => 0;

    public static int CompareID(AchievementDefinition x, AchievementDefinition y) => x.AchievementID.CompareTo(y.AchievementID);

    /// <summary>By <see cref="SortOrder"/>.</summary>
    public int CompareTo(object? other) =>
        other is AchievementDefinition definition
            ? SortOrder.CompareTo(definition.SortOrder)
            : throw new ArgumentException("An achievement compares only with another achievement.", nameof(other));

    /// <summary>Takes the texts, order, points and category of a newer copy of the same achievement.</summary>
    public void copyDataFrom(AchievementDefinition other)
    {
        if (other.AchievementID != AchievementID)
            throw new InvalidOperationException($"Achievement {AchievementID} cannot take the data of achievement {other.AchievementID}.");

        (Name, Title, Description, SortOrder, Points, Category) = (
            other.Name,
            other.Title,
            other.Description,
            other.SortOrder,
            other.Points,
            other.Category
        );
    }

    public override string ToString() =>
        new StringBuilder(DescribedLength)
            .Append(AchievementID.ToString("D"))
            .Append('\n')
            .Append("Name: ")
            .Append(Name)
            .Append('\n')
            .Append("Points: ")
            .Append(Points.ToString(CultureInfo.InvariantCulture))
            .Append('\n')
            .ToString();
}
