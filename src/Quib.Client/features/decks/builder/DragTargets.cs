namespace jux.decks;

/// <summary>Marks an area of the deck builder on which a dragged card can be dropped.</summary>
public abstract class MonoDragTarget : Behaviour, IDragTarget;

/// <summary>The deck side or the collection side, as a drop target of the collection panel's drags.</summary>
public sealed class QuibCollectionDragTarget : MonoDragTarget;

/// <summary>Marks the deck side of the deck builder for dragged cards.</summary>
public sealed class QuibDeckDragTarget : MonoDragTarget;
