using System.Text.Json;

namespace fhw.core.tips;

/// <summary>Tells a tip event's resolvers which tip they decide for, and when a raised event meets it.</summary>
public interface ITipResolver
{
    TipData? Data { get; set; }

    bool Met(DataComposition? tipEventData);
}

/// <summary>The resolvers that the game has, by the tip event that each answers.</summary>
public interface ITipRegistry
{
    IReadOnlyDictionary<string, Func<ITipResolver?>> Generators { get; }
}

/// <summary>Compares a card's or an item's attributes with one predicate of a tip.</summary>
public interface ITipAttributeComparer
{
    bool Compare(ReadOnlyAttributes attributes, AttributePredicate predicate);
}

/// <summary>Where tips show.</summary>
public interface ITipDisplay
{
    bool IsDisplaying { get; }

    void Pop(TipData tip);

    void Open(TipData tip);

    void Dismiss(TipData tip);
}

/// <summary>A resolver whose tip is given once.</summary>
public abstract class BasicTipResolver : ITipResolver
{
    public const string DataSetTwice = "A tip resolver decides for one tip only.";

    public TipData? Data
    {
        get;
        set
        {
            if (field is not null)
                throw new InvalidOperationException(DataSetTwice);
            field = value;
        }
    }

    public abstract bool Met(DataComposition? tipEventData);
}

/// <summary>Always gives the same answer; a tip that nothing resolves never pops.</summary>
public sealed class NoOpResolver(bool answer) : BasicTipResolver
{
    public override bool Met(DataComposition? tipEventData) => answer;
}

/// <summary>The predicates of a tip's event data, tested with the provider's comparer.</summary>
public sealed class TipPredicateResolution(TipEventData? data, ITipAttributeComparer? comparer)
{
    public TipEventData? Data { get; } = data;

    /// <summary>True when the comparer accepts any one predicate.</summary>
    public bool AssertMatch(ReadOnlyAttributes attributes) =>
        Data?.Predicates is { } predicates && comparer is not null && predicates.Any(predicate => comparer.Compare(attributes, predicate));
}

/// <summary>One tip, with its event and content read from their JSON texts.</summary>
public sealed class TipData : DataComponent
{
    private static readonly JsonSerializerOptions fieldNames = new() { PropertyNameCaseInsensitive = false };

    private readonly ITipAttributeComparer? comparer;

    public TipData(Tip tip, ITipAttributeComparer? comparer)
    {
        (Tip, this.comparer) = (tip, comparer);
        Event = readEvent(tip.EventJSON);
        Content = readContent(tip.DataJSON);
        if (!string.IsNullOrEmpty(Event.Data))
            Resolution = new TipPredicateResolution(Event.Predicates, comparer);
    }

    public Tip Tip { get; }
    public TipContent Content { get; }
    public TipEvent Event { get; }
    public TipPredicateResolution? Resolution { get; }
    public bool DontShowAgain { get; set; }

    public TipID? ID => Tip.ID;
    public string? ShorthandName => Tip.Name;
    public IReadOnlyList<string> Flavors => Tip.Flavors;
    public string? Title => Content.title;
    public string? Body => Content.body;
    public string? Category => Content.category;
    public string? DisplayType => Content.displayType;
    public bool IsDismissable => Content.dismissable;
    public bool DismissByDefault => Content.dismissByDefault;
    public string? EventName => Event.Name;
    public string? VO => Event.Predicates?.VO;

    public override DataComponent Clone() => new TipData(Tip, comparer);

    public bool AssertPredicate(ReadOnlyAttributes attributes) => Resolution?.AssertMatch(attributes) ?? false;

    public override string ToString() => string.Join('\n', ShorthandName, Category, EventName, Title);

    private static TipEvent readEvent(string? json)
    {
        TipEvent tipEvent;
        try
        {
            tipEvent = JSON.Deserialize<TipEvent>(json) ?? new TipEvent();
        }
        catch (Exception failure)
            when (failure is FhwModelAnalysisException or FormatException or InvalidOperationException or InvalidCastException)
        {
            Log.Error($"A tip's event cannot be read: {json} ({failure.Message})");
            return new TipEvent();
        }
        if (string.IsNullOrEmpty(tipEvent.Data))
            return tipEvent;
        try
        {
            tipEvent.Predicates = JSON.Deserialize<TipEventData>(tipEvent.Data);
        }
        catch (Exception failure)
            when (failure is FhwModelAnalysisException or FormatException or InvalidOperationException or InvalidCastException)
        {
            Log.Error($"A tip event's data cannot be read: {tipEvent.Data} ({failure.Message})");
        }
        return tipEvent;
    }

    private static TipContent readContent(string? json)
    {
        try
        {
            return JsonSerializer.Deserialize<TipContent>(json ?? "", fieldNames) ?? new TipContent();
        }
        catch (JsonException)
        {
            Log.Error($"A tip's content cannot be read: {json}");
            return new TipContent();
        }
    }
}
