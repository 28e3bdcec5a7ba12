/*
 * Runs a two-stage choice: first an entity, then the chain of targets that belongs to it, if any.
 * SelectedNumber is an index used for both Choices and choiceTargets, so the two lists have to
 * stay in step. The constructor builds the first node of each chain; on entry the node either
 * waits for a pick or, when the first stage is skipped, picks the single choice and advances. The
 * final message joins the index with the responses collected from the chain.
 */
namespace fhw.core.match.selection;

/// <summary>The root of a choice among entities, where the chosen one may need targets of its own.</summary>
public class CustomChoiceWithTargetsNode : RootSelection, IDetailedCustomChoice, IProtectedEntityChoice
{
    public const string FORCE_NO_CANCEL_PARAM = SelectionWire.Params.ForceNoCancel;

    private readonly bool forced;
    private readonly bool ignoreFirst;
    private readonly bool forceNoCancel;
    private readonly IReadOnlyList<TargetInfoNode?> choiceTargets;

    public CustomChoiceWithTargetsNode(CustomChoiceWithTargetsRequired message, ISelectionNodeFactory factory)
        : base(message, factory)
    {
        (forced, ignoreFirst, ChoiceKind, SourceEntity) = (message.Forced, message.IgnoreFirst, message.ChoiceKind, message.SourceEntity);
        Choices = message.Choices.ToList().AsReadOnly();
        // When the first stage is both forced and skipped, its targets cannot be cancelled,
        // because enter throws on a return to such a choice.
        var mayCancelFirst = !(forced && ignoreFirst);
        // Steps [A, B, C] become a node for A with B and C following; an empty list becomes null,
        // which keeps the indexes aligned with the choices.
        choiceTargets = message
            .ChoiceTargets.Select(infos =>
                infos is [var first, .. var rest] ? factory.GetSelection(first, mayCancelFirst, this, this, rest) : null
            )
            .ToList()
            .AsReadOnly();
        ChoicePreferences = (message.TargetPreferences ?? []).ToList().AsReadOnly();
        ProtectedEntityIDs = readProtected(message.Params).AsReadOnly();
        // The parameter may be absent, but if present it must be a GUID: null or other text
        // throws.
        if (message.Params.TryGetValue(SelectionWire.Params.ChoiceAbility, out var ability))
            ChoiceAbilityID = new AbilityID(
                Guid.Parse(ability?.ToString() ?? throw new FormatException("The choice names a null ability."))
            );
        // Only a boolean true counts; a missing value, null or the text "true" leaves cancelling
        // allowed.
        forceNoCancel = message.Params.GetValueOrDefault(FORCE_NO_CANCEL_PARAM) is true;
    }

    public string? ChoiceKind { get; }
    public EntityID? SourceEntity { get; }
    public AbilityID? ChoiceAbilityID { get; }
    public int? SelectedNumber { get; set; }
    public IReadOnlyList<SerializedEntity> Choices { get; }
    public IReadOnlyList<TargetPreference> ChoicePreferences { get; }
    public IReadOnlyList<EntityID> ProtectedEntityIDs { get; }
    /// <summary>
    /// An unforced choice may be advanced without a pick; there is then no next node and the answer
    /// carries null.
    /// </summary>
    public override bool MayAdvance => SelectedNumber.HasValue || !forced;
    public override bool MayCancel => !forceNoCancel;

    public void Select(int selection) => SelectedNumber = selection;

    public ISelectionNode? PeekNode(int number) => choiceTargets[number];

    public override ISelectionNode? NodeToAdvanceTo() => SelectedNumber is { } number ? choiceTargets[number] : null;

    protected override bool hasClearableState => SelectedNumber.HasValue;

    protected override void clearState() => SelectedNumber = null;

    protected override void enter(bool fromCancel)
    {
        if (!ignoreFirst)
            return;

        // This has to come before the automatic pick, or stepping back would send the player
        // straight into the targets just left. The return is passed on as a cancel of the whole
        // choice where that is allowed.
        if (fromCancel)
        {
            if (forced)
                throw new InvalidOperationException("A forced choice that skips its first stage cannot be returned to.");
            if (MayCancel)
                Cancel();
            return;
        }
        if (Choices.Count != 1)
            throw new InvalidOperationException($"A choice that skips its first stage has {Choices.Count} choices instead of one.");

        // The number must be set before advancing, because NodeToAdvanceTo reads it to find the
        // chain.
        SelectedNumber = 0;
        Advance();
    }

    /// <summary>
    /// The pick decides the content, not the cancelled flag: choice 2 sends [2, responses], and no
    /// choice sends null if the offer is unforced.
    /// </summary>
    protected override object getResponseMessage(bool cancelled)
    {
        if (SelectedNumber is { } number)
            return new messages.CustomChoiceWithTargets(message.GameID, message.Counter, [number, getResponses().ToList()]);
        if (forced)
            throw new InvalidOperationException("A forced choice cannot be answered without a choice.");
        return new messages.CustomChoiceWithTargets(message.GameID, message.Counter, null);
    }

    /// <summary>
    /// Tolerates bad data: a missing parameter gives an empty list, and unusable elements are
    /// logged and skipped. A list of one valid id, a number and "abc" yields one entity.
    /// </summary>
    private static List<EntityID> readProtected(Dictionary<string, object?> parameters)
    {
        var result = new List<EntityID>();
        if (!parameters.TryGetValue(SelectionWire.Params.ProtectedEntities, out var value))
            return result;
        if (value is not IList list)
        {
            Log.Error("The protected entities of a choice are not a list.");
            return result;
        }

        foreach (var element in list)
        {
            if (element is not string text)
                Log.Error($"A protected entity is no text: {element}");
            else if (Guid.TryParse(text, out var id))
                result.Add(new EntityID(id));
            else
                Log.Error($"A protected entity is no id: {text}");
        }
        return result;
    }
}
