/*
 * Chooses and creates the nodes of a selection tree from the run-time type of an offer or of a
 * target step. The constructor fills one table for offers and one for steps, and subclasses extend
 * them through AddOffer and AddStep. The GetSelection overloads for offers and steps look up a
 * creator in their table and call it, and throw when none fits; those for actions and multiple
 * targets create a fixed node class without a table. Each node receives the factory itself, which
 * gives it access to further nodes and to the session writer.
 */
namespace fhw.core.match.selection;

/// <summary>Builds the nodes of selection trees.</summary>
public interface ISelectionNodeFactory
{
    ISelectionRoot GetSelection(SelectionMessage message);

    TargetInfoNode GetSelection(
        TargetInformation info,
        bool mayCancel,
        ISelectionRoot root,
        ISelectionNode parent,
        IEnumerable<TargetInformation> subsequent
    );

    IActionSelection GetSelection(
        OrderedDictionary<SelectableAction, TargetInformation[]> actions,
        ISelectionRoot root,
        ISelectionNode parent
    );

    MultipleTargetInformationNode GetSelection(MultipleTargetInformation info, EntityID source, ISelectionRoot root, ISelectionNode parent);

    ISessionWriter SessionWriter { get; }
}

/// <summary>
/// Decides which node answers which offer and which step, by the run-time class: its own entry, or that of its one registered base.
/// </summary>
public class SelectionNodeFactory : ISelectionNodeFactory
{
    /// <summary>
    /// Takes the base TargetInformation so that creators for different step classes fit in one
    /// table; each creator then casts to its own class.
    /// </summary>
    public delegate TargetInfoNode NodeFactory(
        TargetInformation info,
        bool mayCancel,
        ISelectionRoot root,
        ISelectionNode parent,
        IEnumerable<TargetInformation> subsequent
    );

    /// <summary>
    /// Null until OverrideSessionWriter sets it; while it is null, the writer comes from the
    /// finder.
    /// </summary>
    private ISessionWriter? sessionWriter;

    public SelectionNodeFactory()
    {
        // Each key must be the class that its creator casts to, or a subclass of it. Add throws on
        // a key that is already present, so a subclass that wants another creator for one of these
        // classes has to replace the entry, not add it again. Subclasses of a key need no entry:
        // QuibSelectionWithTargetsRequired has none and reaches createSWT through its base.
        SelectionMap.Add(typeof(MultipleSelectionWithTargetsRequired), createMSWT);
        SelectionMap.Add(typeof(SelectionWithTargetsRequired), createSWT);
        SelectionMap.Add(typeof(MulliganChoiceRequired), createMulliganChoice);
        SelectionMap.Add(typeof(SelectionWithTargetsAndActionsRequired), createSWTAA);
        SelectionMap.Add(typeof(ArchetypeCustomChoiceRequired), createArchetypeChoice);
        SelectionMap.Add(typeof(CustomChoiceRequired), createCustomChoice);
        SelectionMap.Add(typeof(CustomChoiceWithTargetsRequired), createCustomChoiceWithTargetsNode);

        // Steps follow the same rules as offers, but in a table of their own, since their creators
        // also need the root, the parent and the steps that follow.
        InfoMap.Add(typeof(EntityListTargetInformation), createEntityList);
        InfoMap.Add(typeof(XTargetInformation), createXTarget);
        InfoMap.Add(typeof(CustomChoiceTargetInformation), createCustomChoiceInfo);
        InfoMap.Add(typeof(RevealEntityListTargetInformation), createRevealInfo);
        InfoMap.Add(typeof(RevealDetailedEntityListTargetInformation), createDetailedRevealInfo);
    }

    /// <summary>Kept in the order of registration, which the search for a base class follows.</summary>
    protected OrderedDictionary<Type, Func<SelectionMessage, ISelectionRoot>> SelectionMap { get; } = [];
    protected OrderedDictionary<Type, NodeFactory> InfoMap { get; } = [];

    /// <summary>A node for a step of one class, which reaches it as that class.</summary>
    protected delegate TargetInfoNode StepNode<in TInfo>(
        TInfo info,
        bool mayCancel,
        ISelectionRoot root,
        ISelectionNode parent,
        IEnumerable<TargetInformation> subsequent
    )
        where TInfo : TargetInformation;

    /// <summary>Registers the root that answers offers of one class.</summary>
    protected void AddOffer<TMessage>(Func<TMessage, ISelectionRoot> create)
        where TMessage : SelectionMessage => SelectionMap.Add(typeof(TMessage), message => create((TMessage)message));

    /// <summary>Registers the node that answers steps of one class.</summary>
    protected void AddStep<TInfo>(StepNode<TInfo> create)
        where TInfo : TargetInformation =>
        InfoMap.Add(typeof(TInfo), (info, mayCancel, root, parent, subsequent) => create((TInfo)info, mayCancel, root, parent, subsequent));

    /// <summary>
    /// Evaluated at each access, so an override set later also counts for nodes that already hold
    /// this factory, provided they ask for the writer again.
    /// </summary>
    public virtual ISessionWriter SessionWriter => sessionWriter ?? Finder.FindOrThrow<ISessionWriter>();

    /// <summary>Roots write their answers here instead of to the scene's session.</summary>
    public void OverrideSessionWriter(ISessionWriter writer) => sessionWriter = writer;

    /// <summary>
    /// The lookup uses the run-time class, not the declared one. GetXCostChoiceRequired, for
    /// example, has neither an entry nor a registered base here, so it ends in the
    /// ArgumentException unless a subclass registers it.
    /// </summary>
    public virtual ISelectionRoot GetSelection(SelectionMessage message) =>
        (GetSubtypeFromDictionary(SelectionMap, message.GetType()) ?? throw missing(message.GetType()))(message);

