namespace fhw.core.layout.itemlist;

/// <summary>Rebuilds a renderer for every datum whenever the list on its object changes. Placing them is left to a canvas layout.</summary>
public class ItemListBasicInstantiator : VersionedView<ItemList>
{
    /// <summary>The renderer that gets the input focus after the first build; -1 for none.</summary>
    [Authored]
    public int DefaultSelectedIndex = -1;

    private readonly List<IListItem> currentItems = [];
    private IItemProvider provider = null!;
    private bool _firstChildSelected;

    protected override void OnCreate()
    {
        Model = this.GetComponentOrThrow<ItemList>();
        provider = this.GetComponentInterfaceOrThrow<IItemProvider>();
    }

    protected override void dirtyUpdate()
    {
        currentItems.ForEach(provider.ReleaseRenderer);
        currentItems.Clear();
        foreach (var (index, datum) in Model.Data.Index())
            currentItems.Add(provider.RequestRenderer(datum, Model.Selection.IsSelected(datum), index, LocalTransform.IdentityTransform));

        if (DefaultSelectedIndex < 0 || _firstChildSelected)
            return;

        _firstChildSelected = true;
        StartRoutine(Preselect());
    }

    private IEnumerator Preselect()
    {
        yield return null;
        if (DefaultSelectedIndex < currentItems.Count)
            EventSystem.Current.SelectIfAllowed(currentItems[DefaultSelectedIndex].SceneObject.GetComponent<Selectable>());
    }
}
