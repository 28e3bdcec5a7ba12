using System.Reflection;

namespace fhw.core.match.selection;

/// <summary>
/// Holds the offer that is open now: builds its tree, enters it, reports each node the cursor reaches, and ends it when the answer goes.
/// </summary>
public sealed class Selection : Behaviour
{
    private readonly OrderedDictionary<Type, Delegate> choiceResponders = [];
    private ISelectionNodeFactory factory = new SelectionNodeFactory();

    /// <summary>Logs every node that the cursor reaches.</summary>
    [Authored(Optional = true)]
    public bool Logging;

    public SelectionMessage? OfferMessage { get; set; }

    /// <summary>The offer that the player answered last, until the next one opens.</summary>
    public SelectionMessage? AnsweredOffer { get; private set; }
    public ISelectionRoot? CurrentOffer { get; set; }
    public ISelectionNode? CurrentChoice => CurrentOffer?.Current;
    public ISelectionNodeFactory Factory => factory;

    public event Action<ISelectionRoot> SelectionBegan = delegate { };
    public event Action<ISelectionRoot> SelectionEnded = delegate { };

    public static Selection Get() => Finder.FindOrThrow<Selection>();

    public void OverrideFactory(ISelectionNodeFactory replacement) => factory = replacement;

    public void BeginOffer(SelectionMessage offer)
    {
        if (CurrentOffer is not null)
            throw new InvalidOperationException($"An offer is already open: {OfferMessage}");

        OfferMessage = offer;
        AnsweredOffer = null;
        Finder.TryFind<PrescienceAuthority>()?.Clear();
        var root = factory.GetSelection(offer);
        CurrentOffer = root;
        root.OnSelectionSent += offerSent;
        root.OnChoiceEntered += newChoice;
        SelectionBegan(root);
        root.Enter(fromCancel: false);

        // Entering may already have written the answer and ended the offer; then there is no root to report.
        if (CurrentOffer == root)
            newChoice(root);
    }

    public void EndOffer()
    {
        if (CurrentOffer is not { } root)
            return;

        Finder.TryFind<PrescienceAuthority>()?.Clear();
        SelectionEnded(root);
        root.OnSelectionSent -= offerSent;
        root.OnChoiceEntered -= newChoice;
        OfferMessage = null;
        CurrentOffer = null;
    }

    /// <summary>Calls the handler for every node reached that is a <typeparamref name="T"/>.</summary>
    public void RegisterResponder<T>(Action<T> handler)
        where T : class, ISelectionNode =>
        choiceResponders[typeof(T)] = Delegate.Combine(choiceResponders.GetValueOrDefault(typeof(T)), handler)!;

    public void UnregisterResponder<T>(Action<T> handler)
        where T : class, ISelectionNode
    {
        if (Delegate.Remove(choiceResponders[typeof(T)], handler) is { } rest)
            choiceResponders[typeof(T)] = rest;
        else
            choiceResponders.Remove(typeof(T));
    }

    private void offerSent()
    {
        AnsweredOffer = OfferMessage;
        EndOffer();
    }

    private void newChoice(ISelectionNode node)
    {
        if (Logging)
            Log.Info($"Selection reached {node.GetType().Name}");

        // A copy, since a responder may register or unregister others.
        foreach (var (type, handler) in choiceResponders.ToArray())
        {
            if (!type.IsInstanceOfType(node))
                continue;
            foreach (var single in handler.GetInvocationList())
                single.Method.Invoke(single.Target, BindingFlags.DoNotWrapExceptions, null, [node], null);
        }
    }
}

/// <summary>Opens the offer of a choice-required message, ending any that is still open.</summary>
[method: MessageCommandConstructor]
public sealed class SelectionOffer(SelectionMessage message) : Command
{
    protected override IEnumerator execute()
    {
        var selection = Selection.Get();
        if (selection.CurrentOffer is not null)
        {
            Log.Warning($"A new offer arrives while {selection.OfferMessage} is open; the open one ends unanswered.");
            selection.EndOffer();
        }
        selection.BeginOffer(message);
        yield break;
    }
}

/// <summary>Ends the open offer without an answer, because the server has closed it.</summary>
public sealed class SelectionEndOffer(SelectionFinished message) : Command
{
    public SelectionFinished Message { get; } = message;

    protected override IEnumerator execute()
    {
        Selection.Get().EndOffer();
        yield break;
    }
}
