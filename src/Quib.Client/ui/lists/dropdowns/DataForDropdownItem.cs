namespace jux.ui;

/// <summary>Gives the provider on a dropdown's row a composition of its own, made from the list item that the row stands for.</summary>
public abstract class DataForDropdownItem<T> : Behaviour
{
    /// <summary>How many siblings come before the first row; usually just the rows' template.</summary>
    [Authored]
    public int IndexOffset = 1;

    protected override void OnStart()
    {
        var providers = SceneObject.GetComponentsInParent<SubscriptionProvider>(includeInactive: true);
        var items = providers[1].Data!.GetOne<ListLookup<T>>().List;
        providers[0].SetData(getDataComposition(items[Transform.SiblingIndex - IndexOffset]));
    }

    protected abstract DataComposition getDataComposition(T item);
}
