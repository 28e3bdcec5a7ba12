/*
 * Lets the player pick one numbered option, or keep or redraw a hand, both as whole offers and as
 * steps in a chain of targets. Each node keeps its pick in a nullable field where null means
 * undecided; that value decides whether the node may be left and is reset by clearState. The root
 * offers have no following node and build their own outgoing message. The steps pass on to the
 * next node of their chain and contribute an IntTargetResponse to the answer.
 */
using Outgoing = fhw.core.match.selection.messages.Outgoing;

namespace fhw.core.match.selection;

/// <summary>An offer of numbered buttons.</summary>
public class CustomChoiceNode(CustomChoiceRequired offer, ISelectionNodeFactory factory) : RootSelection(offer, factory), ICustomChoice
{
    /// <summary>
    /// The cast holds because the constructor accepts only this message type and hands it to the
    /// base.
    /// </summary>
    private CustomChoiceRequired typedMessage => (CustomChoiceRequired)message;

    public int? SelectedNumber { get; set; }
    public virtual IReadOnlyList<LocalizableTextVariables> Choices => typedMessage.Buttons;
    public virtual EntityID? SourceEntity => typedMessage.SourceEntity;
    public override bool MayAdvance => SelectedNumber.HasValue;

    /// <summary>
    /// Stores the number without comparing it with Choices; a second call replaces the first.
    /// </summary>
    public virtual void Select(int selection) => SelectedNumber = selection;

    public virtual ISelectionNode? PeekNode(int number) => null;

    public override ISelectionNode? NodeToAdvanceTo() => null;

    /// <summary>
    /// An offer without a kind of its own falls back to the default choice kind.
    /// </summary>
    public override string GetKind() => typedMessage.Kind ?? SelectionWire.Kinds.DefaultChoice;

    protected override bool hasClearableState => SelectedNumber.HasValue;

    protected override void clearState() => SelectedNumber = null;

    /// <summary>
    /// The cancelled flag plays no part: the number alone decides the answer, and an undecided
    /// offer sends NoChoice.
    /// </summary>
    protected override object getResponseMessage(bool cancelled) => Outgoing.CustomChoice(message, SelectedNumber ?? Outgoing.NoChoice);
}

/// <summary>An offer of card definitions to choose from. It cannot be declined.</summary>
public class ArchetypeCustomChoiceNode : RootSelection, IArchetypeCustomChoice
{
    private readonly ArchetypeCustomChoiceRequired typedMessage;

    /// <summary>
    /// The null check sits in the base call because that runs before the body, where it would come
    /// too late.
    /// </summary>
    public ArchetypeCustomChoiceNode(ArchetypeCustomChoiceRequired message, ISelectionNodeFactory factory)
        : base(message ?? throw new ArgumentNullException(nameof(message)), factory)
    {
        typedMessage = message;
        // Takes a snapshot, so later changes to the message's list do not reach the buttons. Null
        // is kept apart from an empty list.
        Buttons = message.Buttons is { } buttons ? buttons.ToList().AsReadOnly() : null;
    }

    public int? SelectedNumber { get; set; }
    public virtual EntityID? SourceEntity => typedMessage.SourceEntity;
    public virtual IReadOnlyList<ReadOnlyAttributes>? Buttons { get; }
    public override bool MayAdvance => SelectedNumber.HasValue;
    public override bool MayCancel => false;

    public virtual void Select(int selection) => SelectedNumber = selection;

    public virtual ISelectionNode? PeekNode(int number) => null;

    public override ISelectionNode? NodeToAdvanceTo() => null;

    protected override bool hasClearableState => SelectedNumber.HasValue;

    protected override void clearState() => SelectedNumber = null;

    protected override object getResponseMessage(bool cancelled) => Outgoing.CustomChoice(message, SelectedNumber ?? Outgoing.NoChoice);
}

