/*
 * Holds one target step and links it to the next, so that a chain is a line of nodes with at most
 * one child each. The root moves the cursor along it, and subclasses supply the choice itself
 * through satisfied, enter and getResponse.
 */
namespace fhw.core.match.selection;

/// <summary>One step of a chain of targets. It builds the rest of the chain: only selected steps follow it.</summary>
public abstract class TargetInfoNode : SelectionNode
{
    protected readonly TargetInformation targetInfo;
    protected readonly bool mayCancel;
    protected readonly string kind;

    protected TargetInfoNode(
        ISelectionNodeFactory factory,
        TargetInformation info,
        bool mayCancel,
        ISelectionRoot root,
        ISelectionNode? parent,
        IEnumerable<TargetInformation> following,
        string kind = DefaultKind
    )
        : base(factory, root, parent)
    {
        targetInfo = info ?? throw new ArgumentNullException(nameof(info));
        this.mayCancel = mayCancel;
        this.kind = kind;
        // Each node takes the first selected step and hands on the rest: from selected a,
        // unselected b and selected c, the child is a, and a then builds c.
        var selected = following.Where(next => next.Selected).ToList();
        if (selected.Count > 0)
            children.Add(factory.GetSelection(selected[0], true, root, this, selected.Skip(1)));
    }

    public TargetInformation TargetInformation => targetInfo;
    public AccountID? AccountID => targetInfo.AccountID;

    /// <summary>
    /// A step that is not selected must report true, or the Advance that it calls from Enter would
    /// throw.
    /// </summary>
    public override bool MayAdvance => !targetInfo.Selected || satisfied;
    public override bool MayCancel => mayCancel;
    public override LocalizableTextVariables? Prompt => targetInfo.TargetPrompt;
    /// <summary>
    /// Asks up the chain until the root answers with the length in the offer.
    /// </summary>
    public override long OfferLength => Parent?.OfferLength ?? 0;

    public override ISelectionNode? NodeToAdvanceTo() => children.FirstOrDefault();

    public override void Enter(bool fromCancel)
    {
        clearState();
        enter();
        if (targetInfo.Selected)
            return;

        // A step that the player does not answer passes by itself, in the direction the cursor came.
        if (fromCancel)
            Root.Cancel();
        else
            Root.Advance();
    }

    public TargetResponse? GetResponse() => targetInfo.Selected ? getResponse() : null;

    public override string GetKind() => kind;

    protected virtual void enter() { }

    protected abstract bool satisfied { get; }

    protected abstract TargetResponse getResponse();
}
