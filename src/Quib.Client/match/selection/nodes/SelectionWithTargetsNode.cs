/*
 * Lets the player choose one source and then answer its chain of target steps, which is built in
 * advance for each source. Select records the source, the inherited Advance enters the first step
 * of its chain, and the end of the chain sends the source with the answers collected on the way.
 * When the offer ignores its first stage, enter makes this choice itself and the cursor passes
 * straight through the root in either direction.
 */
using Outgoing = fhw.core.match.selection.messages.Outgoing;

namespace fhw.core.match.selection;

/// <summary>The root of a selection with targets: choose one source, then walk its chain.</summary>
public class SelectionWithTargetsNode : RootSelection, IHintedEntitySelection, IIgnoreFirst
{
    private static readonly IReadOnlyList<EntityID> none = [];

    private readonly SelectionWithTargetsRequired typedMessage;
    /// <summary>
    /// A null value marks a source without any step to answer: advancing with it finds no next node
    /// and sends the answer at once.
    /// </summary>
    private readonly OrderedDictionary<EntityID, TargetInfoNode?> selectionMap = [];

    // The sources, and the one chosen, as the lists that the board reads in every frame.
    private readonly IReadOnlyList<EntityID> sources;
    private IReadOnlyList<EntityID> chosen = none;
    private EntityID? selection;

    public SelectionWithTargetsNode(SelectionWithTargetsRequired message, ISelectionNodeFactory factory)
        : base(message, factory)
    {
        typedMessage = message;
        // In a forced offer that skips its first stage, the first step has nothing to go back to,
        // so it may not be cancelled.
        var mayCancelFirst = !(message.Forced && message.IgnoreFirst);
        foreach (var (source, infos) in message.TargetMap)
        {
            // Steps that are not selected are left out, and the first selected one builds the
            // rest. If the second and third of three infos are selected, the second becomes the
            // first node and the third follows it. This local hides the field of the same name.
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

    /// <summary>
    /// The check runs before choose is called, so a refused entity leaves the earlier choice as it
    /// was.
    /// </summary>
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

    /// <summary>
    /// The only place that sets the two fields after construction, so that the source and the list
    /// showing it cannot disagree.
    /// </summary>
    private void choose(EntityID? source) => (selection, chosen) = (source, source is null ? none : [source]);

    protected override void enter(bool fromCancel)
    {
        if (!typedMessage.IgnoreFirst)
            return;

        // Enter has already cleared the source, so MayCancel here means that the offer is not
        // forced. Cancel then finds no choice to clear and no parent, and sends the cancelled
        // answer. Without this step, backing out of the chain would lead straight into it again.
        if (fromCancel && MayCancel)
        {
            Cancel();
            return;
        }
        // Skipping the stage means choosing for the player, which is only possible with exactly
        // one source.
        if (selectionMap.Count != 1)
            throw new InvalidOperationException($"An offer that skips its first stage has {selectionMap.Count} sources instead of one.");

        choose(selectionMap.GetAt(0).Key);
        Advance();
    }

    /// <summary>
    /// An offer left without a source is written with a null source and no responses; cancelled
    /// makes no difference to the message.
    /// </summary>
    protected override object getResponseMessage(bool cancelled) => Outgoing.SelectionWithTargets(message, selection, getResponses());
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
