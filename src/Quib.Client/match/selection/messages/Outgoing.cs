/*
 * Shapes the answers to selection offers, either as classes with named JSON properties or as
 * request maps keyed by the wire contract. The static builders take the offer being answered and
 * copy its game ID and counter into the answer. Where a source entity may be missing, the whole
 * selection becomes null instead of an empty structure.
 */
using fhw.core.match.selection;
using Key = Quib.Contract.SelectionWire.Keys;

namespace fhw.core.match.selection.messages;

/// <summary>The chosen source entity with the answers of its chain.</summary>
public sealed class EntityIDTargetResponses(EntityID entityID, IEnumerable<TargetResponse>? targetResponses)
{
    [JsonName]
    public EntityID EntityID { get; } = entityID;

    /// <summary>
    /// The spread copies the responses into a new list, so later changes to the caller's collection
    /// do not reach the message. Null becomes an empty list.
    /// </summary>
    [JsonName]
    public List<TargetResponse> TargetResponses { get; } = [.. targetResponses ?? []];
}

/// <summary>The answer to a selection with targets.</summary>
public sealed class SelectionWithTargets(GameID gameID, EntityIDTargetResponses? selection, int counter) : NetworkMessageEvent
{
    [JsonName]
    public GameID GameID { get; } = gameID;

    /// <summary>Null when no source was chosen.</summary>
    [JsonName]
    public EntityIDTargetResponses? Selection { get; } = selection;

    [JsonName]
    public int Counter { get; } = counter;
}

/// <summary>The answer to a custom choice with targets: the choice's number and the answers of its chain, or null.</summary>
public sealed class CustomChoiceWithTargets(GameID gameID, int counter, object[]? selection) : NetworkMessageEvent
{
    [JsonName]
    public GameID GameID { get; } = gameID;

    [JsonName]
    public int Counter { get; } = counter;

    /// <summary>
    /// An object array, because the number and the answers differ in type. It is kept by reference,
    /// so it must not change before the message is written.
    /// </summary>
    [JsonName]
    public object[]? Selection { get; } = selection;
}

/// <summary>Builds the answers that travel as request maps.</summary>
public static class Outgoing
{
    /// <summary>
    /// Negative, so it cannot be mistaken for a choice counted from zero.
    /// </summary>
    public const int NoChoice = -1;

    public static RequestMap CustomChoice(SelectionMessage message, int choice) =>
        new(SelectionWire.GameCustomChoice, (Key.GameID, (string?)message.GameID), (Key.Selection, choice), (Key.Counter, message.Counter));

    public static RequestMap GameMulliganChoice(SelectionMessage message, bool mulligan) =>
        new(
            SelectionWire.GameMulliganChoice,
            (Key.GameID, (string?)message.GameID),
            (Key.Mulligan, mulligan),
            (Key.Counter, message.Counter)
        );

    /// <summary>
    /// IDs become plain strings and the lists are built at once, so the map does not depend on the
    /// caller's collections. Source e1 with targets e2 and e3 becomes "e1": ["e2", "e3"]; with no
    /// sources the result is an empty map, not null.
    /// </summary>
    public static RequestMap MultipleSelectionWithTargets(
        SelectionMessage message,
        IReadOnlyDictionary<EntityID, List<EntityID>> selections
    ) =>
        new(
            SelectionWire.MultipleSelectionWithTargets,
            (Key.GameID, (string?)message.GameID),
            (Key.Selection, selections.ToDictionary(entry => (string)entry.Key!, entry => entry.Value.Select(id => (string)id!).ToList())),
            (Key.Counter, message.Counter)
        );

    /// <summary>
    /// The selection is a nested array: first the pair of entity and ability, then the list of
    /// responses. A null entity makes the whole selection null, and ability and responses are then
    /// ignored. With an entity, a null ability stays in the pair as null, and null responses become
    /// an empty list.
    /// </summary>
    public static RequestMap SelectionWithTargetsAndActions(
        SelectionMessage message,
        EntityID? entity,
        AbilityID? ability,
        IEnumerable<TargetResponse>? responses
    ) =>
        new(
            SelectionWire.SelectionWithTargetsAndActions,
            (Key.GameID, (string?)message.GameID),
            (
                Key.Selection,
                entity is null ? null : new object?[] { new[] { (string?)entity, (string?)ability }, (responses ?? []).ToList() }
            ),
            (Key.Counter, message.Counter)
        );

    /// <summary>
    /// Without an entity the responses are dropped and Selection is null.
    /// </summary>
    public static SelectionWithTargets SelectionWithTargets(
        SelectionMessage message,
        EntityID? entity,
        IEnumerable<TargetResponse>? responses
    ) => new(message.GameID, entity is null ? null : new EntityIDTargetResponses(entity, responses), message.Counter);
}
