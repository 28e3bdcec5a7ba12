namespace jux.playmat;

/// <summary>One seat into which a card may be dropped: the card in it, or its number while it is empty.</summary>
public sealed class DropTargetModel : VersionedModel
{
    public DropTargetModel(int index, EntityComponent? entityComposition, bool isSingleDropTarget, bool blankRender)
    {
        Index = index;
        Entity = entityComposition;
        IsSingleDropTarget = isSingleDropTarget;
        BlankRender = blankRender;
    }

    public int Index { get; }

    public bool IsSingleDropTarget { get; }

    public bool BlankRender { get; }

    /// <summary>Every setting counts as a change, so the seat is drawn again.</summary>
    public EntityComponent? Entity
    {
        get;
        set
        {
            field = value;
            markDirty();
        }
    }
}
