/*
 * Answers offers of numbered buttons with a single number. In the two root forms, Select stores
 * the number in SelectedNumber, which makes MayAdvance true, and getResponseMessage turns it into
 * the outgoing custom choice. The coin flip and go-first nodes take all of this from
 * ButtonChoiceNode and add only their kind, while ParameterizedLocCustomChoiceNode follows the
 * same path for an offer of another type. AttackChoiceInfoNode is a step inside a selection
 * instead: it leaves the choosing to CustomChoiceInfoNode and supplies the attacks, its kind and
 * its prompt.
 */
using Outgoing = fhw.core.match.selection.messages.Outgoing;

namespace jux.playmat;

/// <summary>A root of plain buttons that answers with the chosen number, or "none" when it is cancelled without one.</summary>
public abstract class ButtonChoiceNode(ButtonChoiceRequired offer, ISelectionNodeFactory factory, string kind)
    : RootSelection(offer, factory),
        ICustomChoice
{
    private ButtonChoiceRequired typedMessage => (ButtonChoiceRequired)message;

    /// <summary>
    /// Null, not a number, marks that nothing is chosen, so button 0 counts as a choice and lets
    /// the node advance.
    /// </summary>
    public int? SelectedNumber { get; set; }
    public IReadOnlyList<LocalizableTextVariables> Choices => typedMessage.Buttons;
    public IReadOnlyList<LocalizableTextVariables> Buttons => typedMessage.Buttons;
    public EntityID? SourceEntity => typedMessage.SourceEntity;
    public override bool MayAdvance => SelectedNumber.HasValue;

    /// <summary>
    /// A later call replaces the earlier number; nothing is sent until the response is built.
    /// </summary>
    public void Select(int selection) => SelectedNumber = selection;

    public ISelectionNode? PeekNode(int number) => null;

    public override ISelectionNode? NodeToAdvanceTo() => null;

    public override string GetKind() => kind;

    protected override bool hasClearableState => SelectedNumber.HasValue;

    protected override void clearState() => SelectedNumber = null;

    /// <summary>
    /// The answer depends on SelectedNumber alone, not on the cancelled flag: a stored 1 goes out
    /// as 1, and only null becomes NoChoice.
    /// </summary>
    protected override object getResponseMessage(bool cancelled) => Outgoing.CustomChoice(message, SelectedNumber ?? Outgoing.NoChoice);
}

/// <summary>Heads or tails for the first coin.</summary>
public sealed class CoinFlipChoiceNode(CoinFlipChoiceRequired offer, ISelectionNodeFactory factory)
    : ButtonChoiceNode(offer, factory, SelectionWire.Kinds.CoinFlipChoice);

/// <summary>Go first or second.</summary>
public sealed class GoFirstChoiceNode(GoFirstChoiceRequired offer, ISelectionNodeFactory factory)
    : ButtonChoiceNode(offer, factory, SelectionWire.Kinds.GoFirstChoice);

/// <summary>A choice among a creature's attacks.</summary>
public sealed class AttackChoiceInfoNode(
    ISelectionNodeFactory factory,
    QuibAttackCustomChoiceTargetInformation info,
    bool mayCancel,
    ISelectionRoot root,
    ISelectionNode parent,
    IEnumerable<TargetInformation> following
) : CustomChoiceInfoNode(factory, info, mayCancel, root, parent, following), ISelectionNode
{
    public QuibAttackCustomChoiceTargetInformation AttackInformation { get; } = info;
    public IReadOnlyList<JuxAbilityDescription> Attacks => AttackInformation.Choices;

    /// <summary>
    /// Callers holding an ISelectionNode get this kind and the prompt below; the class names the
    /// interface again in its base list because explicit members require it.
    /// </summary>
    string ISelectionNode.Kind => SelectionWire.Kinds.AttackChoice;

    LocalizableTextVariables? ISelectionNode.Prompt => AttackInformation.TargetPrompt;
}

/// <summary>Buttons whose texts take the offer's own variables; answers with the chosen number, or "none".</summary>
public sealed class ParameterizedLocCustomChoiceNode(ParameterizedLocCustomChoiceRequired offer, ISelectionNodeFactory factory)
    : RootSelection(offer, factory)
{
    private ParameterizedLocCustomChoiceRequired typedMessage => (ParameterizedLocCustomChoiceRequired)message;

    /// <summary>
    /// Only Select and clearState change this, since the setter is private.
    /// </summary>
    public int? SelectedNumber { get; private set; }
    public IReadOnlyList<LocalizableTextVariables> Choices => typedMessage.Buttons;
    public override bool MayAdvance => SelectedNumber.HasValue;

    public void Select(int selection) => SelectedNumber = selection;

    public override ISelectionNode? NodeToAdvanceTo() => null;

    public override string GetKind() => SelectionWire.Kinds.ParameterizedChoice;

    protected override bool hasClearableState => SelectedNumber.HasValue;

    protected override void clearState() => SelectedNumber = null;

    protected override object getResponseMessage(bool cancelled) => Outgoing.CustomChoice(message, SelectedNumber ?? Outgoing.NoChoice);
}
