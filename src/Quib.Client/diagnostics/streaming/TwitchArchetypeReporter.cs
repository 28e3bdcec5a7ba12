/*
 * Finds a collector among its parents on creation, then joins it on enable and leaves it on
 * disable, so the archetype counts only while this is enabled; with no collector found, both steps
 * do nothing.
 */
namespace fhw.core.twitch;

/// <summary>Tells the collector above it which card its model is.</summary>
public abstract class TwitchArchetypeReporter<T> : Subscriber<T>, ITwitchDataReporter
    where T : class, IVersionedModel
{
    private TwitchDataCollector? collector;

    public abstract ArchetypeID ArchetypeId { get; }
    public abstract ulong Version { get; }

    public IEnumerable<KeyValuePair<string, object?>> GetData() => [new("archetype", ArchetypeId.ToString())];

    protected override void OnCreate() => collector = GetComponentInParent<TwitchDataCollector>();

    protected override void onEnable() => collector?.Register(this);

    protected override void onDisable() => collector?.Unregister(this);
}
