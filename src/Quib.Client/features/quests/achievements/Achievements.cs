/*
 * Passes achievement calls on to a source that SetSource must supply first. Until then Initialized
 * answers false, while the other members that need the source throw.
 */
namespace fhw.core.achievements;

/// <summary>The behaviour through which the client reaches its achievement source.</summary>
public sealed class Achievements : Behaviour, IVersionedModel, IAsyncData
{
    private IAchievementSource? source;

    public IReadOnlyDictionary<AchievementID, AchievementComponent> All => required.All;
    public bool Initialized => source?.Initialized ?? false;
    public ulong Version => required.Version;

    private IAchievementSource required => source ?? throw new InvalidOperationException($"{GetType().Name} has no source.");

    public static Achievements Find() => Finder.FindOrThrow<Achievements>();

    public void SetSource(IAchievementSource newSource) => source = newSource;

    /// <summary>
    /// Needs a source that is also an IAchievementFactory; the cast throws for one that is not.
    /// </summary>
    public AchievementComponent Create(SerializableAchievement achievement) => ((IAchievementFactory)required).Create(achievement);

    public void Request() => required.Request();
}
