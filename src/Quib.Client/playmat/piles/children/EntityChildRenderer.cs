namespace jux.playmat;

/// <summary>
/// Lays the children of its object's entity out in its play area, in the order of a sort on the same object when there is one.
/// </summary>
public sealed class EntityChildRenderer : VersionedView<EntityObject>
{
    private EntityPlayArea childrenLayout = null!;
    private IComparer<EntityComponent>? comparer;
    private readonly List<EntityComponent> children = [];

    /// <summary>A new order of the sort counts as a change, so the hand re-sorts when the player changes the option.</summary>
    protected override ulong currentModelVersion => Model.Version + ((comparer as IVersionedModel)?.Version ?? 0);

    protected override void OnCreate()
    {
        childrenLayout = this.GetComponentOrThrow<EntityPlayArea>();
        comparer = GetComponent<HandSort>();
        Model = this.GetComponentOrThrow<EntityObject>();
    }

    protected override void dirtyUpdate()
    {
        if (Model.Entity is not { } entity)
            return;

        childrenLayout.RemoveAllEntities();
        children.Clear();
        children.AddRange(entity.Children);
        if (comparer is not null)
            children.Sort(comparer);
        childrenLayout.PileEntity = entity;
        childrenLayout.AddEntities(children);
    }
}
