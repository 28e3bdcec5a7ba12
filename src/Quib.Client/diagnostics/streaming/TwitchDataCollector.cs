namespace fhw.core.twitch;

/// <summary>
/// Gathers the values of the reporters below it into one card's record. It removes itself unless broadcasting is enabled.
/// </summary>
public sealed class TwitchDataCollector : Subscriber, ITwitchDataCollector
{
    public const string SWITCHBOARDFEATURE = "moz";

    private const string DataTag = "card";

    private readonly DeepVersionedSet<ITwitchDataReporter> reporters = [];
    private TwitchProvider? provider;

    public ulong Version => reporters.Version;
    public bool IsFeatureAvailable => provider?.IsFeatureAvailable(SWITCHBOARDFEATURE) == true;

    public void Register(ITwitchDataReporter reporter) => reporters.Add(reporter);

    public void Unregister(ITwitchDataReporter reporter) => reporters.Remove(reporter);

    public object GetData() => new ItemData(DataTag, [.. reporters.SelectMany(reporter => reporter.GetData())]);

    protected override void OnCreate()
    {
        provider = Finder.TryFind<TwitchProvider>() is { BroadcastingEnabled: true } found ? found : null;
        if (provider is null)
            Destroy();
    }

    protected override void onEnable()
    {
        if (IsFeatureAvailable)
            provider?.RegisterPlaymatItem(this);
    }

    protected override void onDisable() => provider?.UnregisterPlaymatItem(this);

    /// <summary>A tag and the values of all reporters; keys may repeat.</summary>
    public sealed record ItemData(string Tag, List<KeyValuePair<string, object?>> Data);
}

/// <summary>Writes an item as one flat object that begins with its tag.</summary>
public sealed class ItemDataTokenizer() : FhwTypeTokenizer(typeof(TwitchDataCollector.ItemData))
{
    public override bool Tokenize(FhwModelWalker walker, CycleDetector detector, List<Token> tokens, object? value)
    {
        if (value is not TwitchDataCollector.ItemData item)
            return false;

        tokens.AddRange([Token.ObjectBegin, Token.Property("type"), Token.Primitive(item.Tag)]);
        foreach (var (key, member) in item.Data)
        {
            tokens.Add(Token.Property(key));
            walker.GetTokens(tokens, detector, member);
        }
        tokens.Add(Token.ObjectEnd);
        return true;
    }
}
