/*
 * Holds each achievement's progress twice under the same ID: the writable status for its own
 * updates and the read-only view for readers. Initialize fills both dictionaries and Clear empties
 * them, so they keep the same keys. Reading All or changing progress before Initialize throws, and
 * a second Initialize throws unless Clear has run in between.
 */
using System.Globalization;

namespace fhw.core.achievements;

/// <summary>The player's progress on every achievement, filled by the achievement source.</summary>
public sealed class AchievementStatuses : DataProvider, IAsyncData
{
    public const string NOT_INITIALIZED = "{0}:{1} not initialized.";
    public const string ALREADY_INITIALIZED = "{0}:{1} already initialized.";

    private readonly Dictionary<AchievementID, MutableAchievementStatus> deepMutableStatuses = [];
    private readonly Dictionary<AchievementID, AchievementStatus> mutableStatuses = [];
    private readonly IReadOnlyDictionary<AchievementID, AchievementStatus> statuses;
    private Achievements? achievements;

    public AchievementStatuses() => statuses = mutableStatuses.AsReadOnly();

    public IReadOnlyDictionary<AchievementID, AchievementStatus> All => requireInitialized();

    public static AchievementStatuses Find() => Finder.FindOrThrow<AchievementStatuses>();

    /// <summary>
    /// Looks the behaviour up when called before OnStart has stored it.
    /// </summary>
    public void Request() => (achievements ?? Achievements.Find()).Request();

    public void Initialize(IReadOnlyDictionary<AchievementID, MutableAchievementStatus> statusesById)
    {
        if (Initialized)
            throw new InvalidOperationException(describe(ALREADY_INITIALIZED));

        Clear();
        foreach (var (id, status) in statusesById)
        {
            deepMutableStatuses[id] = status;
            mutableStatuses[id] = status.AsReadOnly;
        }
        // Set last, so All keeps throwing if filling the dictionaries fails halfway.
        Initialized = true;
    }

    /// <summary>
    /// The count is the new total, not a step to add: 2 and then 5 gives 5. An ID without a status
    /// throws.
    /// </summary>
    public void ProgressAchievement(AchievementID id, int count)
    {
        requireInitialized();
        deepMutableStatuses[id].Current = count;
    }

    public void CompleteAchievement(AchievementID id)
    {
        requireInitialized();
        var status = deepMutableStatuses[id];
        status.Current = status.Max;
    }

    /// <summary>
    /// A dictionary obtained from All earlier is a live wrapper, so it turns empty too.
    /// </summary>
    public void Clear()
    {
        Initialized = false;
        deepMutableStatuses.Clear();
        mutableStatuses.Clear();
        markDirty();
    }

    protected override void OnStart() => achievements = Achievements.Find();

    private IReadOnlyDictionary<AchievementID, AchievementStatus> requireInitialized() =>
        Initialized ? statuses : throw new InvalidOperationException(describe(NOT_INITIALIZED));

    private string describe(string format) => string.Format(CultureInfo.InvariantCulture, format, GetType().Name, SceneObject.Name);
}
