namespace jux.playmat;

/// <summary>A drop area that stands for a pile of the board, such as the bench or the active spot.</summary>
public sealed class PlaymatDropTargetPile : DragAndDropArea
{
    private EntityComponent? target;
    private EntityObject? eObj;

    public bool Valid { get; set; }

    protected override void OnCreate() => target = GetEntityComponent();

    /// <summary>The pile's entity, looked up again while its binding is still empty.</summary>
    public EntityComponent? GetEntityComponent()
    {
        if (target is not null)
            return target;
        eObj ??= GetComponent<EntityObject>();
        return target = eObj?.Entity;
    }
}
