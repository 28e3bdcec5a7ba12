namespace fhw.core.achievements;

/// <summary>An achievement as the server describes it.</summary>
public sealed class SerializableAchievement
{
    [JsonName]
    public AchievementID AchievementID = null!;

    [JsonName]
    public LocalizableText? Name;

    [JsonName]
    public ReadOnlyAttributes? Attributes;
}

/// <summary>An achievement in the client's data. Clones share its attribute set.</summary>
public class AchievementComponent(AchievementID achievementID, LocalizableText? name, ReadOnlyAttributes? attributes)
    : DataComponent,
        IEnumerable<BaseAttribute>
{
    public AchievementID AchievementID { get; } = achievementID;
    public LocalizableText? Name { get; } = name;

    public static implicit operator ReadOnlyAttributes?(AchievementComponent? component) => component?.attributes;

    public override DataComponent Clone() => new AchievementComponent(AchievementID, Name, attributes);

    public IEnumerator<BaseAttribute> GetEnumerator() => (attributes ?? Enumerable.Empty<BaseAttribute>()).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private readonly ReadOnlyAttributes? attributes = attributes;
}

/// <summary>Where the achievements come from.</summary>
public interface IAchievementSource : IVersionedModel, IAsyncData
{
    IReadOnlyDictionary<AchievementID, AchievementComponent> All { get; }
}

/// <summary>Makes the client's achievement from the server's.</summary>
public interface IAchievementFactory
{
    AchievementComponent Create(SerializableAchievement achievement);
}
