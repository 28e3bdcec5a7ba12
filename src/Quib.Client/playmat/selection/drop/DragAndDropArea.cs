namespace jux.playmat;

/// <summary>Marks a place onto which a dragged card can be dropped, so that a ray's hit can be told apart from the board.</summary>
public abstract class DragAndDropArea : Behaviour;
