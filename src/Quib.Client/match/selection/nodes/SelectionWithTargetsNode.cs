using System.Globalization;
using Outgoing = fhw.core.match.selection.messages.Outgoing;

namespace fhw.core.match.selection;

/// <summary>The root of a selection with targets: choose one source, then walk its chain.</summary>
public class SelectionWithTargetsNode : RootSelection, IHintedEntitySelection, IIgnoreFirst
{
    private static readonly IReadOnlyList<EntityID> none = [];

    private readonly SelectionWithTargetsRequired typedMessage;
    private readonly OrderedDictionary<EntityID, TargetInfoNode?> selectionMap = [];

    // The sources, and the one chosen, as the lists that the board reads in every frame.
    private readonly IReadOnlyList<EntityID> sources;
    private IReadOnlyList<EntityID> chosen = none;
    private EntityID? selection;

    public SelectionWithTargetsNode(SelectionWithTargetsRequired message, ISelectionNodeFactory factory)
        : base(message, factory)
    {
        typedMessage = message;
        var mayCancelFirst = !(message.Forced && message.IgnoreFirst);
        foreach (var (source, infos) in message.TargetMap)
        {
            var chosen = infos.Where(info => info.Selected).ToList();
            TargetInfoNode? first = null;
            if (chosen.Count > 0)
            {
                first = factory.GetSelection(chosen[0], mayCancelFirst, this, this, chosen.Skip(1));
                children.Add(first);
            }
            selectionMap.Add(source, first);
        }
        sources = [.. selectionMap.Keys];
    }

    public bool IgnoreFirst => typedMessage.IgnoreFirst;
    public EntityID? SourceID => typedMessage.SourceID;
    public Dictionary<string, object?> Params => typedMessage.Params;

    public IReadOnlyList<EntityID> AvailableSelections => selection is null ? sources : none;
    public IReadOnlyList<EntityID> PreviousSelections => chosen;
    public IReadOnlyList<EntityID> ForcedSelections => none;
    public int MaxToSelect => typedMessage.Forced ? 1 : 0;
    public int MinToSelect => typedMessage.Forced ? 1 : 0;
    public override bool MayAdvance => !typedMessage.Forced || selection is not null;
    public override bool MayCancel => !typedMessage.Forced || selection is not null;

    public Dictionary<string, object?> GetSelectionParams() => typedMessage.Params;

    public void Select(EntityID entity) =>
        choose(selectionMap.ContainsKey(entity) ? entity : throw new InvalidOperationException($"{entity} is not a source of this offer."));

    public void Unselect(EntityID entity) =>
        choose(entity == selection ? null : throw new InvalidOperationException($"{entity} is not the chosen source."));

    public TargetStrength HintStrength(EntityID entity) => TargetHints.FromPreferences(typedMessage.TargetPreferences, entity);

    public ISelectionNode? PeekNode(EntityID entityID) => selectionMap[entityID];

    public override ISelectionNode? NodeToAdvanceTo() => selection is null ? null : selectionMap[selection];

    public override string GetKind() => typedMessage.TargetType ?? DefaultKind;

    protected override bool hasClearableState => selection is not null;

    protected override void clearState() => choose(null);

    private void choose(EntityID? source) => (selection, chosen) = (source, source is null ? none : [source]);

    protected override void enter(bool fromCancel)
    {
        if (!typedMessage.IgnoreFirst)
            return;

        if (fromCancel && MayCancel)
        {
            Cancel();
            return;
        }
        if (selectionMap.Count != 1)
            throw new InvalidOperationException($"An offer that skips its first stage has {selectionMap.Count} sources instead of one.");

        choose(selectionMap.GetAt(0).Key);
        Advance();
    }

    protected override object getResponseMessage(bool cancelled) => Outgoing.SelectionWithTargets(message, selection, getResponses());
}

/// <summary>
/// The root of a selection with targets and actions: choose a source, then one of its actions, then that action's targets.
/// </summary>
public class SelectionWithTargetsAndActionsNode : RootSelection, IHintedEntitySelection
{
    private static readonly IReadOnlyList<EntityID> none = [];

    private readonly SelectionWithTargetsAndActionsRequired typedMessage;
    private readonly List<EntityID> available = [];
    private readonly List<EntityID> previous = [];
    private EntityID? selection;

    public SelectionWithTargetsAndActionsNode(SelectionWithTargetsAndActionsRequired message, ISelectionNodeFactory factory)
        : base(message, factory)
    {
        typedMessage = message;
        foreach (var (source, actions) in message.abilityTargetMap)
        {
            var node = factory.GetSelection(actions, this, this);
            children.Add(node);
            SelectionsMap.Add(source, node);
            available.Add(source);
        }
        PredictiveTargets = PredictiveTargetParameter.Read(message.SelectionParams);
    }

