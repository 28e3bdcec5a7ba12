/*
 * Builds the rows of the player's profile statistics, each a description with its value.
 * ProfileStatData holds one generator per category and hands out the list of the chosen one. A
 * generator fills its list on the first read of GeneratedStats and returns that same list
 * afterwards; GameStatGenerator does so by turning account attributes into localized text. The
 * lists are shared, not copied, so the empty rows that CurrentStatData adds stay in the
 * generator's own list.
 */
using System.Globalization;

namespace jux.avatar;

/// <summary>One row of the profile's statistics: what it counts and its value, as text or as a row of set icons.</summary>
public readonly record struct ProfileStat(
    string? Description,
    string? Content,
    ProfileStat.ContentDisplay Display = ProfileStat.ContentDisplay.Text
)
{
    public enum ContentDisplay
    {
        Text,
        SpriteSet,
    }

    public static ProfileStat Empty => new(null, null);

    public bool IsEmpty => string.IsNullOrEmpty(Description) && string.IsNullOrEmpty(Content);
}

/// <summary>Makes a list of statistics once, the first time they are asked for.</summary>
public class ProfileStatGenerator
{
    protected readonly List<ProfileStat> stats = [];
    private bool generated;

    public List<ProfileStat> GeneratedStats
    {
        get
        {
            if (!generated)
                GenerateStats();
            return stats;
        }
    }

    /// <summary>
    /// An override appends its rows and then calls this, which sets the flag; without that call,
    /// each read of GeneratedStats would append the rows again.
    /// </summary>
    public virtual void GenerateStats() => generated = true;

    public void AddEmptyStats(int count)
    {
        for (var i = 0; i < count; i++)
            stats.Add(ProfileStat.Empty);
    }
}

/// <summary>The game statistics that the server keeps on the player's account.</summary>
public sealed class GameStatGenerator : ProfileStatGenerator
{
    private static readonly (AttributeDefinition<int?> Attribute, string Name)[] table =
    [
        (GameAttributes.ProfileStat1, "matches"),
        (GameAttributes.ProfileStat2, "wins"),
        (GameAttributes.ProfileStat3, "tournaments"),
        (GameAttributes.ProfileStat4, "tournamentwins"),
        (GameAttributes.ProfileStat5, "packs"),
        (GameAttributes.ProfileStat6, "playtime"),
        (GameAttributes.ProfileStat7, "trades"),
        (GameAttributes.ProfileStat8, "trainers"),
    ];

    private readonly BaseUserModel? user = BaseUserModel.Current;

    public override void GenerateStats()
    {
        foreach (var (attribute, name) in table)
        {
            var value = user?.PeekAccount(attribute);
            var description = L.LT(string.Format(CultureInfo.InvariantCulture, ProfileTexts.GameStatPattern, name));
            var format = L.LT(string.Format(CultureInfo.InvariantCulture, ProfileTexts.GameStatValuePattern, name));
            object?[] args;
            // Play time passes three arguments to its text, the other statistics one. For 90,061
            // seconds they are 1, 1 and 1 (a day, an hour, a minute), and the last second is
            // dropped.
            if (ReferenceEquals(attribute, GameAttributes.ProfileStat6))
            {
                var time = value is { } seconds ? TimeSpan.FromSeconds(seconds) : (TimeSpan?)null;
                args = time is { } t
                    ? [decimalText(t.Days), decimalText(t.Hours), decimalText(t.Minutes)]
                    : [placeholder, placeholder, placeholder];
                // Exactly one whole day, 86,400 to 172,799 seconds, takes its own text with the
                // same three arguments.
                if (time is { Days: 1 })
                    format = L.LT(ProfileTexts.PlayTimeOneDay);
            }
            else
                args = [value is { } count ? decimalText(count) : placeholder];
            // The arguments are already strings, so the current culture does not change their
            // digits; a missing format gives empty content.
            stats.Add(new(description, string.Format(CultureInfo.CurrentCulture, format ?? "", args)));
        }
        base.GenerateStats();
    }

    private static string placeholder => L.LT(ProfileTexts.NoValue) ?? "";

    private static string decimalText(int value) => value.ToString(CultureInfo.InvariantCulture);
}

/// <summary>The two kinds of statistics, the one shown, and its rows padded so that the list is always full.</summary>
public sealed class ProfileStatData
{
    public enum StatCategories
    {
        Game,
        Collection,
    }

    public const int MinimumRows = 11;

    public StatCategories CurrentCategory = StatCategories.Game;
    public readonly CollectionStatGenerator Collection = new();
    public readonly GameStatGenerator Game = new();

    public List<ProfileStat> CurrentStatData
    {
        get
        {
            var rows = (CurrentCategory == StatCategories.Game ? (ProfileStatGenerator)Game : Collection).GeneratedStats;
            // The eight game rows gain three empty ones on the first read; later reads find 11 and
            // add nothing.
            if (rows.Count < MinimumRows)
                rows.AddRange(Enumerable.Repeat(ProfileStat.Empty, MinimumRows - rows.Count));
            return rows;
        }
    }
}
