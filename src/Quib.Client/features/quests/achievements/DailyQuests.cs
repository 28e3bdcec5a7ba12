/*
 * Collects the statuses for the achievement IDs in a set of attributes and caches them. Reading
 * All compares the combined Version with the one last cached and rebuilds only when they differ.
 * The entries are live views, so counts stay current between rebuilds.
 */
namespace fhw.core.achievements;

/// <summary>The progress on the achievements that a day's quest attributes name, each once.</summary>
public sealed class DailyQuests : VersionedDataComponent
{
    private readonly List<Attribute<AchievementID[]>> attributes;
    private readonly Dictionary<AchievementID, AchievementStatus> mutableStatuses = [];
    private readonly IReadOnlyDictionary<AchievementID, AchievementStatus> statuses;
    private AchievementStatuses? _achievements;
    private ulong cachedStatuses;

    public DailyQuests(params Attribute<AchievementID[]>[] attributes)
        : this((IEnumerable<Attribute<AchievementID[]>>)attributes) { }

    public DailyQuests(IEnumerable<Attribute<AchievementID[]>> attributes)
    {
        ArgumentNullException.ThrowIfNull(attributes);
        this.attributes = [.. attributes];
        statuses = mutableStatuses.AsReadOnly();
    }

    /// <summary>
    /// With a base of 2, statuses at 5 and attributes at 1 and 3, the total is 11; a rise in one
    /// part makes the cache stale.
    /// </summary>
    public override ulong Version => attributes.Aggregate(base.Version + achievements.Version, (sum, attribute) => sum + attribute.Version);

    public IReadOnlyDictionary<AchievementID, AchievementStatus> All
    {
        get
        {
            update();
            return statuses;
        }
    }

    private AchievementStatuses achievements => _achievements ??= AchievementStatuses.Find();

    public override DataComponent Clone() => new DailyQuests(attributes);

    private void update()
    {
        var version = Version;
        if (cachedStatuses == version)
            return;

        cachedStatuses = version;
        mutableStatuses.Clear();
        // Reading the statuses before they are initialized would throw, so the result stays empty
        // until then.
        if (!achievements.Initialized)
            return;

        // Attributes that list A, B and B, C give A, B and C; an ID without a status is left out.
        foreach (var id in attributes.SelectMany(attribute => attribute.Value ?? []))
            if (achievements.All.TryGetValue(id, out var status))
                mutableStatuses.TryAdd(id, status);
    }
}