    public OrderedDictionary<EntityID, IActionSelection> SelectionsMap { get; } = [];
    public IReadOnlyList<PredictiveTargetInfo> PredictiveTargets { get; }
    public bool StackEmpty => typedMessage.Params.GetValueOrDefault(SelectionWire.Params.StackEmpty) is true;
    public List<SelectionWithTargetsAndActionsRequired.TargetsAndActions> TargetMap => [.. typedMessage.TargetMap];
    public bool SingleSelection => true;

    public IReadOnlyList<EntityID> AvailableSelections => available;
    public IReadOnlyList<EntityID> PreviousSelections => previous;
    public IReadOnlyList<EntityID> ForcedSelections => none;
    public int MaxToSelect => typedMessage.forced ? 1 : 0;
    public int MinToSelect => typedMessage.forced ? 1 : 0;
    public override bool MayAdvance => !typedMessage.forced || selection is not null;
    public override bool MayCancel => !typedMessage.forced || selection is not null;

    public Dictionary<string, object?> GetSelectionParams() => typedMessage.Params;

    public void Select(EntityID entity)
    {
        selection = entity;
        available.Clear();
        previous.Add(entity);
    }

    public void Unselect(EntityID entity)
    {
        if (entity != selection)
            throw new InvalidOperationException($"{entity} is not the chosen source.");
        clearState();
    }

    public TargetStrength HintStrength(EntityID entity) => TargetHints.FromPreferences(typedMessage.TargetPreferences, entity);

    public ISelectionNode? PeekNode(EntityID entityID) => SelectionsMap[entityID];

    public override ISelectionNode? NodeToAdvanceTo() => selection is null ? null : SelectionsMap[selection];

    public override string GetKind() => typedMessage.TargetType ?? DefaultKind;

    protected override bool hasClearableState => selection is not null;

    protected override void clearState()
    {
        selection = null;
        previous.Clear();
        available.Clear();
        available.AddRange(SelectionsMap.Keys);
    }

    protected override object getResponseMessage(bool cancelled)
    {
        if (selection is null)
            return Outgoing.SelectionWithTargetsAndActions(message, null, null, null);

        var actions =
            NodeToAdvanceTo() as IActionSelection ?? throw new InvalidOperationException($"The source {selection} has no actions.");
        return Outgoing.SelectionWithTargetsAndActions(message, selection, actions.SelectedAbility, getResponses());
    }
}

/// <summary>Reads how strongly an offer recommends an entity.</summary>
public static class TargetHints
{
    /// <summary>The strength of the first hint list that holds the entity, in map order; weak when none does.</summary>
    public static TargetStrength Strength(IReadOnlyDictionary<TargetStrength, List<EntityID>>? hints, EntityID entity) =>
        hints?.FirstOrDefault(hint => hint.Value.Contains(entity)) is { Value: not null } found ? found.Key : TargetStrength.Weak;

    /// <summary>The server's first judgement of the entity; strong when it has none.</summary>
    public static TargetStrength FromPreferences(List<TargetPreferencePair>? preferences, EntityID entity) =>
        preferences?.FirstOrDefault(pair => pair.Entity == entity) is { } found
            ? TargetPreferenceConversion.PreferenceToStrength(found.Preference)
            : TargetStrength.Strong;
}

/// <summary>Reads the actions whose targets the playmat may foresee from an offer's parameters.</summary>
internal static class PredictiveTargetParameter
{
    public static IReadOnlyList<PredictiveTargetInfo> Read(Dictionary<string, object?>? parameters)
    {
        if (parameters?.GetValueOrDefault<string, object?>(SelectionWire.Params.PredictiveTargets) is not IList entries)
            return [];

        var result = new List<PredictiveTargetInfo>();
        foreach (var entry in entries)
        {
            if (entry is not IDictionary<string, object?> map)
                continue;
            var source = id(map, SelectionWire.Params.PredictedSource, text => new EntityID(text));
            var ability = id(map, SelectionWire.Params.PredictedAbility, text => new AbilityID(Guid.Parse(text)));
            if (source is not null && ability is not null)
                result.Add(
                    new(
                        source,
                        ability,
                        indices(map.TryGetValue(SelectionWire.Params.PredictedTargetIndices, out var indexes) ? indexes : null)
                    )
                );
        }
        return result.AsReadOnly();
    }

    private static T? id<T>(IDictionary<string, object?> map, string key, Func<string, T> parse)
        where T : class
    {
        if ((map.TryGetValue(key, out var found) ? found : null) is not string text)
            return null;
        try
        {
            return parse(text);
        }
        catch (FormatException error)
        {
            Log.Exception(error);
            return null;
        }
    }

    private static int[]? indices(object? value)
    {
        if (value is not IList list)
            return null;
        try
        {
            return [.. list.Cast<object?>().Select(item => Convert.ToInt32(item, CultureInfo.InvariantCulture))];
        }
        catch (Exception error) when (error is InvalidCastException or FormatException or OverflowException)
        {
            Log.Exception(error);
            return null;
        }
    }
}
