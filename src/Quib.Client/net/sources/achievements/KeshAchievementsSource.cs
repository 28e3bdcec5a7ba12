/*
 * Keeps the player's achievements for one session by turning server messages into a map of
 * components and into calls on the status store. Request sends the query, and the list that
 * answers it fills both the map and the store. Later progress and completion messages go to the
 * store alone. A disconnect empties both and lets Request ask again.
 */
using fhw.core.achievements;

namespace fhw.core.achievements.kesh;

/// <summary>Loads the player's achievements once in a session, and passes the server's progress on to the status store.</summary>
public sealed class KeshAchievementsSource : VersionedModel, IAchievementSource, IAchievementFactory
{
    private readonly AchievementStatuses statuses;
    private readonly SessionProvider sessionProvider;
    private readonly IAchievementFactory factory;
    private readonly Dictionary<AchievementID, AchievementComponent> achievements = [];
    private bool loading;

    public KeshAchievementsSource(AchievementStatuses statuses, SessionProvider sessionProvider, IAchievementFactory factory)
    {
        (this.statuses, this.sessionProvider, this.factory) = (statuses, sessionProvider, factory);
        // A view over the live dictionary, so later fills and clears show through it and All never
        // needs replacing.
        All = achievements.AsReadOnly();
        sessionProvider.AddListener<SessionProvider.Disconnected>(onDisconnected);
        sessionProvider.AddListener<ListAchievements>(onList);
        sessionProvider.AddListener<AchievementProgress>(onProgress);
        sessionProvider.AddListener<AchievementCompleted>(onCompleted);
    }

    public IReadOnlyDictionary<AchievementID, AchievementComponent> All { get; }
    public bool Initialized { get; private set; }

    public void Request()
    {
        // The loading flag covers the time between the query and its answer, so repeated calls in
        // that gap send nothing more.
        if (Initialized || loading)
            return;

        sessionProvider.Write(new GetAchievements());
        loading = true;
    }

    public AchievementComponent Create(SerializableAchievement achievement) => factory.Create(achievement);

    private void onList(ListAchievements list)
    {
        var progress = new Dictionary<AchievementID, MutableAchievementStatus>();
        // Add throws on an id already present, so the old entries must go before a further list is
        // read. Within one list each id may appear only once.
        achievements.Clear();
        foreach (var entry in list.Achievements)
        {
            var achievement = Create(entry.Achievement);
            achievements.Add(achievement.AchievementID, achievement);
            progress.Add(achievement.AchievementID, new(achievement, entry.Activations, entry.ActivationsNeeded));
        }
        statuses.Initialize(progress);
        (Initialized, loading) = (true, false);
        markDirty();
    }

    private void onProgress(AchievementProgress progress) =>
        statuses.ProgressAchievement(progress.Achievement.AchievementID, progress.Activations);

    private void onCompleted(AchievementCompleted completed) => statuses.CompleteAchievement(completed.Achievement.AchievementID);

    private void onDisconnected()
    {
        achievements.Clear();
        statuses.Clear();
        // Resetting loading matters when the session ends before the list has come: otherwise
        // Request would keep returning early.
        Initialized = loading = false;
        markDirty();
    }
}
