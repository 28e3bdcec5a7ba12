namespace fhw.core.match.selection;

/// <summary>One stage of a selection tree.</summary>
public interface ISelectionNode
{
    ISelectionRoot Root { get; }
    ISelectionNode? Parent { get; }
    IEnumerable<ISelectionNode> Children { get; }
    bool MayAdvance { get; }

    /// <summary>The cursor arrives; <paramref name="fromCancel"/> when it came back from a child.</summary>
    void Enter(bool fromCancel);

    bool MayCancel { get; }

    /// <summary>Clears the node's own choice; true when there was one.</summary>
    bool Cancelled();

    ISelectionNode? NodeToAdvanceTo();

    /// <summary>By this the playmat chooses how to present the node.</summary>
    string Kind { get; }
    LocalizableTextVariables? Prompt { get; }

    /// <summary>Seconds.</summary>
    long OfferLength { get; }

    /// <summary>Milliseconds.</summary>
    long StartingTimestamp { get; }
}

/// <summary>The root of a selection tree, which holds the cursor and writes the answer.</summary>
public interface ISelectionRoot : ISelectionNode
{
    ISelectionNode Current { get; }
    void Advance();
    void Cancel();
    event Action<ISelectionNode>? OnChoiceEntered;
    event Action? OnSelectionSent;
}