/// <summary>A step of numbered buttons.</summary>
public class CustomChoiceInfoNode(
    ISelectionNodeFactory factory,
    CustomChoiceTargetInformation info,
    bool mayCancel,
    ISelectionRoot root,
    ISelectionNode parent,
    IEnumerable<TargetInformation> following,
    string kind = SelectionNode.DefaultKind
) : TargetInfoNode(factory, info, mayCancel, root, parent, following, kind), ICustomChoice
{
    public int? SelectedNumber { get; set; }
    public virtual IReadOnlyList<LocalizableTextVariables> Choices => typedInfo.Choices;
    public virtual EntityID? SourceEntity => null;
    public IReadOnlyList<LocalizableText>? Titles => typedInfo.Titles;

    private CustomChoiceTargetInformation typedInfo => (CustomChoiceTargetInformation)targetInfo;

    public virtual void Select(int selection) => SelectedNumber = selection;

    /// <summary>
    /// The number is ignored because the next step is the same whichever button is picked.
    /// </summary>
    public virtual ISelectionNode? PeekNode(int number) => NodeToAdvanceTo();

    protected override bool satisfied => SelectedNumber.HasValue;

    protected override bool hasClearableState => SelectedNumber.HasValue;

    protected override void clearState() => SelectedNumber = null;

    /// <summary>
    /// Sends NoChoice when no button was picked, so building the response does not throw.
    /// </summary>
    protected override TargetResponse getResponse() => new IntTargetResponse(SelectedNumber ?? Outgoing.NoChoice);
}

/// <summary>A step of card definitions to choose from.</summary>
public class ArchetypeCustomChoiceInfoNode : TargetInfoNode, IArchetypeCustomChoice
{
    /// <summary>
    /// Checks info before the base constructor uses it, then copies the definitions, keeping null
    /// when none were sent.
    /// </summary>
    public ArchetypeCustomChoiceInfoNode(
        ISelectionNodeFactory factory,
        ArchetypeCustomChoiceTargetInformation info,
        bool mayCancel,
        ISelectionRoot root,
        ISelectionNode parent,
        IEnumerable<TargetInformation> following
    )
        : base(factory, info ?? throw new ArgumentNullException(nameof(info)), mayCancel, root, parent, following) =>
        Buttons = info.Archs is { } archs ? archs.ToList().AsReadOnly() : null;

    public int? SelectedNumber { get; set; }
    public virtual EntityID? SourceEntity => null;
    public virtual IReadOnlyList<ReadOnlyAttributes>? Buttons { get; }

    public virtual void Select(int selection) => SelectedNumber = selection;

    public virtual ISelectionNode? PeekNode(int number) => NodeToAdvanceTo();

    /// <summary>
    /// Drops an earlier pick on entry, so the step has to be decided again each time it is entered.
    /// </summary>
    protected override void enter() => SelectedNumber = null;

    protected override bool satisfied => SelectedNumber.HasValue;

    protected override bool hasClearableState => SelectedNumber.HasValue;

    protected override void clearState() => SelectedNumber = null;

    /// <summary>
    /// Throws if nothing is picked, so it may be called only once satisfied is true.
    /// </summary>
    protected override TargetResponse getResponse() => new IntTargetResponse(SelectedNumber!.Value);
}

/// <summary>Keep the opening hand or draw anew. Only advancing answers it.</summary>
public class MulliganChoiceNode(MulliganChoiceRequired offer, ISelectionNodeFactory factory)
    : RootSelection(offer, factory),
        IMulliganChoice
{
    /// <summary>
    /// Has three states: null is undecided, true draws anew and false keeps the hand. Keeping is
    /// therefore a decision too and must not be treated as null.
    /// </summary>
    private bool? mulliganChoice;

    public virtual int MulliganRound { get; } = offer.MulliganRound;
    public virtual int MaxMulligans { get; } = offer.MaxMulligans;
    public virtual int CardsDrawn { get; } = offer.CardsDrawn;
    public virtual bool? MulliganChoice => mulliganChoice;
    public override bool MayAdvance => mulliganChoice.HasValue;
    /// <summary>
    /// Uses the same test as MayAdvance: before a decision the offer can be neither advanced nor
    /// cancelled, and afterwards both are open.
    /// </summary>
    public override bool MayCancel => mulliganChoice.HasValue;

    public virtual void MakeMulliganChoice(bool mulligan) => mulliganChoice = mulligan;

    public override ISelectionNode? NodeToAdvanceTo() => null;

    protected override bool hasClearableState => mulliganChoice.HasValue;

    protected override void clearState() => mulliganChoice = null;

    /// <summary>
    /// Needs a decision, since reading the value of null throws. The cancelled flag does not alter
    /// the message.
    /// </summary>
    protected override object getResponseMessage(bool cancelled) => Outgoing.GameMulliganChoice(message, mulliganChoice!.Value);
}
