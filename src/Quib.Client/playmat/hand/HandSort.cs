namespace jux.playmat;

/// <summary>The order of the hand on the hand's object, for the views that lay the hand out.</summary>
public sealed class HandSort : Behaviour, IComparer<EntityComponent>, IVersionedModel
{
    private HandSortComparer comparer = null!;

    public ulong Version => comparer.Version;

    public int Compare(EntityComponent? x, EntityComponent? y) => comparer.Compare(x, y);

    protected override void OnCreate() => comparer = new();
}
