namespace fhw.core.layout.itemlist;

/// <summary>Keeps one child for each datum of the list on its object, in order, and creates and releases only the difference.</summary>
public abstract class GenericUIList<S, D> : VersionedView<ItemList>
    where S : Component
    where D : notnull
{
    private readonly Dictionary<D, S> instances = [];

    // Kept from one update to the next, so that an update allocates nothing when nothing leaves.
    private readonly HashSet<D> toRemove = [];
    private IProviderSource<S, D> source = null!;

    protected override void OnCreate()
    {
        Model = this.GetComponentOrThrow<ItemList>();
        source = this.GetComponentInterfaceOrThrow<IProviderSource<S, D>>();
    }

    protected override void dirtyUpdate()
    {
        var data = Model.Data.Cast<D>().ToList();
        toRemove.Clear();
        toRemove.UnionWith(instances.Keys);
        toRemove.ExceptWith(data);
        foreach (var departed in toRemove)
        {
            source.Release(instances[departed]);
            instances.Remove(departed);
        }

        foreach (var (index, datum) in data.Index())
        {
            if (!instances.TryGetValue(datum, out var instance))
                instances[datum] = instance = source.Acquire(datum);
            instance.Transform.SiblingIndex = index;
            instance.SceneObject.SetActive(true);
        }
    }
}

/// <summary>A list of compositions, each shown by a subscription provider.</summary>
public class EngineUIList : GenericUIList<SubscriptionProvider, DataComposition>;
