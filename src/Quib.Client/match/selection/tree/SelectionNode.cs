namespace fhw.core.match.selection;

/// <summary>The common base of the nodes of a selection tree.</summary>
public abstract class SelectionNode(ISelectionNodeFactory factory, ISelectionRoot? root, ISelectionNode? parent) : ISelectionNode
{
    /// <summary>The kind of every node that is given none of its own.</summary>
    public const string DefaultKind = SelectionWire.Kinds.Default;

    protected readonly List<ISelectionNode> children = [];

    public ISelectionRoot Root { get; set; } = root!;
    public ISelectionNode? Parent { get; set; } = parent;
    public IEnumerable<ISelectionNode> Children => children;
    public string Kind => GetKind();

    public abstract bool MayAdvance { get; }
    public abstract bool MayCancel { get; }
    public abstract LocalizableTextVariables? Prompt { get; }
    public abstract long OfferLength { get; }
    public virtual long StartingTimestamp => 0;

    /// <summary>Builds the children; not kept.</summary>
    protected ISelectionNodeFactory Factory => factory;

    public abstract ISelectionNode? NodeToAdvanceTo();

    public abstract void Enter(bool fromCancel);

    public bool Cancelled()
    {
        var had = hasClearableState;
        clearState();
        return had;
    }

    public virtual string GetKind() => DefaultKind;

    public override string ToString() => $"{GetType().Name} ({Kind})";

    protected abstract bool hasClearableState { get; }

    protected abstract void clearState();
}