    public virtual TargetInfoNode GetSelection(
        TargetInformation info,
        bool mayCancel,
        ISelectionRoot root,
        ISelectionNode parent,
        IEnumerable<TargetInformation> subsequent
    ) => (GetSubtypeFromDictionary(InfoMap, info.GetType()) ?? throw missing(info.GetType()))(info, mayCancel, root, parent, subsequent);

    /// <summary>
    /// No lookup is needed, since actions have one kind of node; a subclass changes it by
    /// overriding this method.
    /// </summary>
    public virtual IActionSelection GetSelection(
        OrderedDictionary<SelectableAction, TargetInformation[]> actions,
        ISelectionRoot root,
        ISelectionNode parent
    ) => new ActionsNode(this, root, parent, actions);

    public virtual MultipleTargetInformationNode GetSelection(
        MultipleTargetInformation info,
        EntityID source,
        ISelectionRoot root,
        ISelectionNode parent
    ) => new(this, info, source, root, parent);

    /// <summary>
    /// An exact entry wins at once. Otherwise the one registered type that the given type derives
    /// from or implements is used, and null is returned when there is none. The nearest base is not
    /// preferred: if A and its subclass B are both registered, looking up C, a subclass of B,
    /// throws because both fit, until C gets an entry of its own.
    /// </summary>
    public static T? GetSubtypeFromDictionary<T>(OrderedDictionary<Type, T> table, Type type)
        where T : class
    {
        if (table.TryGetValue(type, out var exact))
            return exact;

        Type? found = null;
        foreach (var registered in table.Keys)
        {
            if (!registered.IsAssignableFrom(type))
                continue;
            // The scan goes on after the first match so that a second one is noticed, instead of
            // the order of registration silently deciding.
            if (found is not null)
                throw new InvalidOperationException(
                    $"{type.Name} has two registered bases, {found.Name} and {registered.Name}, and needs its own entry."
                );
            found = registered;
        }
        return found is null ? null : table[found];
    }

    /// <summary>
    /// Returns the exception rather than throwing it, so that callers can write it after "?? throw"
    /// within an expression.
    /// </summary>
    private static ArgumentException missing(Type type) => new($"No selection node is registered for {type.Name}");

    /// <summary>
    /// The cast holds because the lookup sends only the registered class and its subclasses here.
    /// The same goes for the other creators.
    /// </summary>
    private ISelectionRoot createMSWT(SelectionMessage message) =>
        new MultipleSelectionWithTargetsNode((MultipleSelectionWithTargetsRequired)message, this);

    private ISelectionRoot createSWT(SelectionMessage message) => new SelectionWithTargetsNode((SelectionWithTargetsRequired)message, this);

    private ISelectionRoot createMulliganChoice(SelectionMessage message) => new MulliganChoiceNode((MulliganChoiceRequired)message, this);

    private ISelectionRoot createSWTAA(SelectionMessage message) =>
        new SelectionWithTargetsAndActionsNode((SelectionWithTargetsAndActionsRequired)message, this);

    private ISelectionRoot createArchetypeChoice(SelectionMessage message) =>
        new ArchetypeCustomChoiceNode((ArchetypeCustomChoiceRequired)message, this);

    private ISelectionRoot createCustomChoice(SelectionMessage message) => new CustomChoiceNode((CustomChoiceRequired)message, this);

    private ISelectionRoot createCustomChoiceWithTargetsNode(SelectionMessage message) =>
        new CustomChoiceWithTargetsNode((CustomChoiceWithTargetsRequired)message, this);

    /// <summary>
    /// The step's name is passed as a separate argument here and in createCustomChoiceInfo; the
    /// other step nodes get only the step itself.
    /// </summary>
    private TargetInfoNode createEntityList(
        TargetInformation info,
        bool mayCancel,
        ISelectionRoot root,
        ISelectionNode parent,
        IEnumerable<TargetInformation> subsequent
    ) => new EntityListTargetNode(this, (EntityListTargetInformation)info, mayCancel, root, parent, subsequent, info.Name);

    private TargetInfoNode createXTarget(
        TargetInformation info,
        bool mayCancel,
        ISelectionRoot root,
        ISelectionNode parent,
        IEnumerable<TargetInformation> subsequent
    ) => new XTargetNode(this, (XTargetInformation)info, mayCancel, root, parent, subsequent);

    private TargetInfoNode createCustomChoiceInfo(
        TargetInformation info,
        bool mayCancel,
        ISelectionRoot root,
        ISelectionNode parent,
        IEnumerable<TargetInformation> subsequent
    ) => new CustomChoiceInfoNode(this, (CustomChoiceTargetInformation)info, mayCancel, root, parent, subsequent, info.Name);

    private TargetInfoNode createRevealInfo(
        TargetInformation info,
        bool mayCancel,
        ISelectionRoot root,
        ISelectionNode parent,
        IEnumerable<TargetInformation> subsequent
    ) => new RevealEntityListTargetInfoNode(this, (RevealEntityListTargetInformation)info, mayCancel, root, parent, subsequent);

    /// <summary>
    /// Found by its exact entry, which is tried before any base, so it does not matter whether its
    /// class derives from another registered one.
    /// </summary>
    private TargetInfoNode createDetailedRevealInfo(
        TargetInformation info,
        bool mayCancel,
        ISelectionRoot root,
        ISelectionNode parent,
        IEnumerable<TargetInformation> subsequent
    ) =>
        new RevealDetailedEntityListTargetInfoNode(
            this,
            (RevealDetailedEntityListTargetInformation)info,
            mayCancel,
            root,
            parent,
            subsequent
        );
}
