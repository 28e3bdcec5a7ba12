/*
 * Drives a selection from the first stage to the written answer. Advance and Cancel ask the
 * current node whether it may move and where to, then either move the cursor or write the message
 * that the subclass builds. Nodes may call both again from within Enter, so one call can pass
 * several stages.
 */
namespace fhw.core.match.selection;

/// <summary>The root of a tree built from one offer: it holds the cursor, moves it, and writes the one answer.</summary>
public abstract class RootSelection : SelectionNode, ISelectionRoot
{
    protected readonly SelectionMessage message;
    protected readonly ISessionWriter sessionWriter;

    protected RootSelection(SelectionMessage message, ISelectionNodeFactory factory)
        : base(factory, null, null)
    {
        this.message = message ?? throw new ArgumentNullException(nameof(message));
        sessionWriter = factory.SessionWriter;
        // A constructor cannot pass itself to its base, so the root is set here, before a subclass
        // builds children that refer to it.
        Root = this;
        Current = this;
    }

    public ISelectionNode Current { get; set; }

    public SelectionMessage Message => message;

    public event Action<ISelectionNode>? OnChoiceEntered;
    public event Action? OnSelectionSent;

    public override bool MayCancel => true;
    public override LocalizableTextVariables? Prompt => message.Prompt;
    public override long OfferLength => message.OfferLength;
    public override long StartingTimestamp => message.StartingTimestamp;

    public override void Enter(bool fromCancel)
    {
        // Clears before the subclass hook runs, so enter can rely on finding no choice.
        clearState();
        enter(fromCancel);
    }

    public virtual void Advance()
    {
        if (!Current.MayAdvance)
            throw new InvalidOperationException($"{Current} has no complete choice to advance with.");

        if (Current.NodeToAdvanceTo() is { } next)
            moveToNode(next, fromCancel: false);
        else
            send(cancelled: false);
    }

    public virtual void Cancel()
    {
        if (!Current.MayCancel)
            throw new InvalidOperationException($"{Current} may not be cancelled.");

        // The first cancel only takes back the node's own choice; the cursor leaves on a cancel
        // that finds nothing to clear.
        if (Current.Cancelled())
            return;
        if (Current.Parent is { } parent)
            moveToNode(parent, fromCancel: true);
        else
            send(cancelled: true);
    }

    /// <summary>The answers of the walked chain, the step nearest the root first.</summary>
    public IEnumerable<TargetResponse> getResponses()
    {
        var responses = new List<TargetResponse>();
        // Walks up from the cursor and stops before the root, whose own choice the subclass adds
        // to the message.
        for (var node = Current; node.Parent is not null; node = node.Parent)
        {
            if (node is TargetInfoNode step && step.GetResponse() is { } response)
                responses.Add(response);
        }
        responses.Reverse();
        return responses;
    }

    protected virtual void enter(bool fromCancel) { }

    /// <summary>The answer to write: a message object or a request map.</summary>
    protected abstract object getResponseMessage(bool cancelled);

    private void moveToNode(ISelectionNode node, bool fromCancel)
    {
        // Must be set before Enter, because a node that passes by itself calls Advance or Cancel,
        // and these act on Current. For the same reason the event reports Current, which may by
        // then be a later node.
        Current = node;
        node.Enter(fromCancel);
        OnChoiceEntered?.Invoke(Current);
    }

    private void send(bool cancelled)
    {
        // Listeners hear of the answer only after the write has returned without an exception.
        sessionWriter.Write(getResponseMessage(cancelled));
        OnSelectionSent?.Invoke();
    }
}
