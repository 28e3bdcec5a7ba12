/*
 * Holds one scenario's requirements, attributes and statuses, and its links to parent and
 * children. The tree is known first as ChildrenIDs; it becomes Children and Parent when
 * UpdateChildren is called on a root with the map of loaded scenarios. UpdateWith takes new data
 * into the same object and SetStatus turns one status on or off. Neither relinks the tree, so
 * UpdateChildren has to follow a change of the map.
 */
using jux.challenge;

namespace fhw.core.scenarios;

/// <summary>One scenario, with its statuses and its place in the tree.</summary>
public sealed class ScenarioComponent(
    ScenarioID scenarioID,
    ScenarioID[]? childrenIDs,
    MutableAttributes attributes,
    string? entryRequirements,
    string? completionRequirements
) : VersionedDataComponent
{
    private readonly List<ScenarioComponent> children = [];

    /// <summary>What may be true of a scenario.</summary>
    public enum ScenarioStatus
    {
        Root,
        Completed,
        Available,
    }

    public ScenarioID ScenarioID => scenarioID;
    public ScenarioID[] ChildrenIDs { get; } = childrenIDs ?? [];
    public IReadOnlyList<ScenarioComponent> Children => children;
    public ScenarioComponent? Parent { get; private set; }
    public VersionedSet<ScenarioStatus> Statuses { get; } = [];
    public string? EntryRequirements { get; private set; } = entryRequirements;
    public string? CompletionRequirements { get; private set; } = completionRequirements;
    public MutableAttributes Attributes => attributes;
    /// <summary>
    /// Counts IDs, not linked components: with two IDs that the map lacks, this is true while
    /// Children is empty.
    /// </summary>
    public bool HasChildren => ChildrenIDs.Length > 0;
    public bool Available => Statuses.Contains(ScenarioStatus.Available);
    public bool Completed => Statuses.Contains(ScenarioStatus.Completed);
    public bool IsRoot => Statuses.Contains(ScenarioStatus.Root);
    /// <summary>
    /// Includes the set's version, so that a change of status alone also shows as a change of the
    /// component.
    /// </summary>
    public override ulong Version => base.Version + Statuses.Version;

    public static implicit operator ReadOnlyAttributes?(ScenarioComponent? scenario) => scenario?.Attributes.AsReadOnly;

    public override DataComponent Clone() =>
        new ScenarioComponent(scenarioID, ChildrenIDs, attributes, EntryRequirements, CompletionRequirements);

    public void UpdateWith(SerializableScenario scenario)
    {
        ArgumentNullException.ThrowIfNull(scenario);
        // Data for another scenario throws before anything here is changed.
        if (scenario.ScenarioID != scenarioID)
            throw new InvalidOperationException($"{scenario.ScenarioID} is another scenario than {scenarioID}.");

        attributes.UpdateWith(scenario.Attributes);
        (EntryRequirements, CompletionRequirements) = (scenario.EntryRequirements, scenario.CompletionRequirements);
    }

    public void UpdateWith(SerializableScenario scenario, IEnumerable<ScenarioStatus> statuses)
    {
        UpdateWith(scenario);
        UpdateWith(statuses);
    }

    public void UpdateWith(IEnumerable<ScenarioStatus> statuses) => Statuses.Set(statuses);

    public void SetStatus(ScenarioStatus status, bool isSet)
    {
        if (isSet)
            Statuses.Add(status);
        else
            Statuses.Remove(status);
    }

    /// <summary>Links the tree below this scenario. A link back to an ancestor is left out.</summary>
    public void UpdateChildren(IDictionary<ScenarioID, ScenarioComponent> map) => link(map, []);

    /// <summary>
    /// Statuses, Parent and Children are left out. The ID array is copied, so changing the copy
    /// does not reach this component.
    /// </summary>
    public SerializableScenario ToSerializableScenario() =>
        new()
        {
            ScenarioID = scenarioID,
            Attributes = attributes.AsReadOnly,
            ChildrenIDs = [.. ChildrenIDs],
            EntryRequirements = EntryRequirements,
            CompletionRequirements = CompletionRequirements,
        };

    private void link(IDictionary<ScenarioID, ScenarioComponent> map, HashSet<ScenarioID> path)
    {
        // The path holds the IDs from the starting scenario down to this one.
        path.Add(scenarioID);
        children.Clear();
        foreach (var id in ChildrenIDs)
        {
            // If A lists B and B lists A, linking from A puts B under A, and B then skips A
            // because it is on the path. Without this the recursion would not end.
            if (path.Contains(id) || !map.TryGetValue(id, out var child))
                continue;

            // A scenario listed by two parents goes under both, and Parent is the one that linked
            // it last.
            child.Parent = this;
            children.Add(child);
            child.link(map, path);
        }
        // Taken off again so that a sibling branch may hold the same scenario.
        path.Remove(scenarioID);
    }
}
