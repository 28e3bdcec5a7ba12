namespace jux.decks;

/// <summary>Marks an area of the deck builder on which a dragged card can be dropped.</summary>
public abstract class MonoDragTarget : Behaviour, IDragTarget;

/// <summary>The deck side or the collection side, as a drop target of the collection panel's drags.</summary>
public sealed class QuibCollectionDragTarget : MonoDragTarget;

/// <summary>Marks the deck side of the deck builder for dragged cards.</summary>
public sealed class QuibDeckDragTarget : MonoDragTarget;

/// <summary>
/// Turns the widget kit's drop of a line of the collection list on its object into a <see cref="DragAndDropMessage"/>, sent by name
/// to a target.
/// </summary>
public sealed class QuibDeckBuilderDragAndDrop_MessageHandler : Behaviour
{
    [Authored]
    public SceneObject target = null!;

    [Authored]
    public string functionName = "";

    public void Send() => Send(null);

    /// <summary>A target without a handler of that name is no error.</summary>
    public void Send(object? data)
    {
        if (target.Exists && functionName.Length > 0)
            target.SendMessage(functionName, new DragAndDropMessage(SceneObject, data));
    }

    private void OnDrop(SceneObject dropped)
    {
        if (IsActiveAndEnabled)
            Send(dropped.GetComponentInParent<QuibDeckBuilderListItemRenderer>()?.cardStackData);
    }
}
